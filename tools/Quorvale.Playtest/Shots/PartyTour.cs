namespace Quorvale.Playtest;

/// <summary>The birthday rooms: their window, a party in each, and one that nobody serves.</summary>
internal static class PartyTour
{
    public static void Parties(HeadlessGame game, Photographer camera)
    {
        game.FinishLoading();
        (game.Data.Money, game.Data.Gems, game.Data.IsTutorialCompleted) = (5500, 60, true);
        game.Data.UnlockedZoneIDs.AddRange(Progression.Zones.Keys);
        game.Restart();

        camera.Take(game.OpenPartyRooms(), "party-rooms-locked");
        game.ClickOnCard("BASIC", "MoneyPurchase").ClickOnCard("PREMIUM", "MoneyPurchase").ClickOnCard("BASIC", "SelectRoom");
        camera.Take(game, "party-rooms-owned");
        game.ClickOnCard("LUXURY", "RewardedAdPurchase").Wait(5);
        game.Hands.Click(game.The<HouseAds>().CollectButton.Widget);
        game.Hands.Click("Close");
        game.Wait(6);
        camera.TakeFromAbove(game, "party-rooms", new(-25.5f, 0, 14), metresAcross: 44);

        foreach (var party in game.All<BasicBirthdayRoomGameplay>())
        {
            var name = party.Configuration!.DisplayName.ToLowerInvariant();
            game.OpenPartyRooms().ClickOnCard(party.Configuration.DisplayName, "SelectRoom").Hands.Click("Close");
            game.Hands.Click("Menu");
            new Bot(game).PlayUntil(() => party.BirthdayTable!.SeatedCustomers.Any(guest => guest.HasFood));
            game.Wait(1);
            camera.Take(game, $"party-{name}-cake");
            if (party.Configuration.Features.HasDancing)
            {
                new Bot(game).PlayUntil(() => party.BirthdayTable!.SeatedCustomers.All(guest => guest.HasFood));
                game.Wait(party.Configuration.CakeActivityDuration + 2.3);
                camera.Take(game, $"party-{name}-dance");
            }

            new Bot(game).PlayUntil(() => party.State == BirthdayActivityState.Leaving || party.BirthdayTable!.SeatedCustomers.All(guest => guest.HasFood && guest.DesiredProduct != Products.Cake));
            game.WaitUntil(() => party.State == BirthdayActivityState.Leaving);
            game.Wait(1.6);
            camera.TakeFromAbove(game, $"party-{name}-paid", party.Node.Position.Raised(0.5f), metresAcross: 19);
        }

        var last = game.The<LuxuryBirthdayRoomGameplay>();
        game.WaitUntil(() => last.State == BirthdayActivityState.Cake, seconds: 90);
        game.WaitUntil(() => last.State == BirthdayActivityState.Leaving, seconds: 130);
        game.Wait(0.6);
        camera.Take(game, "party-neglected");
    }
}
