namespace Quorvale.CharacterSystem;

/// <summary>The stage behind one live character on a shop card.</summary>
public sealed class ShopCharacterPreview : PreviewStage
{
    /// <summary>The stage's own character, for <see cref="Show"/>.</summary>
    public Template? CharacterPrefab { get; init; }

    public IReadOnlyList<CustomItemData>? ShowcaseItems { get; init; }
    public string ShopIdleState { get; init; } = "ShopIdle";

    protected override string TextureName => $"ShopPreviewRT_{GetHashCode()}";

    public void Show() => ShowCharacter("__default__", CharacterPrefab, ShowcaseItems, ShopIdleState);

    /// <summary>Showing the same character again keeps its model, and only starts its idle anew.</summary>
    public void ShowCharacter(string characterId, Template? prefab, IReadOnlyList<CustomItemData>? items, string? idleState)
    {
        PreviewCamera.IsEnabled = true;
        if (characterId != CurrentCharacterId) Spawn(characterId, prefab, items);
        Play(idleState);
    }
}
