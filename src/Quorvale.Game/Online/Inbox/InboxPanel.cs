/*
 * Draws the sync manager's messages as cards on an unread and a read tab. OnStarted links the
 * buttons and the manager's signals, and each change of messages or login leads to Refresh, which
 * updates the badges and, while the window is open, rebuilds the list. A card's button calls the
 * manager, whose signal brings the redraw, so the cards are not edited in place. The status line
 * is separate from the list and survives a redraw until SetTab clears it.
 */
using static Quorvale.Core.CloudSaveClient;

namespace Quorvale.UI;

/// <summary>The inbox window and its badge. It keeps no messages of its own, and redraws whenever the sync manager's change.</summary>
public sealed partial class InboxPanel : Component
{
    /// <summary>More would stall the frame that makes them. Further unread ones move up as these are dealt with.</summary>
    private const int MostCards = 100;

    /// <summary>
    /// Set by OnStarted when a manager exists. Open, SetTab and Refresh rely on it.
    /// </summary>
    private CloudSyncManager _sync = null!;
    private bool _showRead;

    public required Button OpenButton { get; init; }
    public required IReadOnlyList<Node> Badges { get; init; }
    public required Node WindowRoot { get; init; }
    public required Button CloseButton { get; init; }

    /// <summary>The unread messages, then the read ones.</summary>
    public required TabStrip Tabs { get; init; }

    public required Node UnreadDot { get; init; }
    public required ScrollView ScrollRect { get; init; }
    public required Node ListContent { get; init; }
    public required Func<MessageCard> ItemTemplate { get; init; }
    public required Node EmptyPanel { get; init; }
    public required Label EmptyText { get; init; }
    public required Button MarkAllReadButton { get; init; }
    public required Label StatusText { get; init; }

    public bool IsOpen => WindowRoot.IsActive;

    public void Open()
    {
        // Must come before SetTab, because Refresh does not draw the list while the window is
        // closed.
        WindowRoot.IsActive = true;
        SetTab(showRead: false);
        // The messages already held are shown at once, and the list is redrawn when the manager
        // reports a change.
        _ = _sync.RefreshMessagesAsync();
    }

    public void Close() => WindowRoot.IsActive = false;

    public void SetTab(bool showRead)
    {
        _showRead = showRead;
        ShowStatus("");
        Refresh();
        ScrollRect.ScrollTo(0);
    }

    public void ShowStatus(string message) => StatusText.Text = message;

    protected override void OnStarted()
    {
        ShopTextRendering.Apply(Node);
        if (CloudSyncManager.Instance is not { } sync)
        {
            Log.Error("[InboxPanel] CloudSyncManager not found. Add it to the first scene.");
            return;
        }

        _sync = sync;
        Listen(sync.OnMessagesChanged, Refresh);
        Listen(sync.OnLoginStateChanged, Refresh);
        Listen(OpenButton.OnClick, Open);
        Listen(CloseButton.OnClick, Close);
        Tabs.OnSelected(index => SetTab(showRead: index == 1));
        Listen(MarkAllReadButton.OnClick, sync.MarkAllMessagesRead);
        Listen(PromoButton.OnClick, () => _ = RedeemAsync());
        Listen(PromoInput.OnSubmit, PromoButton.Click);
        // Closed first, so the Refresh that follows only sets the badges.
        Close();
        Refresh();
    }

    private void Refresh()
    {
        // Done before the check for an open window, since the badges show outside it.
        foreach (var badge in Badges.Append(UnreadDot)) badge.IsActive = _sync.IsLoggedIn && _sync.UnreadCount > 0;
        if (!IsOpen) return;

        Tabs.Light(_showRead ? 1 : 0);
        // The unread tab (_showRead false) keeps messages for which IsUnread is true, and the read
        // tab keeps the others.
        var shown = _sync.Messages.Where(message => CloudSyncManager.IsUnread(message) != _showRead).ToList();
        foreach (var card in ListContent.Children) card.Destroy();
        foreach (var message in shown.Take(MostCards)) AddCard(message);

        // Counts the messages found, not the cards made, which MostCards limits.
        EmptyPanel.IsActive = shown.Count == 0;
        EmptyText.Text = !_sync.IsLoggedIn ? "برای دیدن پیام‌ها اول وارد حساب شو." : _showRead ? "پیام خوانده‌شده‌ای نداری." : "پیام جدیدی نداری.";
        // Hidden on the read tab and when each message shown has a reward. All is also true for an
        // empty list, so the button is hidden there too.
        MarkAllReadButton.Node.IsActive = !_showRead && !shown.All(CloudSyncManager.HasReward);

        // The list may have become shorter than the way it was scrolled.
        ScrollRect.ScrollTo(ScrollRect.Position);
    }

    private void AddCard(MessageDto message)
    {
        var card = ItemTemplate();
        card.Show(message);
        card.ActionButton.OnClick.Add(() =>
        {
            // A message with a reward is claimed and not merely marked read. A successful
            // ClaimMessage raises OnMessagesChanged before it returns, so this card may already be
            // replaced when the status is set, which is why the text goes to the panel.
            if (!CloudSyncManager.HasReward(message)) _sync.MarkMessageRead(message.Id);
            else ShowStatus(_sync.ClaimMessage(message.Id) ? "جایزه به حسابت اضافه شد." : "دریافت جایزه انجام نشد. دوباره امتحان کن.");
        });
        ListContent.Add(card.Node);
    }
}
