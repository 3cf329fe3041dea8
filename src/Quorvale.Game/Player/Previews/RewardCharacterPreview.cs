/*
 * Looks characters up in a catalogue and puts them on the preview stage, either at once through
 * ShowCharacter or as a timed show through RevealCharacter. A reveal spawns the model, spins it as
 * a silhouette, gives it back its colours, calls onRevealed, lands it with a squash, and calls
 * onComplete. Both ways work on the one model that the base stage owns. The stage created last is
 * reachable through Instance, from which the cyclers take their prefabs and items.
 */
namespace Quorvale.CharacterSystem;

/// <summary>How a character looks in previews.</summary>
public sealed record CharacterEntry(string CharacterId, Template? Prefab, IReadOnlyList<CustomItemData>? ShowcaseItems = null);

/// <summary>The stage of an opened pack, on which a silhouette spins, grows, and turns out to be someone.</summary>
public sealed class RewardCharacterPreview : PreviewStage
{
    /// <summary>
    /// The share of its height that the model loses halfway through the landing: 0.15 leaves 0.85.
    /// </summary>
    private const float Squash = 0.15f;

    private static readonly AppLocal<RewardCharacterPreview?> Latest = new(() => null);

    private Routine? _revealRoutine;

    public static RewardCharacterPreview? Instance => Latest.Value.OrNull();

    /// <summary>Also the source of every cycler's models.</summary>
    public IReadOnlyList<CharacterEntry> CharacterCatalog { get; init; } = [];

    public Template? FallbackPrefab { get; init; }
    public string IdleState { get; init; } = "ShopIdle";

    /// <summary>Played after the landing; when empty, the idle is.</summary>
    public string RevealAnimState { get; init; } = "";

    /// <summary>Without one, the model spins in its own colours.</summary>
    public Dye? SilhouetteMaterial { get; init; }

    public Color SilhouetteColor { get; init; } = new(0.05f, 0.1f, 0.55f);
    public float SpinDuration { get; init; } = 1.2f;
    public float SpinRotationsPerSecond { get; init; } = 1;
    public Vector3 SilhouetteStartScale { get; init; } = new(0.4f);
    public Vector3 RevealScale { get; init; } = Vector3.One;
    public float LandBounceDuration { get; init; } = 0.3f;

    protected override string TextureName => "RewardPreviewRT";

    public bool TryGetCatalogEntry(string characterId, out Template? prefab, out IReadOnlyList<CustomItemData>? items)
    {
        // Entries without a prefab are passed over, so the fallback prefab comes with no showcase
        // items here.
        var entry = CharacterCatalog.FirstOrDefault(entry => entry.CharacterId == characterId && entry.Prefab is not null);
        (prefab, items) = (entry?.Prefab ?? FallbackPrefab, entry?.ShowcaseItems);
        return prefab is not null;
    }

    public void RevealCharacter(string characterId, Action? onRevealed, Action? onComplete = null)
    {
        // Two reveals would drive the same stage at once, so the former one ends here, and
        // callbacks it had not reached are not made.
        _revealRoutine?.Stop();
        _revealRoutine = StartRoutine(Reveal(characterId, onRevealed, onComplete));
    }

    public void ShowCharacter(string characterId)
    {
        PreviewCamera.IsEnabled = true;
        // A model that is already standing is kept. A new one has had no spin to bring it to its
        // final scale, so it is set directly.
        if (characterId != CurrentCharacterId) Spawn(characterId)?.LocalScale = RevealScale;
        Play(IdleState);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Latest.Value = this;
    }

    private Node? Spawn(string characterId)
    {
        // Unlike TryGetCatalogEntry, this takes an entry without a prefab too, so the fallback
        // model wears that entry's items.
        var entry = CharacterCatalog.FirstOrDefault(entry => entry.CharacterId == characterId);
        Spawn(characterId, entry?.Prefab ?? FallbackPrefab, entry?.ShowcaseItems);
        if (Model is null) GameLogger.LogWarning($"[RewardCharacterPreview] No prefab found for character '{characterId}' and no fallback set.");
        return Model;
    }

    private IEnumerable<Wait> Reveal(string characterId, Action? onRevealed, Action? onComplete)
    {
        PreviewCamera.IsEnabled = true;
        var model = Spawn(characterId);
        // Without a model both animations are skipped but both callbacks still come, so a caller
        // that waits for them is not left hanging.
        foreach (var wait in model is null ? [] : SpinAsSilhouette(model)) yield return wait;
        onRevealed?.Invoke();
        foreach (var wait in model is null ? [] : Land(model)) yield return wait;
        onComplete?.Invoke();
    }

    private IEnumerable<Wait> SpinAsSilhouette(Node model)
    {
        // Must be read before the next line paints over the dyes, as this is the only record from
        // which they are restored after the spin.
        var ownDyes = model.GetAllInChildren<Renderer>(includeInactive: true).ToDictionary(renderer => renderer, renderer => renderer.Dye);
        // The with expression colours a copy, so SilhouetteMaterial keeps its own colour.
        foreach (var (renderer, own) in ownDyes) renderer.Dye = SilhouetteMaterial is null ? own : SilhouetteMaterial with { Color = SilhouetteColor };
        AudioManager.Instance?.PlaySound(SoundType.CharacterSpin);
        for (var time = 0f; time < SpinDuration;)
        {
            // Time advances inside the expression and progress is clamped, so the last pass lands
            // on RevealScale however long the frame was. By default, 0.6 of 1.2 seconds is
            // progress 0.5, and the scale is 0.7, midway from 0.4 to 1.
            model.LocalScale = Vector3.Lerp(SilhouetteStartScale, RevealScale, Maths.Clamp01((time += Time.RealDelta) / SpinDuration));
            model.LocalRotation *= Maths.Yaw(SpinRotationsPerSecond * 360 * Time.RealDelta);
            yield return Wait.NextFrame;
        }

        foreach (var (renderer, own) in ownDyes) renderer.Dye = own;
        // The spin can end at any angle (1.2 seconds at one turn a second is 432 degrees, 72 past
        // the start), so the model is turned back to the stage's facing.
        model.LocalRotation = Maths.Yaw(FacingYRotation);
        AudioManager.Instance?.PlaySound(SoundType.RewardItemPop);
    }

    private IEnumerable<Wait> Land(Node model)
    {
        for (var time = 0f; time < LandBounceDuration;)
        {
            // Half a sine wave: the height goes from 1 down to 0.85 at mid-time and back to 1,
            // while the width goes up to 1 / 0.85, about 1.18.
            var height = 1 - Squash * MathF.Sin(MathF.PI * Maths.Clamp01((time += Time.RealDelta) / LandBounceDuration));
            model.LocalScale = RevealScale * new Vector3(1 / height, height, 1 / height);
            yield return Wait.NextFrame;
        }

        // Also sets the final scale when a duration of 0 keeps the loop from running.
        model.LocalScale = RevealScale;
        Play(RevealAnimState == "" ? IdleState : RevealAnimState);
        AudioManager.Instance?.PlaySound(SoundType.RewardItemReceived);
    }
}
