namespace Quorvale.UI;

/// <summary>The window in which the three birthday rooms stand side by side. It makes their cards, and keeps them up to date while it shows.</summary>
public sealed class BirthdayRoomSelectionPanelUI : Component
{
    private const int CardsAcross = 3;

    private readonly List<BirthdayRoomCardUI> _cards = [];

    public BirthdayRoomConfiguration? BasicConfiguration { get; init; }
    public BirthdayRoomConfiguration? PremiumConfiguration { get; init; }
    public BirthdayRoomConfiguration? LuxuryConfiguration { get; init; }
    public BirthdayRoomSelectionUIStyle Style { get; init; } = new();
    public float MinimumCardWidth { get; init; } = 245;
    public float CardSpacing { get; init; } = 16;

    /// <summary>The width that the cards leave free, at both ends of the row together.</summary>
    public float RowMargin { get; init; } = 8;

    public required Widget Viewport { get; init; }

    /// <summary>The row that takes the cards.</summary>
    public required Widget Content { get; init; }

    /// <summary>Lays out the card of a room.</summary>
    public required Func<BirthdayRoomConfiguration, BirthdayRoomCardUI> CardPrefab { get; init; }

    public void Open() => Node.IsActive = true;

    public void Close() => Node.IsActive = false;

    protected override void OnCreated()
    {
        var controllers = App.Scenes.FindAll<BirthdayRoomUnlockController>(includeInactive: true);
        CreateCard(BirthdayRoomTier.Basic, BasicConfiguration, controllers);
        CreateCard(BirthdayRoomTier.Premium, PremiumConfiguration, controllers);
        CreateCard(BirthdayRoomTier.Luxury, LuxuryConfiguration, controllers);

        // A row fills from the right, and this one is in English.
        for (var i = _cards.Count - 1; i >= 0; i--) Content.Add(_cards[i].Node);
    }

    protected override void OnEnabled()
    {
        ListenWhileEnabled(BirthdayRoomSelectionService.SelectedRoomChanged, _ => RefreshCards());
        ListenWhileEnabled(SaveManager.OnDataLoaded, RefreshCards);
        ListenWhileEnabled(EconomyManager.Instance?.OnMoneyChanged, _ => RefreshCards());
        ListenWhileEnabled(EconomyManager.Instance?.OnGemsChanged, _ => RefreshCards());
        StartRoutine(WatchAvailability());
    }

    protected override void OnDisabled() => StopAllRoutines();

    protected override void OnLateFrame()
    {
        var width = Math.Max(MinimumCardWidth, (Viewport.Rect.Width - (CardsAcross - 1) * CardSpacing - RowMargin) / CardsAcross);
        foreach (var card in _cards) card.SetPreferredWidth(width);
    }

    private void CreateCard(BirthdayRoomTier tier, BirthdayRoomConfiguration? room, List<BirthdayRoomUnlockController> controllers)
    {
        if (room is null)
        {
            Log.Error($"[BirthdayRoomSelectionUI] Missing {tier} configuration.");
            return;
        }

        if (room.RoomTier != tier) Log.Error($"[BirthdayRoomSelectionUI] {room} is assigned to the {tier} card but is {room.RoomTier}.");
        var controller = string.IsNullOrWhiteSpace(room.UnlockId) ? null : controllers.FindLast(found => found.Configuration?.UnlockId == room.UnlockId);
        if (controller is null)
        {
            Log.Error($"[BirthdayRoomSelectionUI] No scene controller found for {room.UnlockId}. "
                + "Its purchase buttons stay disabled until the room is placed in the active scene.");
        }

        var card = CardPrefab(room);
        card.Node.Name = $"{room.DisplayName}_Card";
        card.Initialize(room, controller, Style);
        _cards.Add(card);
    }

    /// <summary>Nothing tells when an advertisement has become ready, so the cards look for themselves.</summary>
    private IEnumerable<Wait> WatchAvailability()
    {
        while (true)
        {
            RefreshCards();
            yield return Wait.RealSeconds(1);
        }
    }

    private void RefreshCards() => _cards.ForEach(static card => card.Refresh());
}
