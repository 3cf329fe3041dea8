namespace Quorvale.UI;

/// <summary>A card of the profile window's grid. Its root is a button, and the last three are marks that are switched on and off.</summary>
public sealed record ProfileCard(Widget Root, Image Icon, Label Name, Node Locked, Node Selected, Node Preview);

/// <summary>The profile window, in which avatars and frames are tried on, bought and chosen.</summary>
public sealed partial class ProfilePanel : Component
{
    private const string LockedHint = "آواتار و فریم‌های قفل‌شده رو می‌تونی از جایزه‌های لیدربرد به دست بیاری.";
    private const string NoFrame = "بدون فریم";

    private ProfileItemKind _kind;
    private string _previewAvatarId = "";
    private string _previewFrameId = "";

    public required Button OpenButton { get; init; }
    public required Node WindowRoot { get; init; }
    public required Button CloseButton { get; init; }
    public required ProfilePicture Preview { get; init; }
    public required Label PreviewName { get; init; }

    /// <summary>In the order of <see cref="ProfileItemKind"/>.</summary>
    public required TabStrip Tabs { get; init; }

    public required ScrollView ScrollRect { get; init; }
    public required Func<ProfileCard> CardTemplate { get; init; }
    public required Button ActionButton { get; init; }
    public required Label ActionLabel { get; init; }
    public required Node ActionGemIcon { get; init; }

    /// <summary>Stands beside the action when it selects, or tells what is selected.</summary>
    public Node? ActionSelectIcon { get; init; }

    /// <summary>Stands beside the action when the item can only be won.</summary>
    public Node? ActionLockedIcon { get; init; }
    public required Label StatusText { get; init; }

    public bool IsOpen => WindowRoot.IsActive;

    private static ProfileManager Profile => ProfileManager.Instance!;

    /// <summary>What is being tried on, and what the action button is about. On the frames' tab, none stands for no frame.</summary>
    private ProfileItemData? Focus => Profile.Find(_kind, _kind == ProfileItemKind.Avatar ? _previewAvatarId : _previewFrameId);

    public void Open()
    {
        if (ProfileManager.Instance is null) return;
        (WindowRoot.IsActive, _previewAvatarId, _previewFrameId) =
            (true, Profile.SelectedId(ProfileItemKind.Avatar), Profile.SelectedId(ProfileItemKind.Frame));
        SelectTab(ProfileItemKind.Avatar);
        _ = RefreshAccountInfoAsync();
    }

    public void Close() => WindowRoot.IsActive = false;

    public void SelectTab(ProfileItemKind kind)
    {
        (_kind, StatusText.Text) = (kind, "");
        Rebuild();
        ScrollRect.ScrollTo(0);
    }

    protected override void OnStarted()
    {
        Listen(OpenButton.OnClick, Open);
        Listen(CloseButton.OnClick, Close);
        Listen(ActionButton.OnClick, OnActionPressed);
        Listen(CopyIdButton.OnClick, CopyId);
        Listen(ProfileManager.OnProfileChanged, Rebuild);
        Tabs.OnSelected(index => SelectTab((ProfileItemKind)index));
        Close();
    }

    private void Rebuild()
    {
        if (!IsOpen) return;
        Tabs.Light((int)_kind);
        ScrollRect.Content.DestroyChildren();
        if (_kind == ProfileItemKind.Frame) AddCard(null);
        Profile.GetItems(_kind).ForEach(AddCard);

        Preview.Show(_previewAvatarId, _previewFrameId);
        PreviewName.Text = Focus?.DisplayName ?? (_kind == ProfileItemKind.Frame ? NoFrame : "");
        (ActionLabel.Text, ActionButton.IsInteractable) = Focus switch
        {
            null when _kind == ProfileItemKind.Avatar => ("انتخاب", false),
            var item when IsSelected(item) => ("انتخاب‌شده", false),
            null => (NoFrame, true),
            var item when Profile.IsUnlocked(item) => ("انتخاب", true),
            { IsPurchasable: false } => ("قفل‌شده", false),
            var item => (SocialTexts.FormatNumber(item.GemPrice), true),
        };
        var isForSale = Focus is { IsPurchasable: true } && !Profile.IsUnlocked(Focus);
        var isLocked = Focus is { IsPurchasable: false } locked && !IsSelected(locked) && !Profile.IsUnlocked(locked);
        ActionGemIcon.IsActive = isForSale;
        ActionLockedIcon?.IsActive = isLocked;
        ActionSelectIcon?.IsActive = !isForSale && !isLocked;
        ShopTextRendering.Apply(WindowRoot);
    }

    private static bool IsSelected(ProfileItemData? item) => item is null ? Profile.HasNoFrame : Profile.IsSelected(item);

    private void AddCard(ProfileItemData? item)
    {
        var card = CardTemplate();
        (card.Icon.Sprite, card.Icon.IsEnabled, card.Name.Text) = (item?.Icon, item?.Icon is not null, item?.DisplayName ?? NoFrame);
        card.Locked.IsActive = item is not null && !Profile.IsUnlocked(item);
        card.Selected.IsActive = IsSelected(item);
        card.Preview.IsActive = item == Focus && !IsSelected(item);
        card.Root.Get<Button>()?.OnClick.Add(() => OnCardPressed(item));
        ScrollRect.Content.Add(card.Root).Name = $"Card_{item?.ItemId ?? "NoFrame"}";
    }

    private void OnCardPressed(ProfileItemData? item)
    {
        StatusText.Text = item is { IsPurchasable: false } && !Profile.IsUnlocked(item) ? LockedHint : "";
        if (_kind == ProfileItemKind.Avatar) _previewAvatarId = item?.ItemId ?? "";
        else _previewFrameId = item?.ItemId ?? "";
        Rebuild();
    }

    private void OnActionPressed()
    {
        if (Focus is { } item && !Profile.IsUnlocked(item))
        {
            StatusText.Text = Profile.TryBuy(item) ? "خریدی! حالا می‌تونی انتخابش کنی." : "موجودی کافی نیست.";
            return;
        }

        Profile.Select(_kind, Focus);
        StatusText.Text = "";
    }
}
