/*
 * Lists the tours that the photographer runs and holds the general ones: loading and settings, the
 * first minutes of play, the finished cafe and a sheet of Persian text. Photographer.TakeAll gives
 * each tour a fresh HeadlessGame, so tours share no state and may run alone or in any order.
 * Within a tour the steps form one continuous session, in which each click relies on the screen
 * left by the one before. Most tours call FinishLoading first; Screens delays it to photograph the
 * loading itself.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Playtest;

/// <summary>Walks through the game that between them pass every screen and stage. Each begins with a game that has just been started.</summary>
internal static class Tours
{
    /// <summary>
    /// TakeAll filters by the method's own name, ignoring case and class: shop picks ShopWindow,
    /// ShopOffer and ShopRewards, while staff picks nothing. An entry should therefore be a named
    /// method and not a lambda.
    /// </summary>
    public static readonly Action<HeadlessGame, Photographer>[] All =
    [
        Screens,
        FirstMinutes,
        FullCafe,
        Lettering,
        StaffTour.Growth,
        StaffTour.AtWork,
        StaffTour.Upgrades,
        PartyTour.Parties,
        SocialTour.Profile,
        SocialTour.FriendsAndVisits,
        AccountTour.Accounts,
        DineInTour.DineIn,
        ShopTour.ShopWindow,
        ShopTour.ShopOffer,
        ShopTour.ShopRewards,
        CharacterTour.CharacterRoom,
        CharacterTour.Wardrobes,
    ];

    private static void Screens(HeadlessGame game, Photographer camera)
    {
        // The loading screen can be pictured only before FinishLoading, which runs the game past
        // it.
        game.Wait(0.8);
        camera.Take(game, "loading");
        game.FinishLoading();

        game.Hands.Click("Menu");
        game.Hands.Press(Key.Escape);
        game.Wait(0.5);
        camera.Take(game, "side-menu-and-toast");
        game.Hands.Click("Menu");
        game.Wait(2.5);

        game.Hands.Click("Settings");
        game.Wait(0.5);
        game.Hands.Click("لرزش");
        game.Hands.Click("pomegranate");
        game.Wait(0.5);
        camera.Take(game, "settings");
        foreach (var (button, name) in new[] { ("درباره‌ی ما", "about"), ("تماس با ما", "contact") })
        {
            game.Hands.Click(button);
            game.Wait(0.5);
            camera.Take(game, name);
            // Closing the window brings the settings back, where the next button is.
            game.Hands.Click("Close");
        }

        // The advertisement is started directly, without the cash machine that normally offers it,
        // and photographed 1.7 and 5.7 seconds later.
        AdManager.Instance!.ShowRewardedAd(AdManager.AtmID, null, null);
        game.Wait(1.7);
        camera.Take(game, "advertisement");
        game.Wait(4);
        camera.Take(game, "advertisement-over");
    }

    private static void FirstMinutes(HeadlessGame game, Photographer camera)
    {
        game.FinishLoading();
        camera.Take(game, "start");
        camera.TakeFromAbove(game, "cafe-at-start", new(0, 0, 13.4f), metresAcross: 67.5f);

        var (bot, tutorial) = (new Bot(game), game.The<TutorialSequence>());
        // The bot stops as soon as a condition holds, so these pictures are tied to the state of
        // play and not to the clock. A change in prices or starting money can move them or keep a
        // condition from coming true.
        bot.PlayUntil(() => game.Money <= 14);
        camera.Take(game, "paying");
        bot.PlayUntil(() => game.Player.Inventory!.CurrentCount == 3);
        camera.Take(game, "shelf");
        bot.PlayUntil(() => game.Data.TotalCustomersServed == 3);
        camera.Take(game, "first-sales");

        // Walks to a zone by hand while money is short, which the bot is not asked to do;
        // afterwards the bot picks the game up from there.
        game.Hands.WalkTo(game.Zone("table-1").Node.Position);
        game.Wait(3);
        camera.Take(game, "out-of-money");
        bot.PlayUntil(() => tutorial.CurrentStepDef is { IsUIStep: true });
        game.Wait(0.55);
        camera.Take(game, "tutorial-hand");
        game.Wait(4);

        // All conditions must hold in the same moment: more than 240 seconds since the start of
        // the game, three products carried, and the player inside the part of the floor that the
        // picture should show.
        new Bot(game)
            .PlayUntil(() => game.App.Time.Now > 240 && game.Player.Inventory!.CurrentCount == 3 && game.Player.Node.Position is { Z: < 16.2f, X: < 3 });
        camera.Take(game, "play");
        game.Hands.WalkTo(Placing.Spot(-2, -2));
        game.Wait(4);
        camera.Take(game, "street");
    }

    private static void FullCafe(HeadlessGame game, Photographer camera)
    {
        // Plays up to 180 minutes of game time in one go, with its progress text thrown away.
        Playthrough.Play(game, minutes: 180, TextWriter.Null);
        // Adds exactly the sum of the rooms' prices, so each purchase below is covered whatever
        // the bot has left.
        EconomyManager.Instance!.AddGems(BirthdayRooms.All.Sum(room => room.GemPrice));
        game.All<BirthdayRoomUnlockController>().ForEach(room => room.PurchaseWithGems());
        BirthdayRoomSelectionService.TrySelect(BirthdayRooms.Premium);
        // Gives the newly bought rooms time to come to life before the pictures.
        new Bot(game).PlayFor(seconds: 45);
        camera.Take(game, "complete");
        camera.TakeFromAbove(game, "cafe-complete", new(0, 0, 13.4f), metresAcross: 67.5f);
        camera.TakeFromAbove(game, "kitchen-complete", new(2.5f, 1, 20), metresAcross: 36);
    }

    /// <summary>A proof sheet of the hard cases of Persian text, and of the fields that take it.</summary>
    private static void Lettering(HeadlessGame game, Photographer camera)
    {
        game.FinishLoading();
        var lines = Enumerable.Range(1, 9)
            .Select(n => ListRow(Heading($"{n}", 54), Heading($"کافه‌ی ali_{n}7 با \u2066{n}.5K\u2069 سکه", 42, out _, align: TextAlign.Right).Flexible()));
        // The out variables in this expression hand back the widgets that are needed below: one
        // field to type in, one to fill with a masked password, and one button to disable.
        var window = Window("نمونه‌ی نوشته", Icons.Letter, close: out _, content: Column(
            20,
            Paragraph("برای خروج دوباره Back را بزنید. کاربر Sara2024 (رتبه‌ی 12) امروز 1,250 سکه و 40% تخفیف گرفت؛ «می‌تونی» هم ببینی؟"),
            Field("نام کاربری", out var name),
            Field("گذرواژه", out var password, isMasked: true),
            Field("کد هدیه", out _),
            Row(32, Button("فعال", Icons.Check, out _), Button("غیرفعال", Icons.Cross, out var disabled)),
            Scrolling(Column(14, lines)).Sized(0, 640).Wide()));
        game.App.Scenes.Root.Add(Overlay("Proof", Layer.Windows).Holding(window));
        (window.IsActive, disabled.IsInteractable, password.Text) = (true, false, "secret");
        game.Wait(0.5);
        // The click gives the field the focus, without which the typed text would not reach it.
        game.Hands.Click(name.Widget);
        game.Hands.Type("سلام Ali جان 42");
        // Extends the selection from the cursor one step at a time, so the picture shows how a
        // selection looks in text of mixed direction.
        for (var i = 0; i < 6; i++) game.Hands.Press(Key.Shift, Key.Right);
        camera.Take(game, "lettering");
    }
}
