namespace Quorvale.Core;

public enum ProfileItemKind
{
    Avatar = 0,
    Frame = 1,
}

public sealed record ProfileItemData(string ItemId, string DisplayName, ProfileItemKind Kind, Sprite? Icon)
{
    public int GemPrice { get; init; } = 50;
    public bool IsDefaultUnlocked { get; init; } = true;
    public bool IsPurchasable { get; init; } = true;
}

/// <summary>The catalogue of profile avatars and frames.</summary>
public sealed class ProfileManager : SingleInstance<ProfileManager>
{
    private static readonly AppLocal<Signal> ProfileChanged = new(() => new());

    public static Signal OnProfileChanged => ProfileChanged.Value;

    public IReadOnlyList<ProfileItemData> Items { get; init; } = [];

    public ProfileItemData? Find(ProfileItemKind kind, string? id) =>
        string.IsNullOrEmpty(id) ? null : Items.FirstOrDefault(item => item.Kind == kind && item.ItemId == id);
}
