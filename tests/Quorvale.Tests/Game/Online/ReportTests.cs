/*
 * Checks how purchases and player statistics are reported through the sync object to a scripted
 * backend. Purchases wait in a queue of limited length, leave in batches in order, and outlast a
 * failure and a restart, but not a change of account. Statistics are cut to size and sent at most
 * once in a short time. The tests read the recorded calls to see what left the game.
 */
using static Quorvale.Playtest.SteppedHttp;

namespace Quorvale.Tests;

public class ReportTests
{
    [Fact]
    public void Purchases_wait_out_a_failure_and_a_restart_and_go_in_order_in_batches()
    {
        // One purchase batch gets through before the restart, which is the first report alone;
        // later ones fail until the allowance is raised.
        var (delivered, batchesAllowed) = (new List<string>(), 1);
        using var cafe = OnlineCafe.Scripted(Receive, isLoggedIn: true);

        // The first is on its way while the others push it, and four more, out of the queue.
        for (var i = 0; i < 205; i++) cafe.Sync().ReportPurchase($"{i}", "", -5, null);
        cafe.Settled();
        batchesAllowed = 100;
        cafe.Restart();

        // 204 reports follow the first and the queue holds 200, so 1 to 4 are pushed out and 5 to
        // 204 arrive after 0.
        Assert.Equal(Enumerable.Range(5, 200).Prepend(0).Select(i => $"{i}"), delivered);
        var batch = cafe.Calls("POST /purchase")[^1].Json()["events"]!.AsArray();
        // Batches hold 20. A blank kind is sent as "item", a price of -5 as 0 and a missing
        // currency as "unknown".
        Assert.Equal((20, "item", 0, "unknown"), (batch.Count, (string?)batch[0]!["kind"], (int)batch[0]!["price"]!, (string?)batch[0]!["currency"]));

        HttpReply? Receive(HttpCall call)
        {
            // The allowance is used up only by purchase calls, because the first condition cuts
            // the second short. Null leaves the batch undelivered, so nothing is added to the
            // list.
            if ($"{call}" != "POST /purchase" || batchesAllowed-- <= 0) return null;
            delivered.AddRange(call.Json()["events"]!.AsArray().Select(report => (string)report!["itemId"]!));
            return Reply(200);
        }
    }

    [Fact]
    public void One_accounts_purchases_are_not_reported_as_anothers()
    {
        using var cafe = OnlineCafe.Scripted(_ => null, isLoggedIn: true);
        cafe.Sync().ReportPurchase("first", "gem", 1, "gems");
        cafe.Settled();

        // The first report was never delivered and is still waiting when the account changes. Sent
        // under the new token, it would be credited to the wrong player.
        CloudSaveClient.SaveSession("token", "second");
        cafe.Sync().ReportPurchase("second", "gem", 1, "gems");

        Assert.Equal("second", (string?)Assert.Single(cafe.Calls("POST /purchase")[^1].Json()["events"]!.AsArray())!["itemId"]);
    }

    [Fact]
    public void Stats_are_bounded_and_sent_on_demand_only_now_and_then()
    {
        using var cafe = OnlineCafe.Scripted(call => $"{call}" == "PUT /stats" ? Reply(200) : null, isLoggedIn: true);
        // The blank id is dropped. The others are cut so that "once:" and 59 characters make 64,
        // and the list ends at 100 entries: these 80 leave room for 20 of the 30 skins.
        cafe.Data.PurchasedOnceItemIds = ["", .. Enumerable.Repeat(new string('x', 70), 80)];
        cafe.Data.UnlockedSkinIds = [.. Enumerable.Repeat("s", 30)];
        (cafe.Data.UpgradeLevels, cafe.Data.PlayerAvatarId, cafe.Data.PlayerCharacterId) = ([3, -9, 4], " ", "chef");
        // Lets the sending that happens by itself go by, then clears the record, so only the two
        // demands below are counted.
        cafe.Wait(20);
        cafe.Machine.Http.Calls.Clear();

        _ = cafe.Sync().SendStatsNowAsync();
        _ = cafe.Settled().Sync().SendStatsNowAsync();

        var stats = Assert.Single(cafe.Calls("PUT /stats")).Json();
        Assert.Equal(
            [.. Enumerable.Repeat("once:" + new string('x', 59), 80), .. Enumerable.Repeat("skin:s", 20)], stats["items"]!.AsArray().GetValues<string>());
        // The negative level counts as 0, so 3 and 4 make 7. The blank avatar gives way to the
        // character's id.
        Assert.Equal((7, "chef"), ((int)stats["upgrades"]!, (string?)stats["avatarId"]));
    }
}
