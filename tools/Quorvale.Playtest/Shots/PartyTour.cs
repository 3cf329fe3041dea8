namespace Quorvale.Playtest;

internal static class PartyTour
{
    public static void Parties(HeadlessGame game, Photographer camera)
    {
        game.FinishLoading();
        (game.Data.Money, game.Data.Gems, game.Data.IsTutorialCompleted) = (5600, 60, true);
        game.Data.UnlockedZoneIDs.AddRange(Progression.Zones.Keys);
        game.Restart();

        game.Hands.Click("Menu");
        game.Wait(0.5);
        game.Hands.Click("جشن تولد");
        game.Wait(0.5);
        camera.Take(game, "party-rooms-locked");
        Click("BASIC", "MoneyPurchase");
        Click("PREMIUM", "MoneyPurchase");
        Click("BASIC", "SelectRoom");
        camera.Take(game, "party-rooms-owned");
        Click("LUXURY", "RewardedAdPurchase");
        game.Wait(5.5);
        game.Hands.Click(game.The<HouseAds>().CollectButton.Widget);
        game.Hands.Click("Close");
        game.Wait(6);
        camera.TakeFromAbove(game, "party-rooms", new(-25.5f, 0, 14), metresAcross: 44);
        foreach (var room in game.All<BirthdayRoom>()) camera.TakeFromAbove(game, $"party-{room.Tier}", room.Node.Position.Raised(0.5f), 19);

        void Click(string card, string button)
        {
            game.Hands.Click((Widget)game.Widget($"{card}_Card").Find(button)!);
            game.Wait(0.3);
        }
    }
}
