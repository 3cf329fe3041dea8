/*
 * Opens the leaderboards against scripted server replies and reads what the panel shows: podium,
 * rows, prizes, own row and countdown. The replies are partly broken or held back on purpose,
 * since the panel must cope with gaps in the data and with a tab change while a request is under
 * way.
 */
namespace Quorvale.Tests;

public class LeaderboardPanelTests
{
    /// <summary>
    /// 30 seconds show as 1 minute instead of 0, and 53 hours 59 minutes as 2 days and 5 hours,
    /// with the minutes dropped.
    /// </summary>
    [Theory]
    [InlineData(0, "هفته تموم شد؛ جایزه‌ها به‌زودی پخش می‌شه")]
    [InlineData(30, "تا پایان هفته: 1 دقیقه")]
    [InlineData(90 * 60, "تا پایان هفته: 1 ساعت و 30 دقیقه")]
    [InlineData(53 * 3600 + 59 * 60, "تا پایان هفته: 2 روز و 5 ساعت")]
    public void The_countdown_names_its_two_largest_units(long seconds, string text) => Assert.Equal(text, LeaderboardPeriod.Week.Countdown(seconds * 1000));

    [Fact]
    public void The_first_three_stand_on_the_podium_with_their_prizes_and_all_others_in_rows()
    {
        // The reply has null entries, no rank 1 or 3, a player with rank 0 and no value, and
        // prizes lacking an amount or a known type.
        using var cafe = Scripted.Online().Answer("GET /leaderboard", $$"""
            {"top":[{"rank":2,"username":"ali","value":1200},null,{"rank":0,"username":"odd"},{"rank":4,"username":"SARA","value":7}],
             "endsAt":{{long.MaxValue}},
             "prizes":[null,{"rank":2,"items":[{"type":"gem","amount":1500},{"type":"gem"},null,{"type":"frame","id":"silver","amount":1},{"type":"?"},{"type":"coin","amount":5}]}]}
            """);
        var standings = cafe.OpenLeaderboards().Standings;

        // A podium place without a player stays hidden instead of moving the others up.
        Assert.Equal([false, true, false], standings.PodiumSlots.Select(place => place.Row.Player.Root.IsActive));
        Assert.Equal(["2", "1,500", "سطح 1,200", "ali"], cafe.Widget("Place2").Texts());
        // Labels hold Latin digits in their text and draw Persian ones; a name without digits
        // gives an empty string.
        Assert.Equal(["۲", "۱٬۵۰۰", "۱٬۲۰۰", ""], cafe.Widget("Place2").GetAllInChildren<Label>().ConvertAll(label => label.DrawnNumerals()));
        Assert.Equal(4, standings.PodiumSlots[1].Prizes.Children.Count);
        // Rank 0 does not belong on the podium, so it lands in the rows next to rank 4.
        Assert.Equal(["Rank_0", "Rank_4"], standings.ScrollRect.Content.Children.Select(row => row.Name));
        Assert.Equal(["-", "Sara", "هنوز توی جدول نیستی"], cafe.Widget("MyRow").Texts());

        cafe.Tap("شهرت");
        Assert.Equal(["-", "Sara", "بازدید 0  |  لایک 0"], cafe.Widget("MyRow").Texts());
        Assert.Equal("?metric=fame&period=fame", cafe.Calls("GET /leaderboard")[^1].Address.Query);

        Assert.Equal("ali", cafe.Tap("Place2").The<SocialPanel>().Card.Name.Text);
    }

    [Fact]
    public void A_closed_season_asks_for_nothing_drops_the_reply_of_the_tab_before_and_is_remembered()
    {
        using var cafe = Scripted.Online().Answer("GET /leaderboard", """{"top":[{"rank":1,"username":"ali"}],"endsAt":5}""");
        // Holding the reply keeps the first tab's request open while the season tab is chosen;
        // ClearUp then lets it arrive late.
        cafe.Machine.Http.Befall("GET /leaderboard", Passage.ReplyHeld);

        cafe.OpenLeaderboards();
        cafe.Tap("فصلی");
        cafe.Machine.Http.ClearUp();
        cafe.Wait(0.2);

        // One call in total means that the season tab sent none.
        Assert.Single(cafe.Calls("GET /leaderboard"));
        // The late reply had a first place to show, so finding none of these parts proves that it
        // was dropped.
        Assert.All(["Place1", "MyRow", "CountdownPill"], part => Assert.Null(cafe.FindWidget(part)));
        cafe.Restart();
        // The closed season's text appears without a tap on its tab, so the choice outlived the
        // restart.
        Assert.Equal("این بخش بعداً باز می‌شه.", cafe.OpenLeaderboards().EmptyText.Text);
    }
}
