namespace Quorvale.CharacterSystem;

/// <summary>Where on a model the items of one category go.</summary>
public sealed record CategorySlot(CustomizationCategory Category)
{
    public Node? AttachPoint { get; init; }
    public SkinnedRenderer? SkinnedMeshRenderer { get; init; }
    public MeshRenderer? MeshRenderer { get; init; }

    /// <summary>Shown until an item of the category is put on.</summary>
    public Node? DefaultObject { get; init; }
}

/// <summary>Dresses the character model on its node.</summary>
public sealed class CharacterCustomizationApplier : Component
{
    private const string Tag = "[CharacterCustomizationApplier]";

    private readonly Dictionary<CustomizationCategory, Node> _spawnedParts = [];
    private SkinnedRenderer? _resolvedBodySkeleton;

    public IReadOnlyList<CategorySlot> Slots { get; init; } = [];

    /// <summary>The renderer whose bones the parts follow.</summary>
    public SkinnedRenderer? BodySkeleton { get; init; }

    /// <summary>The whole look from scratch. A mesh or a material that an item has put in stays until another replaces it.</summary>
    public void ApplyItems(IEnumerable<CustomItemData>? items)
    {
        ClearSpawnedParts();
        foreach (var slot in Slots) slot.DefaultObject?.IsActive = true;
        foreach (var item in items ?? []) ApplyItem(item);
    }

    public void ApplyItem(CustomItemData? item)
    {
        if (item is null || Slots.FirstOrDefault(slot => slot.Category == item.Category) is not { } slot) return;
        slot.DefaultObject?.IsActive = false;
        if (_spawnedParts.Remove(item.Category, out var worn)) worn.Destroy();
        if (item.PartPrefab is not null && slot.AttachPoint is not null)
            RebindToBodySkeleton(_spawnedParts[item.Category] = item.PartPrefab.Instantiate(slot.AttachPoint));

        if (item.Mesh is not null) slot.SkinnedMeshRenderer?.Mesh = item.Mesh;
        if (item.Material is null) return;
        slot.SkinnedMeshRenderer?.Dye = item.Material;
        slot.MeshRenderer?.Dye = item.Material;
    }

    public void ClearSpawnedParts()
    {
        foreach (var part in _spawnedParts.Values) part.Destroy();
        _spawnedParts.Clear();
    }

    /// <summary>Swaps each bone of a part for the body's bone of the same name, so that it moves with the body.</summary>
    private void RebindToBodySkeleton(Node part)
    {
        if ((_resolvedBodySkeleton ??= ResolveBodySkeleton()) is not { } body) return;
        foreach (var bones in part.GetAllInChildren<SkinnedRenderer>(includeInactive: true).Select(renderer => renderer.Bones))
        {
            for (var i = 0; i < bones.Length; i++) bones[i] = bones[i] is { } own ? Array.FindLast(body.Bones, bone => bone?.Name == own.Name) : null;
        }
    }

    private SkinnedRenderer? ResolveBodySkeleton()
    {
        if (IsLive(BodySkeleton)) return BodySkeleton;
        var found = Node.GetAllInChildren<SkinnedRenderer>(includeInactive: true).Where(IsLive).MaxBy(renderer => renderer.Bones.Length);
        if (found is null)
        {
            Log.Warning($"{Tag} No live skinned body found under '{Node.Name}' — spawned Sets will not follow the body.");
        }
        else if (BodySkeleton is not null)
        {
            Log.Warning($"{Tag} _bodySkeleton '{BodySkeleton.Node.Name}' does not belong to '{Node.Name}'; falling back to '{found.Node.Name}'. "
                + "Assign the character's own body renderer instead.");
        }

        return found;
    }

    private bool IsLive(SkinnedRenderer? renderer) => renderer is not null && Array.Exists(renderer.Bones, IsInModel);

    private bool IsInModel(Node? node) => node is not null && (node == Node || IsInModel(node.Parent));
}
