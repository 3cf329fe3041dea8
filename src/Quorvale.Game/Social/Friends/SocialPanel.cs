/*
 * Runs the friends window and its list of requests and friends. Open shows the window and, through
 * CloseVisit, hides the card and reloads the list, while OpenVisit lays a player's card over it.
 * Work is started with Launch, which puts an unexpected failure on a label. LoadFriendsAsync
 * numbers its runs with _listId so that an outdated one adds no rows.
 */
using static Quorvale.UI.SocialTexts;

namespace Quorvale.UI;

public sealed record RequestRow(PlayerRow Player, Button AcceptButton, Button RejectButton);

/// <summary>The friends window: the list with its requests, a search by name, and over them one player's cafe card.</summary>
public sealed partial class SocialPanel : SingleInstance<SocialPanel>
{
    private int _listId;
    /// <summary>
    /// Shared by the card's buttons and the answers to requests, so accepting a request is ignored
    /// while a like is still being sent.
    /// </summary>
    private bool _busy;

    public required Button OpenButton { get; init; }
    public required Node WindowRoot { get; init; }
    public required Button CloseButton { get; init; }
    public required InputField SearchInput { get; init; }
    public required Button SearchButton { get; init; }
    public required Label StatusText { get; init; }
    public required ScrollView FriendsScroll { get; init; }
    public required Func<PlayerRow> FriendTemplate { get; init; }
    public required Func<RequestRow> RequestTemplate { get; init; }

    /// <summary>Shown, with whatever its node holds, in place of the rows.</summary>
    public required Label EmptyText { get; init; }

    public bool IsOpen => WindowRoot.IsActiveInScene;

    private static bool IsLoggedIn => CloudSyncManager.Instance is { IsLoggedIn: true };

    public void Open()
    {
        (WindowRoot.IsActive, StatusText.Text) = (true, "");
        CloseVisit();
    }

    public void Close()
    {
        // Stops a card load that is still waiting. The list load needs no such step, as it checks
        // IsOpen itself.
        _visitId++;
        WindowRoot.IsActive = false;
    }

    public void OpenVisit(string? username)
    {
        if (string.IsNullOrWhiteSpace(username)) return;
        // The list is not loaded when the window opens this way. CloseVisit does that once the
        // card is closed.
        if (!IsOpen) (WindowRoot.IsActive, StatusText.Text) = (true, "");
        SearchInput.Blur();
        Launch(LoadVisitAsync(username.Trim()), Card.Status);
    }

    protected override void OnStarted()
    {
        Listen(OpenButton.OnClick, Open);
        Listen(CloseButton.OnClick, Close);
        Listen(SearchButton.OnClick, OnSearchPressed);
        Listen(SearchInput.OnSubmit, OnSearchPressed);
        Listen(Card.BackButton.OnClick, CloseVisit);
        Listen(Card.LikeButton.OnClick, () => ActOnCard(Card.LikeButton, LikeAsync));
        Listen(Card.FriendButton.OnClick, () => ActOnCard(Card.FriendButton, ToggleFriendAsync));
        Listen(Card.PhotoButton.OnClick, () => ActOnCard(Card.PhotoButton, UpdatePhotoAsync));
        Listen(Card.EnterButton.OnClick, () => ActOnCard(Card.EnterButton, EnterCafeAsync));
        ShopTextRendering.Apply(WindowRoot);
        // Hidden directly and not through CloseVisit, which would start loading the list as well.
        Card.Root.IsActive = WindowRoot.IsActive = false;
    }

    /// <summary>Lets work run on by itself. Should it fail in a way that has no error code, the player is still told.</summary>
    private static async void Launch(Task work, Label status)
    {
        // Nobody can await an async void method, so an exception has to be caught here or it would
        // reach no caller.
        try
        {
            await work;
        }
        catch (Exception error)
        {
            Log.Warning($"[SocialPanel] {error.Message}");
            status.Text = Trouble;
        }
    }

    /// <summary>Only one action runs at a time: a press during another is ignored.</summary>
    private async Task OneAtATimeAsync(Func<Task> action)
    {
        if (_busy) return;
        _busy = true;
        try
        {
            await action();
        }
        finally
        {
            // Released after a failure too, or every later press would be ignored.
            _busy = false;
        }
    }

    private void OnSearchPressed()
    {
        StatusText.Text = string.IsNullOrWhiteSpace(SearchInput.Text) ? "اول اسم بازیکن رو بنویس." : "";
        // Blank input is turned away by OpenVisit itself, so only the message above appears.
        OpenVisit(SearchInput.Text);
    }

    private void ReloadFriends() => Launch(LoadFriendsAsync(), EmptyText);

    private async Task LoadFriendsAsync()
    {
        var id = ++_listId;
        FriendsScroll.Content.DestroyChildren();
        SetEmpty(IsLoggedIn ? Loading : "برای دیدن دوست‌ها و سر زدن به کافه‌ها اول وارد حساب شو.");
        if (!IsLoggedIn) return;

        var requests = (await SocialClient.GetRequestsAsync()).Friends;
        var reply = await SocialClient.GetFriendsAsync();
        // A newer load has cleared the list and will add its own rows, so going on here would show
        // players twice.
        if (!IsOpen || id != _listId) return;
        if (!reply.Success)
        {
            SetEmpty(ErrorText(reply.Error));
            return;
        }

        // The hint appears only when there are neither requests nor friends. With two requests and
        // no friends, the sum is 2 and the label is hidden.
        SetEmpty(requests.Length + reply.Friends.Length > 0
            ? ""
            : "هنوز دوستی نداری. اسم یه بازیکن رو بالا بنویس یا از جدول رتبه‌بندی روی اسمش بزن و درخواست دوستی بفرست.");
        foreach (var request in requests) AddRequestRow(request);
        foreach (var friend in reply.Friends) AddRow(FriendTemplate(), "Friend_", friend, FormatNumber(friend.TotalEarned));
        ShopTextRendering.Apply(FriendsScroll.Content);
        FriendsScroll.ScrollTo(0);
    }

    private void SetEmpty(string message) => (EmptyText.Text, EmptyText.Node.IsActive) = (message, message != "");

    private void AddRow(PlayerRow row, string prefix, SocialClient.FriendDto player, string value)
    {
        row.Show(player.Username, value, player.AvatarId, player.FrameId);
        FriendsScroll.Content.Add(row.Root).Name = prefix + player.Username;
    }

    private void AddRequestRow(SocialClient.FriendDto request)
    {
        var row = RequestTemplate();
        row.AcceptButton.OnClick.Add(() => Answer(accept: true));
        row.RejectButton.OnClick.Add(() => Answer(accept: false));
        AddRow(row.Player, "Request_", request, "درخواست دوستی داده");

        // A failure is shown in StatusText, since the reload of the list writes to EmptyText.
        void Answer(bool accept) => Launch(OneAtATimeAsync(() => AnswerRequestAsync(request.Username, accept)), StatusText);
    }

    private async Task AnswerRequestAsync(string user, bool accept)
    {
        var result = await (accept ? SocialClient.AcceptRequestAsync(user) : SocialClient.RejectRequestAsync(user));
        // Nothing is lost by stopping here, because Open loads the list again.
        if (!IsOpen) return;
        StatusText.Text = !result.Success ? FriendErrorText(result.Error) : accept ? $"حالا با {ForeignText.Line(user)} دوست شدی!" : "درخواست رد شد.";
        // Runs after a refusal by the backend as well, so the rows show the requests that still
        // stand.
        ReloadFriends();
    }
}
