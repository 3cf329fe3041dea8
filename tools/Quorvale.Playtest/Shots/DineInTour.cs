/*
 * Photographs the dining rooms, restrooms, juice machine, VIP guest and cash machine, each at a
 * moment when it wants something from the player. It starts with a few unlocked zones, then skips
 * to the complete cafe and switches the workers off. From there it steers the scene itself: Feed
 * serves guests in place of the staff, WaitUntil catches states that come at their own time, and
 * Show walks to a spot and takes the picture.
 */
namespace Quorvale.Playtest;

/// <summary>The rooms in which guests sit, and everything in them that asks for the player.</summary>
internal static class DineInTour
{
    public static void DineIn(HeadlessGame game, Photographer camera)
    {
        game.FinishLoading();
        game.Data.IsTutorialCompleted = true;
        game.Data.UnlockedZoneIDs.AddRange(["tea", "table-1", "coffee", "table-2"]);
        // The zones and the tutorial flag are set before the restart, so that the cafe comes up
        // with them.
        game.Restart();
        Show(7.3, 11, "first-tables", after: 30);

        // The staff would do the very work that is to be seen waiting.
        game.SkipToCompleteCafe();
        game.All<Worker>().ForEach(worker => worker.Node.IsActive = false);
        EconomyManager.Instance!.AddGems(40);
        var cabins = ToiletManager.Instance!.Stations;
        cabins[2].SetDirty();
        game.Wait(170);
        var tables = TableManager.Instance!.ActiveTables;
        // Serves every third table now and the next ones 5 seconds later, leaving the rest
        // waiting. When the hall is photographed, tables 0, 3, 6 have had their food for 8.5
        // seconds, tables 1, 4, 7 for 3.5, and tables 2, 5, 8 have none.
        Feed(tables.Where((_, i) => i % 3 == 0));
        game.Wait(5);
        Feed(tables.Where((_, i) => i % 3 == 1));
        game.Wait(3.5);
        camera.TakeFromAbove(game, "dining-hall", new(12, 0, 6), metresAcross: 26);
        camera.TakeFromAbove(game, "courtyard", new(-11, 0, 6.5f), metresAcross: 24);
        Show(9.6, 7.2, "tables");

        // Walking there before the wait means the icon is caught soon after it appears, not after
        // a long walk.
        game.Hands.WalkTo(Placing.Spot(24.2, 15));
        game.WaitUntil(() => cabins[0].OccupiedBlurIcon!.IsActive);
        Show(24.2, 15, "restrooms", after: 1.5);
        game.WaitUntil(() => cabins[0].NeedsTissue);
        Show(28.3, 18.2, "cleaning", after: 0.6);

        Feed(tables);
        game.Hands.WalkTo(Placing.Spot(11, -2.5));
        game.WaitUntil(() => JuiceMachine.Instance!.MachineAnimator!.GetBool("IsProcessing"), seconds: 60);
        Show(12.4, -3, "juice");

        game.WaitUntil(() => game.All<VIPInteractable>().Count > 0, seconds: 300);
        Show(23.8, -2.3, "vip-offer", after: 0.5);
        game.Hands.Click("Price");
        Show(25.2, 1.6, "vip-order", after: 25);
        var vipTable = game.The<DineInCustomerSpawner>().VipTable!;
        // The guest must have sat down during the 25 seconds above, as the index throws on an
        // empty table.
        var vip = vipTable.SeatedCustomers[0];
        // Leaves the first wish open, so that vip-served shows an order partly filled; Feed then
        // serves what is left.
        foreach (var wish in vip.GetUnservedItems()[1..]) vip.ServeFood(wish);
        Show(25.2, 1.6, "vip-served");
        Feed([vipTable]);
        Show(26, 1.2, "vip-gems", after: 26.5);

        Show(2.9, 4.6, "atm-hold", after: 1);
        // Same spot as before, so this picture comes 2.5 seconds after the player arrived.
        Show(2.9, 4.6, "atm-offer", after: 1.5);
        game.Hands.Click("Price");
        Show(1.4, 4.4, "atm-payout", after: 0.5);

        void Show(double x, double z, string name, double after = 0)
        {
            game.Hands.WalkTo(Placing.Spot(x, z));
            game.Wait(after);
            camera.Take(game, name);
        }
    }

    /// <summary>
    /// Gives each seated guest whatever is still unserved. Guests who have everything get nothing
    /// more, so a table may be fed twice.
    /// </summary>
    private static void Feed(IEnumerable<Table> tables)
    {
        foreach (var guest in tables.SelectMany(table => table.SeatedCustomers)) guest.GetUnservedItems().ForEach(guest.ServeFood);
    }
}
