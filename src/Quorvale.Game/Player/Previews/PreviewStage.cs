namespace Quorvale.CharacterSystem;

/// <summary>A place out of everyone's way, where a camera of its own draws one character into a texture for the UI to show.</summary>
public abstract class PreviewStage : Component
{
    public const string DefaultLayer = "ShopPreview";

    private RenderTexture? _rt;
    private Animator? _animator;

    /// <summary>Runs only while something is shown.</summary>
    public required Camera PreviewCamera { get; init; }

    public required Node Anchor { get; init; }
    public int TextureSize { get; init; } = 512;
    public string PreviewLayerName { get; init; } = DefaultLayer;
    public float FacingYRotation { get; init; } = 20;

    /// <summary>The id of the character that stands on the stage, if one does.</summary>
    public string? CurrentCharacterId { get; private set; }

    protected Node? Model { get; private set; }
    protected abstract string TextureName { get; }

    private RenderTexture Texture => _rt ??= new RenderTexture(TextureSize, TextureSize) { Name = TextureName };

    public RenderTexture BindTo(RawImage? image)
    {
        image?.Texture = Texture;
        return Texture;
    }

    /// <summary>The model stays, and the texture keeps its last frame.</summary>
    public void Hide() => PreviewCamera.IsEnabled = false;

    protected override void OnCreated()
    {
        PreviewCamera.TargetTexture = Texture;
        Hide();
    }

    protected override void OnDestroyed() => _rt?.Dispose();

    /// <summary>Replaces the model. Without a template the stage is left empty.</summary>
    protected void Spawn(string characterId, Template? prefab, IReadOnlyList<CustomItemData>? items)
    {
        Texture.Clear();
        Model?.Destroy();
        (Model, CurrentCharacterId) = (prefab?.Instantiate(Anchor), prefab is null ? null : characterId);
        _animator = Model?.GetInChildren<Animator>(includeInactive: true);
        if (Model is null) return;

        // Previews are shown over a stopped game too.
        _animator?.UsesRealTime = true;
        Model.LocalRotation = Maths.Yaw(FacingYRotation);
        if (items is { Count: > 0 }) Model.GetInChildren<CharacterCustomizationApplier>(includeInactive: true)?.ApplyItems(items);
        foreach (var agent in Model.GetAllInChildren<NavAgent>(includeInactive: true)) agent.IsEnabled = false;
        foreach (var renderer in Model.GetAllInChildren<Renderer>(includeInactive: true)) renderer.Layer = PreviewLayerName;
    }

    protected void Play(string? state) => _animator?.Play(state ?? "");
}
