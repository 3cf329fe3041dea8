namespace Quorvale.Core;

public enum ProfileItemKind
{
    Avatar = 0,
    Frame = 1,
}

/// <summary>An avatar, or a frame to put around one.</summary>
public sealed record ProfileItemData(string ItemId, string DisplayName, ProfileItemKind Kind, Sprite? Icon)
{
    public int GemPrice { get; init; } = 50;
    public bool IsDefaultUnlocked { get; init; } = true;

    /// <summary>A locked item that is not for sale can only be won.</summary>
    public bool IsPurchasable { get; init; } = true;
}
