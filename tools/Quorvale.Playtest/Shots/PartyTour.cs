/*
 * Photographs the birthday rooms from locked to owned, then a party in each room, then a party
 * left to fail. Two rooms are bought with money and the third through a rewarded advertisement.
 * For each room the tour selects it, walks to it and follows the party's State, serving the guests
 * at each stage until they leave. The neglected party comes last and runs on timeouts alone.
 */
namespace Quorvale.Playtest;

/// <summary>The birthday rooms: their window, a party in each, and one that nobody serves.</summary>
internal static class PartyTour
{
    public static void Parties(HeadlessGame game, Photographer camera)
    {
        game.FinishLoading();
        (game.Data.Money, game.Data.Gems, game.Data.IsTutorialCompleted) = (5500, 60, true);
        // All zones are unlocked before the restart, so the game comes up with everything open
        // except the birthday rooms, which the tour unlocks itself.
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
            game.Hands.WalkTo(party.Node.Position + Placing.Spot(0.5, -2.9));
            // The loop below photographs whatever state it finds, so it must not begin before the
            // cake.
            game.WaitUntil(() => party.State == BirthdayActivityState.Cake);
            while (party.State != BirthdayActivityState.Leaving)
            {
                // The state is copied, because the wait at the end of the pass compares the live
                // state with the one that was photographed. Leaving ends the loop without a
                // picture of its own; the paid picture follows 1.6 seconds later.
                var state = party.State;
                game.Wait(1.3);
                camera.Take(game, $"party-{name}-{state}".ToLowerInvariant());
                foreach (var guest in party.BirthdayTable!.SeatedCustomers) guest.ServeFood(guest.DesiredProduct);
                game.WaitUntil(() => party.State != state);
            }

            game.Wait(1.6);
            camera.Take(game, $"party-{name}-paid");
        }

        var last = game.The<LuxuryBirthdayRoomGameplay>();
        game.WaitUntil(() => last.State == BirthdayActivityState.Cake, seconds: 90);
        // Nobody is served here, so only the course timeout can end the party; the extra second is
        // a margin.
        game.WaitUntil(() => last.State == BirthdayActivityState.Leaving, last.Configuration!.CourseTimeout + 1);
        game.Wait(0.6);
        camera.Take(game, "party-neglected");
    }
}
