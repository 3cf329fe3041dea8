/*
 * Photographs the cafe as it grows, each trade at work, and the upgrade menu. Growth lets a Bot
 * play and stops it at set times. AtWork and Upgrades skip the playing: HireEveryone writes zones,
 * staff and levels into the save data and restarts. CloseUp then waits until some worker meets a
 * condition and takes the picture around that worker.
 */
namespace Quorvale.Playtest;

internal static class StaffTour
{
    /// <summary>The cafe as the bot has it after 0, 5, 20 and 60 minutes.</summary>
    public static void Growth(HeadlessGame game, Photographer camera)
    {
        game.FinishLoading();
        var bot = new Bot(game);
        // The times count from the start of the game and not from the last picture, so the bot
        // plays 5 minutes, then 15 more, then 40 more.
        foreach (var minute in (int[])[0, 5, 20, 60])
        {
            // Once the time has come, the bot goes on until the player can move and no upgrade
            // menu covers the cafe, so a picture may come a little later than its name says.
            bot.PlayUntil(() => game.App.Time.Now >= minute * 60 && game.Player.CanMove && game.FindWidget("UpgradeMenu") is null);
            camera.Take(game, $"minute-{minute:00}");
            camera.TakeFromAbove(game, $"cafe-at-minute-{minute:00}", new(0, 0, 13.4f), metresAcross: 67.5f);
        }
    }

    /// <summary>Each trade at its work, from close by.</summary>
    public static void AtWork(HeadlessGame game, Photographer camera)
    {
        HireEveryone(game);
        game.Wait(60);
        CloseUp<AssistantChefAI>("chef", chef => chef is { CarriedProducts.Count: > 1, CurrentState: AssistantChefAI.ChefState.MovingToMachine });
        CloseUp<BaristaAI>("barista", barista => barista is { HasProductInHands: true, TargetProductToCollect: null, Node.Position.Z: < 14.5f });
        // Forward.Z below -0.5 accepts only waiters who face within 60 degrees of the negative z
        // direction; the limit on Position.Z keeps them to one part of the cafe.
        CloseUp<GarsonAI>("waiter", waiter => waiter is { HasFoodInHands: true, Node.Position.Z: < 11.5f, Node.Forward.Z: < -0.5f });
        CloseUp<CleanerAI>("table-cleaner", cleaner => cleaner is { HeldTrashCount: > 0, Node.Forward.Z: < 0 });
        CloseUp<ToiletCleanerAI>("toilet-cleaner-restocking", cleaner => cleaner.CurrentState == ToiletCleanerState.GoingToToilet);
        CloseUp<ToiletCleanerAI>("toilet-cleaner-sweeping", cleaner => cleaner.BroomObject!.IsActive);

        // Waits until any worker of the type meets the condition, then looks that worker up. If
        // nobody does, the first one is used, so the trade must have at least one worker.
        void CloseUp<T>(string name, Predicate<T> isAtWork) where T : Worker
        {
            var staff = game.All<T>();
            game.WaitUntil(() => staff.Exists(isAtWork), seconds: 900);
            var worker = staff.Find(isAtWork) ?? staff[0];
            game.Wait(0.3);
            // The position is read after the 0.3 seconds, so the picture is centred on where the
            // worker has walked to by then.
            camera.TakeFromAbove(game, $"staff-{name}", worker.Node.Position.Raised(1), metresAcross: 11);
        }
    }

    /// <summary>The upgrade menu with nobody hired, with everyone, and with a star on its way.</summary>
    public static void Upgrades(HeadlessGame game, Photographer camera)
    {
        game.FinishLoading();
        game.Hands.Click("Upgrades");
        game.Wait(0.5);
        camera.Take(game, "upgrades-nobody");

        // This restarts the game, so the menu has to be opened again afterwards.
        HireEveryone(game);
        game.Hands.Click("Upgrades");
        game.Wait(0.5);
        game.Hands.Click(game.All<UpgradeItemUI>()[1].MoneyUpgradeButton!.Widget);
        // Short enough to catch the star while it is still flying.
        game.Wait(0.45);
        camera.Take(game, "upgrades");
    }

    /// <summary>
    /// Edits the data first and restarts last, so that the cafe comes up staffed. UpgradeIDs and
    /// UpgradeLevels are matched by position: barista 5, chef 2, waiter 1.
    /// </summary>
    private static void HireEveryone(HeadlessGame game)
    {
        game.FinishLoading();
        game.Data.UnlockedZoneIDs.AddRange(Progression.Zones.Keys);
        game.Data.UnlockedCharacterIDs.AddRange(Trades.All.Select(trade => trade.Id));
        (game.Data.UpgradeIDs, game.Data.UpgradeLevels) = ([Trades.Barista.Id, Trades.Chef.Id, Trades.Waiter.Id], [5, 2, 1]);
        (game.Data.Money, game.Data.Gems, game.Data.IsTutorialCompleted) = (1500, 28, true);
        game.Restart();
    }
}
