/*
 * Exercises the special offer popup, from deciding whether it opens to buying its packs. The tests
 * call TryShowOffer themselves, or let a bot play until the popup appears, and then compare the
 * popup with AppOpenCount in the save. That count decides which runs show the offer, so the tests
 * also check when it must stay unchanged. The buying tests open the popup from its button in the
 * cafe and read title and price from its labels.
 */
namespace Quorvale.Tests;

public class SpecialOfferTests
{
    [Fact]
    public void The_offer_opens_in_every_third_run_and_a_run_counts_once()
    {
        using var cafe = ShopTests.Shopper();
        var shownIn = new List<int>();

        for (var run = 1; run <= 7; run++)
        {
            cafe.The<SpecialOfferController>().TryShowOffer();
            // The repeated call must not count again, or seven runs would end at 14 instead of 7.
            cafe.The<SpecialOfferController>().TryShowOffer();
            if (IsOpen(cafe)) shownIn.Add(run);
            cafe.Restart();
        }

        // The offer opens at counts 1, 4 and 7, that is, whenever the count leaves 1 when divided
        // by 3.
        Assert.Equal([1, 4, 7], shownIn);
        Assert.Equal(7, cafe.Data.AppOpenCount);
    }

    [Fact]
    public void A_scene_loaded_anew_decides_again_without_counting_the_run_twice()
    {
        using var cafe = ShopTests.Shopper();
        cafe.The<SpecialOfferController>().TryShowOffer();

        cafe.App.Scenes.Load(cafe.App.Scenes.Root.Name);
        cafe.Wait(0.5);
        // The reload has closed the popup, so finding it open below proves that the second call
        // decided anew, still at count 1.
        Assert.False(IsOpen(cafe));
        cafe.The<SpecialOfferController>().TryShowOffer();

        Assert.Equal((true, 1), (IsOpen(cafe), cafe.Data.AppOpenCount));
    }

    [Fact]
    public void Over_the_shop_or_another_cafe_it_neither_opens_nor_counts()
    {
        using var cafe = ShopTests.Shopper();
        var offer = cafe.The<SpecialOfferController>();

        // The two refusals are tried one after the other, first in visit mode and then under the
        // open shop, so a count of 0 at the end covers both.
        SaveManager.Instance!.EnterVisitMode(new GameData());
        offer.TryShowOffer();
        SaveManager.Instance.ExitVisitMode();
        cafe.OpenShop();
        offer.TryShowOffer();

        Assert.Equal((false, 0), (IsOpen(cafe), cafe.Data.AppOpenCount));
    }

    [Fact]
    public void A_new_player_is_through_the_tutorial_before_it_opens_and_the_bot_declines_it()
    {
        using var cafe = TestCafe.On();
        var bot = new Bot(cafe);

        // The limit of 300 seconds ends the loop if the offer never comes; the next assertion then
        // fails instead of the test hanging.
        bot.PlayUntil(() => IsOpen(cafe) || cafe.App.Time.Now > 300);
        Assert.True(IsOpen(cafe) && cafe.Data.IsTutorialCompleted);

        bot.PlayFor(seconds: 2);
        Assert.False(IsOpen(cafe));
        Assert.Empty(cafe.Data.PurchasedOnceItemIds);
    }

    [Fact]
    public void Buying_moves_on_to_the_next_pack_and_the_premium_one_ends_the_offer_for_good()
    {
        using var cafe = ShopTests.Shopper(gems: 1000);
        var popup = cafe.The<SpecialOfferPopupUI>();
        cafe.Hands.Click("پیشنهاد");
        cafe.Wait(0.5);

        BuyShownPack();
        // The first pack costs fewer gems than it gives: 1000 becomes 1050. The popup then shows
        // the next pack by itself, and the tab of the bought one is locked.
        Assert.Equal((1050, ShopItems.CafeKeeper.Title), (cafe.Data.Gems, popup.TitleText.Text));
        Assert.True(popup.Tabs[0] is { SoldBadge.IsActive: true, Button.IsInteractable: false });

        cafe.Hands.Click(ShopItems.Royal.Title);
        cafe.Wait(0.5);
        Assert.Equal(ShopItems.Royal.Rewards.Count, cafe.All<SpecialOfferRewardIconUI>().Count);
        // The price is read before buying, because the purchase closes the popup.
        var price = int.Parse(popup.PriceText.Text);
        BuyShownPack();
        Assert.Equal((1050 - price, false), (cafe.Data.Gems, IsOpen(cafe)));

        cafe.Restart();
        cafe.The<SpecialOfferController>().TryShowOffer();
        // Once the premium pack is owned, a run is not even counted, and the button in the cafe is
        // gone too.
        Assert.Equal((false, 0), (IsOpen(cafe), cafe.Data.AppOpenCount));
        Assert.Null(cafe.FindWidget("پیشنهاد"));

        void BuyShownPack()
        {
            cafe.Hands.Click(popup.BuyButton.Widget);
            cafe.SitThroughReveal();
            cafe.Wait(0.5);
        }
    }

    [Fact]
    public void A_discount_that_ends_while_a_pack_is_shown_leaves_its_price_at_once()
    {
        using var cafe = ShopTests.Shopper();
        // The discount ends 4 seconds from now on the simulated clock, in Unix milliseconds. The
        // two half-second waits below stay inside it, and the wait of 4 seconds then passes its
        // end with the pack still selected.
        var (pack, end) = (ShopItems.CafeKeeper, new DateTimeOffset(cafe.Machine.UtcNow).ToUnixTimeMilliseconds() + 4000);
        cafe.RestartWithOverrides($$"""{"productId":"{{pack.ProductId}}","discountPercent":50,"discountEnd":{{end}}}""");
        var popup = cafe.The<SpecialOfferPopupUI>();
        cafe.Hands.Click("پیشنهاد");
        cafe.Wait(0.5);
        cafe.Hands.Click(pack.Title);
        cafe.Wait(0.5);
        Assert.Equal($"{pack.InGameGemCost / 2}", popup.PriceText.Text);

        cafe.Wait(4);
        Assert.Equal($"{pack.InGameGemCost}", popup.PriceText.Text);
        cafe.Hands.Click(popup.BuyButton.Widget);
        // The purse drops by the full cost, so the purchase follows the ended discount just as the
        // label does.
        Assert.Equal(ShopTests.Purse - pack.InGameGemCost, cafe.Data.Gems);
    }

    private static bool IsOpen(TestCafe cafe) => SpecialOfferController.Instance!.Popup.Root.IsActive;
}
