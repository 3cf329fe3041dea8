/*
 * Follows purchases from the card to the save: the price shown, the gems taken, the rewards
 * granted and what becomes of the card. Most tests begin with Shopper, a game with a known purse
 * and no earlier purchases, then buy through the card or call ShopManager.ProcessPurchase directly
 * to get past a card that is gone. Remote overrides are applied by a restart, so they must be in
 * place before the shop is opened. Has answers whether a reward is in the player's possession,
 * except for gems and coins, which are checked as sums.
 */
using static Quorvale.Core.Data.ShopItemType;

namespace Quorvale.Tests;

public class ShopTests
{
    internal const int Purse = 1000;

    public static TheoryData<string> Catalogue => [.. ShopItems.All.Select(item => item.ProductId)];

    /// <summary>A game in which nothing has been bought, not even the pack that ends the offer.</summary>
    internal static TestCafe Shopper(int gems = Purse) => TestCafe.Start(gems: gems, edit: save => save.PurchasedOnceItemIds.Clear());

    /// <summary>
    /// Runs once for each catalogue item, so a new product is covered without a change here. Both
    /// its grant and its behaviour on a second sale are checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Catalogue))]
    public void A_card_charges_what_it_shows_and_grants_what_it_lists_and_a_one_time_item_is_sold_once(string productId)
    {
        using var cafe = Shopper();
        var item = ShopItems.All.Single(item => item.ProductId == productId);
        cafe.OpenShop();
        // The price is read from the card's text and not from the catalogue, so the later sum
        // proves that the displayed figure was charged. Items for real money cost no gems and
        // their text is not parsed.
        var price = item.IsRealMoney ? 0 : int.Parse(cafe.Card(item).PriceText.Text);
        // Without this check a reward that the player held from the start would pass as granted
        // below.
        Assert.DoesNotContain(item.Rewards, reward => Has(cafe, reward));

        cafe.Buy(item);
        cafe.SitThroughReveal();
        cafe.Wait(1.5);
        Assert.Equal(item.IsConsumable, cafe.Card(item).Node.IsActiveInScene);
        // The sums and possessions that follow must come from the save, not from the running game.
        cafe.Restart();

        var gems = Purse - price + Total(Gem);
        // Coins bought in the shop raise the balance but not the total earned, which stays 0.
        Assert.Equal((gems, Total(Coin), 0), (cafe.Data.Gems, cafe.Money, cafe.Data.TotalMoneyEarned));
        Assert.All(item.Rewards.Where(reward => reward.Type is not (Gem or Coin)), reward => Assert.True(Has(cafe, reward)));
        cafe.OpenShop();
        Assert.Equal(item.IsConsumable, cafe.Card(item).Node.IsActiveInScene);
        // The manager is called directly because a one-time item has no visible card left. It must
        // refuse the second sale itself and leave the gems alone.
        cafe.The<ShopManager>().ProcessPurchase(item);
        Assert.Equal(item.IsConsumable ? gems - price : gems, cafe.Data.Gems);

        int Total(ShopItemType type) => item.Rewards.Where(reward => reward.Type == type).Sum(reward => reward.Amount);
    }

    [Fact]
    public void The_cards_grant_every_type_of_reward_between_them_and_only_the_gift_is_not_sold_for_gems()
    {
        using var cafe = Shopper();
        var items = cafe.All<ShopItemUI>(includeInactive: true).ConvertAll(card => card.ItemData);

        // Distinct is needed because one item may appear on several cards.
        Assert.Equal(ShopItems.All.Select(item => item.ProductId).Order(), items.Select(item => item.ProductId).Distinct().Order());
        Assert.Equal(Enum.GetValues<ShopItemType>(), items.SelectMany(item => item.Rewards).Select(reward => reward.Type).Distinct().Order());
        // There is no Distinct here, so the gift must also have exactly one card.
        Assert.Equal([ShopItems.Welcome], items.Where(item => item.IsRealMoney || item.InGameGemCost <= 0));
        Assert.DoesNotContain(ShopItems.Offer, pack => pack.IsConsumable);
    }

    [Fact]
    public void Too_few_gems_open_the_shop_and_buy_nothing()
    {
        // One gem short of the price is the closest case that must still be refused.
        using var cafe = Shopper(gems: ShopItems.Money[0].InGameGemCost - 1);
        var shop = cafe.The<ShopManager>();

        shop.ProcessPurchase(ShopItems.Money[0]);
        cafe.Wait(0.5);

        Assert.True(shop.IsShopOpen);
        Assert.Equal((0, ShopItems.Money[0].InGameGemCost - 1), (cafe.Money, cafe.Data.Gems));
        cafe.Hands.Click("Close");
        Assert.False(shop.IsShopOpen);
        cafe.Hands.Click("فروشگاه");
        Assert.True(shop.IsShopOpen);
    }

    [Fact]
    public void A_sum_is_drawn_with_Persian_digits_and_separator_and_the_short_purse_keeps_its_Latin_point()
    {
        using var cafe = TestCafe.Start(money: 1500, gems: Purse);
        cafe.OpenShop();

        // The same 1500 is drawn in two ways: in full with Persian digits on the card, and
        // shortened to 1.5 in the purse, where the point must not be turned into a Persian one.
        Assert.Equal("۱٬۵۰۰", cafe.ScrollTo(ShopItems.Money[1]).TitleText.DrawnNumerals());
        Assert.Equal("1.5", cafe.The<EconomyUIController>().MoneyText!.DrawnNumerals());
    }

    [Fact]
    public void Remote_changes_show_on_the_cards_and_the_shown_price_is_the_one_charged()
    {
        using var cafe = Shopper();
        var (cheaper, withdrawn, gift) = (ShopItems.Money[0], ShopItems.Money[1], ShopItems.Welcome);
        // The double dollar sign keeps single braces as JSON text, and only doubled braces insert
        // a value.
        cafe.RestartWithOverrides(
            $$"""{"productId":"{{cheaper.ProductId}}","gemCost":30,"discountPercent":20}""",
            $$"""{"productId":"{{withdrawn.ProductId}}","enabled":false}""",
            $$"""{"productId":"{{gift.ProductId}}","discountPercent":50}""");
        cafe.OpenShop();

        // 20 percent off 30 leaves 24, with the 30 shown as the old price. The gift's 50 percent
        // changes nothing: it has no price to lower, so it keeps its word for free, its own tag
        // and no old price.
        Assert.Equal(("24", "30", "20٪ تخفیف"), Shown(cheaper));
        Assert.Equal(("رایگان", null, gift.TagText), Shown(gift));
        Assert.False(cafe.Card(withdrawn).Node.IsActive);
        cafe.Buy(cheaper);
        Assert.Equal(Purse - 24, cafe.Data.Gems);

        (string, string?, string) Shown(ShopItemData item)
        {
            var card = cafe.Card(item);
            return (card.PriceText.Text, card.OldPriceText!.IsRunning ? card.OldPriceText.Text : null, card.TagText.Text);
        }
    }

    [Fact]
    public void A_discount_that_ends_or_begins_while_the_shop_is_open_shows_on_its_card_at_once()
    {
        using var cafe = Shopper();
        var (ending, beginning) = (ShopItems.Money[0], ShopItems.Money[1]);
        // The moment is taken from the test machine's clock, 3000 milliseconds ahead, so that it
        // falls while the shop is open.
        var soon = new DateTimeOffset(cafe.Machine.UtcNow).ToUnixTimeMilliseconds() + 3000;
        cafe.RestartWithOverrides(
            $$"""{"productId":"{{ending.ProductId}}","gemCost":30,"discountPercent":20,"discountEnd":{{soon}}}""",
            $$"""{"productId":"{{beginning.ProductId}}","gemCost":30,"discountPercent":50,"discountStart":{{soon}}}""");
        cafe.OpenShop();
        Assert.Equal([("24", true), ("30", false)], [Shown(ending), Shown(beginning)]);

        // Waiting 4.5 seconds passes the three-second mark with the shop still open. One price
        // returns from 24 to 30 and the other falls from 30 to 15, without the shop being opened
        // again.
        cafe.Wait(4.5);
        Assert.Equal([("30", false), ("15", true)], [Shown(ending), Shown(beginning)]);
        cafe.Buy(ending);
        Assert.Equal(Purse - 30, cafe.Data.Gems);

        (string, bool) Shown(ShopItemData item) => (cafe.Card(item).PriceText.Text, cafe.Card(item).OldPriceText!.Node.IsActiveInScene);
    }

    [Fact]
    public void Purchases_are_reported_by_kind_at_their_catalogue_price()
    {
        var machine = TestCafe.MachineWith(TestCafe.Save(gems: Purse));
        // The pattern matches a boost whose sole reward is worker capacity. A second reward could
        // change the kind that is reported.
        var boost = ShopItems.Boosts.First(item => item.Rewards is [{ Type: WorkerCapacityBoost }]);
        using var cafe = OnlineCafe.Scripted(_ => null, machine, isLoggedIn: true);
        // The override lowers the price to 1 gem, yet the report below must carry the catalogue's
        // own price.
        cafe.RestartWithOverrides($$"""{"productId":"{{boost.ProductId}}","gemCost":1}""");

        cafe.The<ShopManager>().ProcessPurchase(boost);
        cafe.The<ShopManager>().ProcessPurchase(ShopItems.Welcome);

        var queued = cafe.App.Preferences.GetString("cloud_purchase_queue");
        Assert.Contains($"""worker-capacity","kind":"workercapacityboost","price":{boost.InGameGemCost},"currency":"gems""", queued);
        Assert.Contains("""welcome-gift","kind":"bundle","price":0,"currency":"real""", queued);
    }

    [Fact]
    public void A_bundle_takes_with_it_the_cards_that_it_leaves_with_nothing_to_give()
    {
        using var cafe = Shopper();
        var (bundle, noAds) = (cafe.Card(ShopItems.Royal), cafe.Card(ShopItems.NoAds));
        var section = noAds.Node.GetInParents<ShopPackSectionUI>()!.Node;
        // Finds a wardrobe item that shares a character with the bundle, and so becomes worthless
        // once the bundle is bought.
        var sameCharacter = ShopItems.Wardrobe.First(item => item.CharacterIds.Any(ShopItems.Royal.CharacterIds.Contains));
        cafe.OpenShop();

        cafe.Buy(ShopItems.Royal);
        cafe.SitThroughReveal();
        cafe.Wait(0.3);
        // After 0.3 seconds both cards are on their way out: still there and marked as sold, but
        // no longer clickable, so nobody can pay for something already owned.
        Assert.All([bundle, noAds], card => Assert.True(card is { IsExiting: true, SoldLabel.IsActiveInScene: true, BuyButton.IsInteractable: false }));

        cafe.Await(() => !section.IsActive, seconds: 2);
        Assert.False(cafe.Card(sameCharacter).Node.IsActive);
        var gems = cafe.Data.Gems;
        // Even when asked directly, the manager must not take gems for items whose contents the
        // player already has.
        foreach (var item in new[] { ShopItems.NoAds, sameCharacter }) cafe.The<ShopManager>().ProcessPurchase(item);
        Assert.Equal(gems, cafe.Data.Gems);
        Assert.Equal(1, cafe.App.Preferences.GetInt("NoAds"));
    }

    [Fact]
    public void A_pack_shows_its_characters_in_turn_and_their_stages_rest_while_the_shop_is_closed()
    {
        using var cafe = Shopper();
        var seen = new HashSet<string>();
        cafe.OpenShop();
        // The stages are collected once the shop is open, and the same list is used after closing
        // to see that their cameras are off.
        var stages = cafe.All<ShopCharacterPreview>();
        cafe.AfterFrame += () => seen.UnionWith(stages.Select(stage => stage.CurrentCharacterId).OfType<string>());

        cafe.Wait(3);
        cafe.Hands.Click("Close");

        // Equality works both ways: each character of the offer had its turn within three seconds,
        // and nobody else appeared.
        Assert.Equal(ShopItems.Offer.SelectMany(pack => pack.CharacterIds).ToHashSet(), seen);
        Assert.DoesNotContain(stages, stage => stage.PreviewCamera.IsEnabled);
    }

    [Fact]
    public void The_shop_opens_before_its_stages_build_their_characters_and_they_begin_one_a_frame()
    {
        using var cafe = Shopper();
        var showing = new List<int>();
        cafe.AfterFrame += () => showing.Add(cafe.All<ShopCharacterPreview>().Count(stage => stage.CurrentCharacterId is not null));

        cafe.Hands.Click("AddGems");
        cafe.Wait(0.5);

        var stages = ShopItems.Offer.Count(pack => pack.CharacterIds.Any());
        // With a single stage the sequence could not tell starting one a frame from starting them
        // together.
        Assert.True(stages > 1);
        // For two stages the expected counts are 0, 1, 2, 2: none on the first frame, one more on
        // each that follows, then no further change.
        Assert.Equal([.. Enumerable.Range(0, stages + 1), stages], showing.Take(stages + 2));
    }

    [Fact]
    public void The_shop_pops_open_every_time_it_opens_not_only_the_first()
    {
        using var cafe = Shopper();

        var first = Opening();
        var second = Opening();

        Assert.InRange(first[0], 0.8f, 0.95f);
        Assert.Equal(1, first[^1], 0.001f);
        // Both openings must match frame by frame, so the animation has to start again from its
        // beginning and not rest at its end state.
        Assert.Equal(first, second);

        // The frame's scale on the frames of an opening, until it has stood still for a while.
        float[] Opening()
        {
            cafe.Hands.Click("AddGems");
            var frame = cafe.All<Animator>().Single(animator => animator.Controller == Theme.Opening).Node;
            // The first value is taken right after the click, before another frame runs, so the
            // list holds 31 scales and begins with the smallest stage of the opening.
            var scales = new List<float> { frame.LocalScale.X };
            for (var step = 0; step < 30; step++)
            {
                cafe.Step();
                scales.Add(frame.LocalScale.X);
            }

            cafe.Hands.Click("Close");
            cafe.Wait(0.5);
            return [.. scales];
        }
    }

    /// <summary>
    /// A companion of 0 gems, or a skin without an id, is worth nothing, so the pack still stands
    /// alone. A boost counts even with amount 0, as do 500 gems. Marking the pack as a bundle
    /// settles it whatever is inside.
    /// </summary>
    [Theory]
    [InlineData(false, Gem, 0, true)]
    [InlineData(false, Skin, 0, true)]
    [InlineData(false, Gem, 500, false)]
    [InlineData(false, WorkerSpeedBoost, 0, false)]
    [InlineData(true, Gem, 0, false)]
    public void Ad_removal_stands_alone_unless_something_of_worth_comes_with_it(bool isBundle, ShopItemType other, int amount, bool standsAlone) =>
        Assert.Equal(
            standsAlone, new ShopItemData { IsBundle = isBundle, Rewards = [new(RemoveAds), new(other) { Amount = amount }] }.IsStandaloneAdRemovePack);

    /// <summary>
    /// Gems and coins give false because a balance cannot tell where it came from, so callers must
    /// check those sums themselves. A boost matches on amount and multiplier, and a reward that
    /// leaves its multiplier at 0 is compared as 1, the value that changes nothing.
    /// </summary>
    private static bool Has(TestCafe cafe, RewardElement reward) => reward.Type switch
    {
        Gem or Coin => false,
        Skin => cafe.Data.UnlockedSkinIds.Contains(reward.SkinId),
        RemoveAds => cafe.Data.NoAds,
        Character => cafe.Data.PlayerCharacters.Any(state => state.CharacterId == reward.CharacterId && state.IsUnlocked),
        CustomizationItem =>
            cafe.Data.PlayerCharacters.Any(state => state.CharacterId == reward.CharacterId && state.UnlockedItemIds.Contains(reward.CustomItemId)),
        _ => BoostManager.GetActive(reward.Type) is { } boost && boost.Amount == reward.Amount && boost.Multiplier == Math.Max(1, reward.Multiplier),
    };
}
