/*
 * Checks what the game takes from the backend's settings and price overrides, and what its
 * analytics send back. The scripted lambdas capture a local reply, status or switch, so a test
 * changes the backend by assignment and has the game ask again by a restart or a pause and resume.
 * RemoteConfig, RemoteConfigManager and Analytics are then read through their static members, and
 * the recorded calls show what was requested and how often.
 */
using static Quorvale.Playtest.SteppedHttp;

namespace Quorvale.Tests;

public class RemoteSettingsTests
{
    /// <summary>
    /// The base that the overrides change: 15 gems for 5 coins. Rows below that end in 15 are those
    /// whose override had no effect.
    /// </summary>
    private static readonly ShopItemData Pack =
        new() { ProductId = "pack", IsRealMoney = false, InGameGemCost = 15, Rewards = [new(ShopItemType.Coin) { Amount = 5 }] };

    [Fact]
    public void Values_are_read_by_type_and_outlast_the_backend_until_it_withdraws_them()
    {
        // The doubled key shows that the last value wins, here 42 once trimmed.
        var reply = OnlineCafe.Settings(
            ("n", "1"), ("n", " 42 "), ("half", "1.5"), ("exp", "1e2"), ("nan", "NaN"), ("on", " TRUE "), ("yes", "yes"), ("blank", ""));
        using var cafe = OnlineCafe.Scripted(_ => reply);
        // The next answer is a 200 that is not JSON. It must not replace the values already kept,
        // which the restart then has to bring back.
        reply = Reply(200, "nonsense");
        cafe.Restart();

        // "1.5" is no integer and NaN no usable number, so both give the default, while "1e2"
        // reads as 100.
        Assert.Equal((42, -1, 100, -1),
            (RemoteConfig.GetInt("n", -1), RemoteConfig.GetInt("half", -1), RemoteConfig.GetFloat("exp", -1), RemoteConfig.GetFloat("nan", -1)));
        // A blank value is still a value, so it wins over the default.
        Assert.Equal((true, false, ""), (RemoteConfig.GetBool("on", false), RemoteConfig.GetBool("yes", false), RemoteConfig.GetString("blank", "default")));

        // A well-formed answer without the key, unlike the broken one before, does withdraw the
        // value.
        reply = OnlineCafe.Settings();
        cafe.PauseAndResume();
        Assert.Equal(-1, RemoteConfig.GetInt("n", -1));
    }

    [Fact]
    public void A_backend_that_is_down_is_tried_five_times_and_then_left_alone()
    {
        using var cafe = OnlineCafe.Scripted(_ => Reply(503));
        cafe.Wait(40);

        Assert.Equal(5, cafe.Calls("GET /settings").Count);
    }

    /// <summary>
    /// The discount is held between 0 and 90 percent, so 120 percent off 100 leaves 10. Halves go
    /// to the even number: 2.5 becomes 2 and 13.5 becomes 14. A price above zero does not fall
    /// below 1, while a price of 0 stays free. A negative cost is ignored in favour of the base 15.
    /// </summary>
    [Theory]
    [InlineData(""" "gemCost":5,"discountPercent":50 """, 2)]
    [InlineData(""" "discountPercent":10 """, 14)]
    [InlineData(""" "gemCost":1,"discountPercent":90 """, 1)]
    [InlineData(""" "gemCost":0,"discountPercent":50 """, 0)]
    [InlineData(""" "gemCost":100,"discountPercent":120 """, 10)]
    [InlineData(""" "gemCost":-7,"discountPercent":-5 """, 15)]
    [InlineData(""" "gemCost":2000000000,"discountPercent":50 """, 1_000_000_000)]
    [InlineData(""" "discountPercent":20,"discountStart":900000,"discountEnd":1100000 """, 12)]
    [InlineData(""" "discountPercent":20,"discountStart":1100000 """, 15)]
    [InlineData(""" "discountPercent":20,"discountEnd":900000 """, 15)]
    public void A_price_follows_its_override_on_the_servers_clock(string change, int price)
    {
        // serverNow is 1000000, so a discount from 900000 to 1100000 is running, one that starts
        // at 1100000 is not yet due and one that ended at 900000 is over. The null item has to be
        // skipped.
        using var cafe = OnlineCafe.Scripted(_ => Reply(200, $$"""{"version":1,"serverNow":1000000,"items":[null,{"productId":"pack",{{change}}}]}"""));

        Assert.Equal(price, RemoteConfigManager.GetFinalGemCost(Pack));
        Assert.True(RemoteConfigManager.IsEnabled(Pack));
        // The copy sold for real money gets no discount from the same override.
        Assert.Equal(0, RemoteConfigManager.GetActiveDiscountPercent(Pack with { IsRealMoney = true }));
    }

    [Fact]
    public void Overrides_are_kept_by_version_and_a_damaged_copy_is_fetched_afresh()
    {
        // Asked with version 7, the backend says "unchanged" with an empty list. That list must
        // not wipe the overrides kept from the first answer.
        using var cafe = OnlineCafe.Scripted(call => Reply(200, call.Address.Query == "?version=7"
            ? """{"unchanged":true,"items":[]}"""
            : """{"version":7,"items":[{"productId":"pack","enabled":false,"rewardAmounts":[9]}]}"""));

        cafe.Restart();
        Assert.Equal((false, 9), (RemoteConfigManager.IsEnabled(Pack), RemoteConfigManager.GetEffectiveRewards(Pack)[0].Amount));

        cafe.App.Preferences.SetString("rc_json", "{");
        cafe.Restart();
        // A kept copy that cannot be parsed sends the version back to 0, so the full list is
        // fetched again.
        Assert.Equal(["?version=0", "?version=7", "?version=0"], cafe.Calls("GET /config").Select(call => call.Address.Query));
    }

    [Fact]
    public void Counts_that_did_not_arrive_are_added_to_the_next_batch_even_after_a_restart()
    {
        var status = 500;
        using var cafe = OnlineCafe.Scripted(_ => Reply(status));
        Analytics.Spend("gems", "shop:coins pack #2", 3);
        _ = Analytics.FlushAsync();
        // The first flush is not awaited, so this count comes in while that batch is on its way.
        // It has to join the next batch and not get lost when the first one fails.
        Analytics.Spend("gems", "shop:coins pack #2", 4);
        _ = Analytics.FlushAsync();
        cafe.Settled().Restart();

        // A 400 means the batch itself was refused, so it is dropped, where the 500 before kept it
        // for another try.
        status = 400;
        cafe.PauseAndResume().PauseAndResume();

        var batches = cafe.Calls("POST /analytics").ConvertAll(OnlineCafe.Json);
        // The failed session is added to the next one, giving 2, and the last batch starts again
        // from 1. The spending merges likewise: 3 and 4 become count 2 and sum 7.
        Assert.Equal([1, 2, 1], batches.Select(batch => (int)batch["sessions"]!));
        Assert.Contains("""{"name":"spend_gems","key":"shop:coins_pack__2","count":2,"sum":7}""", batches[1].ToJsonString());
        Assert.Equal("""[{"name":"session_hour","key":"12","count":1,"sum":0}]""", batches[2]["events"]!.ToJsonString());
        Assert.Matches("^[0-9a-f]{32}$", Assert.Single(batches.Select(batch => (string)batch["deviceId"]!).Distinct()));
    }

    [Fact]
    public void Kinds_are_limited_and_the_remote_switch_stops_counting_and_sending()
    {
        var isOn = "1";
        using var cafe = OnlineCafe.Scripted(_ => OnlineCafe.Settings(("analytics_enabled", isOn)));
        for (var i = 0; i < 400; i++) Analytics.Event("test", $"{i % 200}");
        // 200 keys are offered twice, but only 150 kinds are held. A kind already held goes on
        // counting when the limit is reached.
        Assert.Equal((150, 2), (Analytics.Pending.Count, Analytics.Pending[("test", "0")].Count));

        isOn = "0";
        cafe.Finish(RemoteConfig.RefreshAsync);
        Analytics.Event("test", "0");
        cafe.PauseAndResume();

        // The switch stops new counts and sending, but what was already counted stays.
        Assert.Equal(2, Analytics.Pending[("test", "0")].Count);
        Assert.Empty(cafe.Calls("POST /analytics"));
    }
}
