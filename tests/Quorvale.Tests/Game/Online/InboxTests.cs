/*
 * Follows messages and their rewards from the inbox window to the save and on to the server.
 * Registered installs a cafe on the shared server, signs it up under a new name and opens the
 * inbox; the tests then click, disturb the network or the disk, and compare the local save, the
 * cloud copy and the server's own list. The rule behind the first three tests is that a reward is
 * paid locally at once, but acknowledged to the server only after a save that holds it has been
 * stored and uploaded. Hostile messages come from a scripted backend instead, and the dates are
 * checked without a cafe.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Quorvale.Tests;

/// <summary>
/// xUnit creates one SharedServer for the whole class, so accounts from different tests live side
/// by side on it. Each test that registers takes a new name to keep its messages its own.
/// </summary>
public class InboxTests(SharedServer server) : IClassFixture<SharedServer>
{
    [Fact]
    public void A_reward_is_paid_once_across_a_power_cut_and_a_lost_acknowledgement()
    {
        HeadlessMachine survivor;
        using (var before = Registered(out var inbox))
        {
            Assert.All(inbox.Badges, badge => Assert.True(badge.IsActive));
            before.Hands.Click("ActionButton");
            // The cafe starts with 50 coins, so the reward brings 200. The same 250 at the end of
            // the test shows that it was not paid again.
            Assert.Equal((250, 11, "جایزه به حسابت اضافه شد."), (before.Money, before.Data.Gems, inbox.StatusText.Text));
            survivor = before.Settled().AfterPowerCut();
        }

        using var cafe = server.On(survivor);
        var id = cafe.Sync().Messages[0].Id;
        // The claim is already known locally after the power cut, so a second one is turned down
        // before the server has heard of the first.
        Assert.Equal((0, false), (cafe.Sync().UnreadCount, cafe.Sync().ClaimMessage(id)));
        cafe.Machine.Http.Befall("POST /messages", Passage.Refused);
        Assert.False(IsClaimedOnServer(cafe.UploadNow()));
        cafe.Machine.Http.Befall("POST /messages", Passage.ReplyLost);
        cafe.UploadNow().Machine.Http.ClearUp();
        cafe.UploadNow().UploadNow();

        // Four uploads make three claim requests: one refused, one that arrives but whose reply is
        // lost, and one that is answered. The last upload has nothing left to acknowledge.
        Assert.Equal((true, 3, 250), (IsClaimedOnServer(cafe), cafe.Calls($"POST /messages/{id}/claim").Count, cafe.CloudCopy().Money));
    }

    [Fact]
    public void A_claim_made_during_an_upload_is_acknowledged_only_after_the_upload_that_holds_it()
    {
        using var cafe = Registered(out _);
        // Holds back the reply to an upload that carries 50 coins, so the claim falls while that
        // upload is still under way.
        cafe.Machine.Http.Befall("PUT /save", Passage.ReplyHeld);
        cafe.UploadNow().Hands.Click("ActionButton");
        cafe.Machine.Http.ClearUp();
        // The finished upload does not contain the reward. Acknowledging now would leave a cloud
        // copy of 50 coins beside a claimed message, and a restore from it would lose the 200.
        Assert.Equal((false, 50), (IsClaimedOnServer(cafe.Settled()), cafe.CloudCopy().Money));

        cafe.Wait(16);

        Assert.Equal((true, 250), (IsClaimedOnServer(cafe), cafe.CloudCopy().Money));
    }

    [Fact]
    public void A_claim_that_the_disk_did_not_take_is_not_acknowledged()
    {
        using var cafe = Registered(out _);
        // A throw may stand as one arm of a conditional expression, and assigning to the unused
        // string parameter makes that expression a valid lambda body. The step "create" fails, so
        // no new file can be written.
        cafe.Machine.Files.BeforeStep = (step, _) => _ = step == "create" ? throw new IOException("Disk full") : "";
        cafe.Hands.Click("ActionButton");
        cafe.Wait(16);

        Assert.False(IsClaimedOnServer(cafe));
        cafe.ExpectError("Disk full");
        cafe.Machine.Files.BeforeStep = null;
    }

    [Fact]
    public void A_promo_code_brings_prizes_once_and_an_unknown_prize_blocks_none_of_the_others()
    {
        using var cafe = Registered(out var inbox);

        Assert.Equal("اول کد هدیه رو وارد کن.", Redeem(cafe, "  "));
        Assert.Equal("این کد درست نیست.", Redeem(cafe, "wrong"));
        // Spaces around the code and its case do not matter: " hamper " is accepted, and "HAMPER"
        // then counts as the same code used again.
        Assert.StartsWith("کد درست بود!", Redeem(cafe, " hamper "));
        Assert.Equal("این کد رو قبلاً استفاده کردی.", Redeem(cafe, "HAMPER"));

        var card = cafe.All<MessageCard>().Single(card => card.Title.Text == "Hamper");
        // The unknown character is listed by its bare id, next to a frame shown under its display
        // name.
        Assert.Equal($"جایزه: فریم {ProfileManager.FindStatic(ProfileItemKind.Frame, "gold")!.DisplayName} و 1,500 جم و اسکین autumn و کاراکتر nobody",
            card.Reward.Text);
        cafe.Hands.Click(card.ActionButton.Widget);
        // One gem at the start and 1,500 from the hamper. The frame and the skin arrive although
        // the character in the same message cannot be given.
        Assert.Equal((1501, "gold", "autumn"), (cafe.Data.Gems, cafe.Data.UnlockedFrameIds!.Single(), cafe.Data.UnlockedSkinIds.Single()));

        cafe.Hands.Click("خوانده شده");
        Assert.False(cafe.The<MessageCard>().ActionButton.Node.IsActive);
    }

    [Fact]
    public void A_read_mark_outlasts_a_reload_and_reaches_the_server_when_it_can()
    {
        using var cafe = Registered(out var inbox);
        // The welcome message still has an unclaimed reward, so there is nothing here that could
        // simply be marked as read.
        Assert.False(inbox.MarkAllReadButton.Node.IsActive);
        Redeem(cafe, "NEWS");
        cafe.Machine.Http.Befall("POST /messages", Passage.Refused);

        cafe.Hands.Click(inbox.MarkAllReadButton.Widget);
        Assert.Equal("Welcome", cafe.PauseAndResume().The<MessageCard>().Title.Text);

        cafe.Machine.Http.ClearUp();
        cafe.PauseAndResume().Restart();
        // The news stays read after the restart; the welcome message with its waiting reward is
        // the one still unread.
        Assert.Equal((2, 1), (cafe.Sync().Messages.Count, cafe.Sync().UnreadCount));
    }

    [Fact]
    public void Hostile_messages_stay_inside_their_cards()
    {
        // Repeats a markup tag, two characters that change the text direction and a line break
        // 20,000 times, to strain parsing, layout and height together.
        var flood = string.Concat(Enumerable.Repeat("<b>\u202E\u2066x\n", 20_000));
        JsonObject[] messages =
        [
            new() { ["id"] = 1, ["title"] = flood, ["body"] = flood, ["createdAt"] = long.MaxValue, ["gems"] = 20, ["rewards"] = """[],"items":[{"type":"skin","id":"x"}]""" },
            new() { ["id"] = 2, ["body"] = new string('w', 100_000), ["rewards"] = """[null,{"type":"Gem","id":"odd"}]""" },
        ];
        // The null in front must be skipped, so the first card belongs to the message with id 1.
        var reply = SteppedHttp.Reply(200, new JsonObject { ["messages"] = new JsonArray([null, .. messages]) }.ToJsonString());
        using var cafe = OnlineCafe.Scripted(call => $"{call}" == "GET /messages" ? reply : null, isLoggedIn: true);
        var inbox = cafe.The<InboxPanel>();

        cafe.OpenFromMenu(inbox.OpenButton);
        cafe.App.Graphics.Draw();

        var cards = cafe.All<MessageCard>();
        // A time too large for a date gives an empty text. The rewards string tries to break out
        // of its field and smuggle in a skin, and only the 20 gems beside it may count.
        Assert.Equal(("", "جایزه: 20 جم"), (cards[0].Date.Text, cards[0].Reward.Text));
        Assert.All(cards, card => Assert.Equal(inbox.ScrollRect.Widget.Rect.Width, ((Widget)card.Node).Rect.Width, tolerance: 1));
        Assert.All(cards, card => Assert.InRange(((Widget)card.Node).Rect.Height, 100, 5000));
        // Unreadable rewards do not stop a claim, so neither message can get stuck, and the
        // smuggled skin is not granted.
        Assert.True(cafe.Sync().ClaimMessage(1) && cafe.Sync().ClaimMessage(2));
        Assert.Empty(cafe.Data.UnlockedSkinIds);
    }

    [Fact]
    public void Dates_agree_with_the_Persian_calendar_in_local_time()
    {
        using var stage = new Stage();
        var calendar = new PersianCalendar();
        // Walks each day of 110 years, which takes in the leap years of both calendars.
        for (var day = new DateTime(1990, 1, 1); day.Year < 2100; day = day.AddDays(1))
            Assert.Equal((calendar.GetYear(day), calendar.GetMonth(day), calendar.GetDayOfMonth(day)), Dates.ToJalali(day.Year, day.Month, day.Day));

        // 21:05 UTC is 00:35 the next day at +3:30, and that day, 20 March 2024, opens the year
        // 1403.
        Assert.Equal("1403/01/01  00:35", Dates.FormatDate(DateTimeOffset.Parse("2024-03-19T21:05Z").ToUnixTimeMilliseconds()));
        Assert.Equal("", Dates.FormatDate(0));
    }

    /// <summary>
    /// Asks the server afresh instead of reading the local list, which may be ahead of it. Only the
    /// first message is looked at.
    /// </summary>
    private static bool IsClaimedOnServer(TestCafe cafe) => cafe.Finish(CloudSaveClient.GetMessagesAsync).Messages![0]!.ClaimedAt != 0;

    /// <summary>
    /// Returns the status text, read only after the request has settled, so it is the outcome and
    /// not a text from before the reply.
    /// </summary>
    private static string Redeem(TestCafe cafe, string code)
    {
        var inbox = cafe.The<InboxPanel>();
        cafe.Fill(inbox.PromoInput, code);
        cafe.Hands.Click(inbox.PromoButton.Widget);
        cafe.Settled();
        return inbox.StatusText.Text;
    }

    private TestCafe Registered(out InboxPanel inbox)
    {
        var cafe = server.Install(money: 50);
        cafe.Register(SharedServer.NewName());
        cafe.OpenFromMenu((inbox = cafe.The<InboxPanel>()).OpenButton);
        return cafe;
    }
}
