/*
 * Photographs the shop window and purchase reveals, the special offers, and the free rewards from
 * social links and the floor. Each of the three tours loads a game and works alone. Their waits
 * are tuned to animations: a picture's name says which phase it should show, so a change in the
 * speed of a reveal or popup calls for new waits here.
 */
namespace Quorvale.Playtest;

internal static class ShopTour
{
    public static void ShopWindow(HeadlessGame game, Photographer camera)
    {
        game.FinishLoading();
        // The discounts are given as JSON by product id and need the restart, so they come before
        // the shop is opened.
        game.RestartWithOverrides(
            $$"""{"productId":"{{ShopItems.CafeKeeper.ProductId}}","discountPercent":40}""",
            $$"""{"productId":"{{ShopItems.Money[1].ProductId}}","discountPercent":25}""");
        EconomyManager.Instance!.AddGems(900);
        game.OpenShop();
        camera.Take(game, "shop");
        foreach (var (item, name) in new[] { (ShopItems.Boosts[0], "shop-boosts"), (ShopItems.NoAds, "shop-wardrobe") })
        {
            game.ScrollTo(item);
            camera.Take(game, name);
        }

        game.Buy(ShopItems.CafeKeeper);
        // The reveal is caught in mid-animation, at 1 and 2.2 seconds after the purchase, and
        // again at 0.6 and 2 seconds after the click that continues it.
        game.Wait(1);
        camera.Take(game, "reveal-silhouette");
        game.Wait(1.2);
        camera.Take(game, "reveal-character");
        game.Hands.Click("ادامه");
        game.Wait(0.6);
        camera.Take(game, "reveal-money");
        game.Wait(1.4);
        camera.Take(game, "reveal-boost");
        game.SitThroughReveal();
        game.Wait(0.5);
        camera.Take(game, "shop-sold");
    }

    public static void ShopOffer(HeadlessGame game, Photographer camera)
    {
        game.FinishLoading();
        game.Hands.Click("پیشنهاد");
        game.Wait(0.8);
        camera.Take(game, "offer-gift");
        game.Hands.Click("Price");
        // The gift's reveal has to be sat through before the next offer can be clicked.
        game.SitThroughReveal();
        game.Wait(0.6);
        game.Hands.Click(ShopItems.Royal.Title);
        game.Wait(1);
        camera.Take(game, "offer-premium");
    }

    public static void ShopRewards(HeadlessGame game, Photographer camera)
    {
        game.FinishLoading();
        // ConvertAll keeps the order of FloorRewards.All, so zones[0] is the zone of the first
        // reward.
        var zones = Array.ConvertAll(FloorRewards.All, game.Drop);
        game.Hands.Click("channel");
        game.Wait(4.5);
        game.Hands.Click("gallery");
        game.Hands.Click("channel");
        game.Wait(0.7);
        camera.Take(game, "social-claim");
        camera.TakeFromAbove(game, "floor-rewards", new(-1, 0, 11.5f), metresAcross: 46);

        // Stops one unit short of the zone's middle along z. The pictures follow 1 and 2.5 seconds
        // later, the second one with the popup open.
        game.Hands.WalkTo(zones[0].Node.Position - Vector3.UnitZ);
        game.Wait(1);
        camera.Take(game, "floor-reward");
        game.Wait(1.5);
        camera.Take(game, "floor-reward-popup");
    }
}
