namespace Quorvale.Core;

/// <summary>The catalogue of profile avatars and frames, and which of them the player owns and wears.</summary>
public sealed class ProfileManager : SingleInstance<ProfileManager>
{
    public const string NoFrameId = "none";

    private static readonly AppLocal<Signal> ProfileChanged = new(() => new());

    public static Signal OnProfileChanged => ProfileChanged.Value;

    /// <summary>In the order in which they are shown.</summary>
    public IReadOnlyList<ProfileItemData> Items { get; init; } = [];

    public ProfileItemData? DefaultAvatar { get; init; }
    public ProfileItemData? DefaultFrame { get; init; }

    // The pictures of prizes that are in no catalogue.
    public Sprite? GemIcon { get; init; }
    public Sprite? CoinIcon { get; init; }
    public Sprite? FallbackIcon { get; init; }

    public bool HasNoFrame => IsNoFrame(SelectedId(ProfileItemKind.Frame));

    public static bool IsNoFrame(string frameId) => frameId is "" or NoFrameId;

    public static ProfileItemData? FindStatic(ProfileItemKind kind, string? id) => Instance?.Find(kind, id);

    /// <summary>The ids that were bought or won. An older save has no such list.</summary>
    public static List<string>? OwnedList(ProfileItemKind kind, bool create)
    {
        if (SaveManager.Loaded is not { } data) return null;
        ref var owned = ref kind == ProfileItemKind.Avatar ? ref data.UnlockedAvatarIds : ref data.UnlockedFrameIds;
        return create ? owned ??= [] : owned;
    }

    /// <summary>Grants an item for nothing. False only while there is no save to put it in.</summary>
    public static bool UnlockStatic(ProfileItemKind kind, string? id)
    {
        if (string.IsNullOrEmpty(id)) return true;
        if (OwnedList(kind, create: true) is not { } owned) return false;
        if (owned.AddOnce(id)) SaveManager.RequestSave();
        OnProfileChanged.Raise();
        return true;
    }

    public ProfileItemData? Find(ProfileItemKind kind, string? id) =>
        string.IsNullOrEmpty(id) ? null : Items.FirstOrDefault(item => item.Kind == kind && item.ItemId == id);

    public List<ProfileItemData> GetItems(ProfileItemKind kind) => [.. Items.Where(item => item.Kind == kind && item.ItemId != "")];

    public string SelectedId(ProfileItemKind kind) => SaveManager.Loaded switch
    {
        null => "",
        var data when kind == ProfileItemKind.Frame => data.PlayerAvatarFrameId ?? "",
        var data => string.IsNullOrWhiteSpace(data.PlayerAvatarId) ? data.PlayerCharacterId ?? "" : data.PlayerAvatarId,
    };

    public Sprite? SelectedSprite(ProfileItemKind kind) => Find(kind, SelectedId(kind))?.Icon;

    public bool IsSelected(ProfileItemData? item) => item is not null && SelectedId(item.Kind) == item.ItemId;

    public bool IsUnlocked(ProfileItemData? item) =>
        item is not null
        && (item.IsDefaultUnlocked || item == DefaultAvatar || item == DefaultFrame || IsSelected(item)
            || OwnedList(item.Kind, create: false)?.Contains(item.ItemId) == true);

    /// <summary>Wears an owned item. No item, for a frame, takes the frame off.</summary>
    public bool Select(ProfileItemKind kind, ProfileItemData? item)
    {
        if (SaveManager.Loaded is not { } data || (item is null ? kind == ProfileItemKind.Avatar : !IsUnlocked(item))) return false;
        if (kind == ProfileItemKind.Frame) data.PlayerAvatarFrameId = item?.ItemId ?? NoFrameId;
        else data.PlayerAvatarId = item!.ItemId;
        SaveManager.RequestSave();
        OnProfileChanged.Raise();
        return true;
    }

    /// <summary>Buys an item without putting it on, and tells whether it is owned now.</summary>
    public bool TryBuy(ProfileItemData? item)
    {
        if (item is null) return false;
        if (IsUnlocked(item)) return true;
        if (!item.IsPurchasable || EconomyManager.Instance?.SpendGems(Math.Max(item.GemPrice, 0), $"profile:{item.ItemId}") != true) return false;
        UnlockStatic(item.Kind, item.ItemId);
        OnProfileChanged.Raise();
        return true;
    }

    public void EnsureDefaults()
    {
        if (SaveManager.Loaded is not { } data) return;
        var before = (data.PlayerAvatarId, data.PlayerAvatarFrameId);
        if (string.IsNullOrWhiteSpace(data.PlayerAvatarId) && DefaultAvatar is not null && Find(ProfileItemKind.Avatar, data.PlayerCharacterId) is null)
            data.PlayerAvatarId = DefaultAvatar.ItemId;
        if (string.IsNullOrWhiteSpace(data.PlayerAvatarFrameId) && DefaultFrame is not null) data.PlayerAvatarFrameId = DefaultFrame.ItemId;
        if (before != (data.PlayerAvatarId, data.PlayerAvatarFrameId)) SaveManager.RequestSave();
        OnProfileChanged.Raise();
    }

    protected override void OnStarted()
    {
        Listen(SaveManager.OnDataLoaded, EnsureDefaults);
        EnsureDefaults();
    }
}
