namespace Quorvale.UI;

/// <summary>Shows the characters of a pack in turn, alive, in the raw image on its node.</summary>
public sealed class ShopPackCharacterSlot : Component
{
    private CharacterPreviewCycler? _cycler;
    private IReadOnlyList<string>? _characterIds;

    /// <summary>The stage that is used, or copied when it serves another image.</summary>
    public CharacterPreviewCycler? Cycler { get; init; }

    public void Setup(IReadOnlyList<string>? characterIds)
    {
        _characterIds = characterIds ?? [];
        Node.IsActive = _characterIds.Count > 0;
        if (IsRunning) ShowCharacters();
    }

    protected override void OnCreated() => _cycler = Node.Get<RawImage>() is { } target ? Cycler?.CreateForTarget(target) : null;

    protected override void OnEnabled() => ShowCharacters();

    protected override void OnDisabled() => _cycler.OrNull()?.Stop();

    protected override void OnDestroyed()
    {
        if (_cycler != Cycler) _cycler?.Node.Destroy();
    }

    private void ShowCharacters()
    {
        if (_characterIds is null) return;
        if (_cycler is not null) _cycler.SetCharacters(_characterIds);
        else Log.Warning("[ShopPackCharacterSlot] No CharacterPreviewCycler assigned.");
    }
}
