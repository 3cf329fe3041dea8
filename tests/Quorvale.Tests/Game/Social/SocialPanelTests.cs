/*
 * Works the friends list and the player card through taps and searches, against a backend whose
 * replies the test writes. Scripted.Online logs Sara in, Answer prepares the replies, Search or
 * OpenFriends brings up the screen, and the assertions read the texts and buttons that result. Two
 * of the tests hold replies back, to see what the panel does while several requests or taps
 * overlap.
 */
namespace Quorvale.Tests;

public class SocialPanelTests
{
    [Fact]
    public void Nothing_is_asked_for_without_an_account_or_without_a_name()
    {
        using var cafe = Scripted.Online();
        var panel = cafe.The<SocialPanel>();
        CloudSyncManager.Instance!.Logout();
        // Cleared after logging out, so that only calls made by the searches below are judged.
        cafe.Machine.Http.Calls.Clear();

        cafe.Search("  ");
        Assert.Equal("برای دیدن دوست‌ها و سر زدن به کافه‌ها اول وارد حساب شو.", panel.EmptyText.Text);
        Assert.Equal("اول اسم بازیکن رو بنویس.", panel.StatusText.Text);

        // The name is trimmed and the card still opens, but without figures or hint.
        cafe.Search(" ali ");
        Assert.Equal(("ali", "برای سر زدن به کافه‌ها اول وارد حساب شو."), (panel.Card.Name.Text, panel.Card.Status.Text));
        Assert.False(panel.Card.Stats.IsRunning || panel.Card.Hint.IsRunning);
        // Calls without a token are allowed here; what must not happen is one that still carries
        // the old session.
        Assert.DoesNotContain(cafe.Machine.Http.Calls, call => call.Authorization is not null);
    }

    [Fact]
    public void Overlapping_loads_show_each_row_once_and_only_the_newest_card()
    {
        using var cafe = Scripted.Online().Answer("GET /friends", """{"friends":[{"username":"ali"},{"username":"reza"}]}""")
            .Answer("GET /friends/requests", """{"requests":[{"username":"mina"}]}""")
            .Answer("GET /cafe/ali", """{"username":"ali"}""").Answer("GET /cafe/reza", """{"username":"reza"}""");
        var (panel, network) = (cafe.The<SocialPanel>(), cafe.Machine.Http);

        // Closing and reopening while the friends reply is held makes two loads overlap. If each
        // simply added its rows, they would show twice.
        network.Befall("GET /friends", Passage.ReplyHeld);
        cafe.OpenFriends();
        cafe.Tap("Close").OpenFriends();
        network.Befall("GET /cafe/ali", Passage.ReplyHeld);
        cafe.Wait(0.5);
        Assert.Equal(["Request_mina", "Friend_ali", "Friend_reza"], panel.FriendsScroll.Content.Children.Select(row => row.Name));

        // Ali's card is left before its reply arrives and Reza's is opened. ClearUp then lets the
        // late reply through, and it must not overwrite the newer card.
        cafe.Tap("Friend_ali", "Back", "Friend_reza");
        network.ClearUp();
        cafe.Wait(0.5);
        Assert.Equal("reza", panel.Card.Name.Text);
        Assert.True(panel.Card.Stats.IsRunning && panel.Card.Hint.IsRunning);
    }

    [Fact]
    public void An_endless_name_is_cut_to_one_short_line()
    {
        // The string is verbatim, so the JSON holds the escape \n, which parsing turns into real
        // line breaks: 500 times four characters, 2000 in all.
        var player = $$"""{"username":"{{string.Concat(Enumerable.Repeat(@"ali\n", 500))}}"}""";
        using var cafe = Scripted.Online().Answer("GET /friends", $$"""{"friends":[{{player}}]}""").Answer("GET /cafe/ali", player);

        var card = cafe.Search("ali");

        var row = cafe.The<SocialPanel>().FriendsScroll.Content.Children.Single();
        // The dot does not match a line feed, and \z, unlike $, allows none at the end, so a text
        // with a line break or more than 61 characters fails.
        Assert.All([card.Name, .. row.GetAllInChildren<Label>()], label => Assert.Matches(@"\A.{1,61}\z", label.Text));
    }

    /// <summary>
    /// The card starts at 4 likes. A count in the reply is taken as it is (9), a reply without one
    /// adds one (5), and a failure leaves 4. Only the 500 leaves the button usable for another try;
    /// after already_liked it stays off.
    /// </summary>
    [Theory]
    [InlineData(200, """{"likes":9}""", "لایک شد!", 9, false)]
    [InlineData(200, "{}", "لایک شد!", 5, false)]
    [InlineData(409, """{"error":"already_liked"}""", "امروز قبلاً لایکش کردی.", 4, false)]
    [InlineData(500, "", SocialTexts.Trouble, 4, true)]
    public void A_like_shows_what_came_of_it(int status, string reply, string says, int likes, bool mayLikeAgain)
    {
        using var cafe = Scripted.Online().Answer("GET /cafe/ali", """{"username":"ali","likes":4}""").Answer("POST /cafe/ali/like", reply, status);
        var card = cafe.Search("ali");

        cafe.Tap("Like");

        Assert.Equal((says, mayLikeAgain), (card.Status.Text, card.LikeButton.IsInteractable));
        Assert.EndsWith($"لایک‌ها: {likes}", card.Stats.Text);
    }

    /// <summary>
    /// The flag on the card decides what the button does. A friend and a sent request use the same
    /// DELETE but are told apart in the message. The hasPhoto row has no friendship flag, so it
    /// sends a plain request, and the empty reply counts as "requested".
    /// </summary>
    [Theory]
    [InlineData("isFriend", "DELETE /friends/ali", "", "از دوست‌ها حذف شد.", "درخواست دوستی")]
    [InlineData("requestSent", "DELETE /friends/ali", "", "درخواست لغو شد.", "درخواست دوستی")]
    [InlineData("requestReceived", "POST /friends", """{"status":"friends"}""", "حالا با هم دوستید!", "حذف از دوست‌ها")]
    [InlineData("hasPhoto", "POST /friends", "", "درخواست دوستی فرستاده شد. منتظر جواب باش.", "لغو درخواست")]
    public void The_friend_button_takes_the_next_step(string flag, string call, string reply, string says, string offers)
    {
        using var cafe = Scripted.Online().Answer("GET /cafe/ali", $$"""{"username":"ali","{{flag}}":true}""").Answer(call, reply);
        var card = cafe.Search("ali");

        cafe.Tap("Befriend");

        Assert.Equal((says, offers), (card.Status.Text, card.FriendLabel.Text));
    }

    [Fact]
    public void One_action_runs_at_a_time_and_a_call_that_throws_blocks_none_after_it()
    {
        using var cafe = Scripted.Online().Answer("GET /cafe/ali", """{"username":"ali","hasSnapshot":true}""");
        var (card, address) = (cafe.Search("ali"), CloudSaveClient.BaseUrl);

        // With an address that cannot be parsed each call throws. The visit further down can start
        // only if none of these left the panel busy.
        CloudSaveClient.BaseUrl = "not an address";
        foreach (var button in new[] { "Like", "Befriend", "EnterCafeButton" })
            Assert.Equal(SocialTexts.Trouble, cafe.Tap(button).The<SocialPanel>().Card.Status.Text);
        CloudSaveClient.BaseUrl = address;

        // The held reply keeps the visit in its opening phase. During that time the Like tap is
        // dropped, and a second BeginAsync is refused.
        cafe.Machine.Http.Befall("GET /cafe/ali/snapshot", Passage.ReplyHeld);
        cafe.Tap("EnterCafeButton", "Like");
        Assert.Equal("الان توی یه بازدیدی.", cafe.Finish(() => CafeVisitMode.BeginAsync("ali")));
        cafe.Machine.Http.ClearUp();
        cafe.Wait(0.2);
        // No reply was scripted for the snapshot, so the visit fails once the hold ends, and the
        // enter button must be usable again.
        Assert.Equal(("کافه‌ی این بازیکن در دسترس نیست. اینترنت رو چک کن.", true), (card.Status.Text, card.EnterButton.IsInteractable));
        // The tap made during the visit was not saved up and sent afterwards.
        Assert.Empty(cafe.Calls("POST /cafe/ali/like"));
    }
}
