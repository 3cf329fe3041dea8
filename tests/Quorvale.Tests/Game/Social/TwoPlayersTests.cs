/*
 * Runs whole games for Ali and Sara against one ScratchServer, to check what passes between
 * players: friendship, visits, likes, standings and prizes. The constructor makes the server and
 * Dispose ends it, and since xUnit creates an instance for each test, no accounts carry over.
 * Player starts a game from a given save and registers it. The server takes its time from
 * _calendar, which the second test moves by hand.
 */
namespace Quorvale.Tests;

/// <summary>Real games, and the real server between them.</summary>
public sealed class TwoPlayersTests : IDisposable
{
    private readonly StillCalendar _calendar = new();
    private readonly ScratchServer _server;

    public TwoPlayersTests() => _server = new ScratchServer(clock: _calendar);

    [Fact]
    public void They_become_friends_and_a_long_visit_harms_neither_the_visitors_save_nor_stats_nor_cloud_copy()
    {
        // The two saves lie far apart in money, earnings, customers and machines, so anything of
        // Ali's that slips into Sara's records shows up.
        using var ali = Player("Ali",
            TestCafe.Save(money: 9000, owning: ["coffee"], edit: data => (data.TotalMoneyEarned, data.TotalCustomersServed) = (88_000, 4000)));
        using var sara = Player("Sara",
            TestCafe.Save(money: 12, owning: ["tea"], edit: data => (data.TotalMoneyEarned, data.TotalCustomersServed) = (300, 30)));

        Assert.Equal("بازیکنی با این اسم پیدا نشد.", sara.Search("..").Status.Text);
        // Names are found whatever their case, and the card shows the spelling used at
        // registration. Ali has uploaded nothing yet, so his cafe is not ready to enter.
        var card = sara.Search("ALI");
        Assert.Equal(("Ali", "هنوز آماده نیست", "به‌خاطر سر زدن، یه جایزه توی پیام‌هات اومد!"), (card.Name.Text, card.EnterLabel.Text, card.Status.Text));
        sara.Tap("Like", "Befriend");

        ali.OpenFriends();
        Assert.Equal("حالا با Sara دوست شدی!", ali.Tap("AcceptButton").The<SocialPanel>().StatusText.Text);
        // Sara's search is the one visit; Ali's look at his own card does not show up in the
        // count.
        Assert.EndsWith("بازدیدها: 1   |   لایک‌ها: 1", ali.Search("ali").Stats.Text);
        ali.Tap("Upload");

        sara.Tap("Back", "Friend_Ali");
        Assert.Equal(("", "لایک شد", "حذف از دوست‌ها"), (card.Status.Text, card.LikeLabel.Text, card.FriendLabel.Text));
        sara.Tap("EnterCafeButton").Await(() => CafeVisitMode.Active);
        sara.Machine.Http.Calls.Clear();
        // Waits until both the save and the stats have been uploaded during the visit, the moments
        // at which the host's figures could replace Sara's.
        sara.Await(() => sara.Calls("PUT /save").Count > 0 && sara.Calls("PUT /stats").Count > 0, seconds: 310);
        Assert.Equal(2, sara.All<ProcessingMachine>().Count);

        var cloudCopy = sara.CloudCopy();
        // The elements are evaluated in order: the cloud and stored copies are read during the
        // visit, and the live data only after BackButton has ended it.
        Assert.All([cloudCopy, sara.Stored(), sara.Tap("BackButton").Data],
            save => Assert.True(save is { Money: 12, TotalCustomersServed: 30, UnlockedZoneIDs: ["tea"] }));
        Assert.StartsWith("کل درآمد: 300\nمشتری‌های سرو شده: 30\n", ali.Search("Sara").Stats.Text);
        Assert.Single(sara.All<ProcessingMachine>());
    }

    [Fact]
    public void The_weeks_winner_is_given_the_gold_frame_and_the_board_starts_afresh()
    {
        using var ali = Player("Ali", TestCafe.Save(edit: data => data.TotalCustomersServed = 5000));
        using var sara = Player("Sara", TestCafe.Save());
        _calendar.UtcNow += TimeSpan.FromMinutes(1);
        // The board counts what was served since registering, so Ali's earlier 5000 customers do
        // not help him: 20 against Sara's 35.
        ali.Data.TotalCustomersServed += 20;
        sara.Data.TotalCustomersServed += 35;
        ali.OpenLeaderboards();

        var board = sara.OpenLeaderboards();
        Assert.Equal([("Sara", "سطح 35"), ("Ali", "سطح 20")],
            board.Standings.PodiumSlots.Take(2).Select(place => (place.Row.Player.Name.Text, place.Row.Player.Value.Text)));
        Assert.Equal("تا پایان هفته: 6 روز و 11 ساعت", board.CountdownText.Text);

        // The inner += runs first, so the server's clock is set to Sara's machine time after the
        // seven days are added.
        _calendar.UtcNow = sara.Machine.UtcNow += TimeSpan.FromDays(7);
        sara.Wait(21);
        Assert.Equal("هفته تموم شد؛ جایزه‌ها به‌زودی پخش می‌شه", board.CountdownText.Text);
        Assert.Equal("هنوز کسی توی این جدول نیست.", sara.Tap("هفتگی").The<LeaderboardPanel>().EmptyText.Text);

        // The prize comes as a message that is there after the restart. The gold frame can be worn
        // only once that message is claimed.
        sara.Restart();
        var inbox = CloudSyncManager.Instance!;
        Assert.True(inbox.ClaimMessage(Assert.Single(inbox.Messages, message => message.Rewards.Contains("gold")).Id));
        sara.OpenProfile();
        Assert.Equal("gold", sara.Tap("فریم", "Card_gold", "Action").Data.PlayerAvatarFrameId);
    }

    public void Dispose() => _server.Dispose();

    private TestCafe Player(string name, GameData save)
    {
        var cafe = OnlineCafe.On(TestCafe.MachineWith(save), _server.Address);
        cafe.Register(name);
        return cafe;
    }
}
