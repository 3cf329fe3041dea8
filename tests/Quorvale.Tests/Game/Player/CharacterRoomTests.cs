/*
 * Plays the character room by clicks and checks the model on the dais, the model on the player and
 * the save against each other. Enter opens the room from the menu at one character, Click presses
 * a row of widgets with a pause after each, and OnDais and Worn read which model stands there and
 * which parts it wears. What is tried on lives only on the dais until it is bought or is free to
 * wear; buying and selecting also change the player and must survive a restart.
 */
namespace Quorvale.Tests;

public class CharacterRoomTests
{
    [Fact]
    public void A_character_is_bought_dressed_upgraded_and_selected_by_clicks_and_walks_the_cafe_after_a_restart()
    {
        // The amounts just cover the purchases below, leaving 1 coin and no gems, so a double
        // charge could not go unnoticed. The tea in hand is there to see whether it outlasts the
        // change of body.
        using var cafe = TestCafe.Start(money: 251, gems: 85).Carrying(Products.Tea);
        Assert.Equal((6, 3), (cafe.Player.MoveSpeed, cafe.Stack.MaxCapacity));

        Enter(cafe, "golnar");
        // The button to select is missing until the character has been bought.
        Assert.Null(cafe.FindWidget("انتخاب"));
        Click(cafe, "BuyCharacter");
        Assert.Equal("Cheer", OnDais<Animator>(cafe).CurrentState);
        Click(cafe, "عالیه", "speed", "capacity", "کلاه", "sun-hat", "خرید", "انتخاب");
        cafe.Await(() => OnDais<Animator>(cafe).CurrentState == "Room Idle", seconds: 2);
        Assert.False(cafe.Widget("انتخاب").Get<Button>()!.IsInteractable);

        Click(cafe, "Back");
        Assert.Equal(["golnar"], cafe.All<CharacterCardUI>().Where(card => card.Node.Find("Equipped")!.IsActive).Select(card => card.Node.Name));
        Click(cafe, "Close");
        // The player has a new body now, and the one carried tea must still be visible, neither
        // lost nor doubled.
        Assert.Single(cafe.Stack.StackTransform.Children, model => model.IsActiveInScene);
        WalksAsGolnar();

        cafe.Restart();
        WalksAsGolnar();

        // Called before and after the restart with the same numbers, which shows that speed,
        // capacity and clothes come back from the save.
        void WalksAsGolnar()
        {
            Assert.Equal((1, 0, 7.05f, 4), (cafe.Money, cafe.Data.Gems, cafe.Player.MoveSpeed, cafe.Stack.MaxCapacity));
            Assert.Equal(["beads", "braids", "sun-hat"], Worn(cafe.Player.Node.Find("golnar")!));
            cafe.StandAt(cafe.Player.Node.Position + Vector3.UnitX * 2);
        }
    }

    [Fact]
    public void With_too_few_gems_the_shop_opens_over_the_room_and_the_try_on_waits_but_is_never_saved()
    {
        using var cafe = TestCafe.Start(gems: 19);
        Enter(cafe, "chef");
        var panel = cafe.Widget("Room");

        Click(cafe, "fez", "خرید");
        // The room is only made invisible and deaf to the pointer while the shop is open. It is
        // not closed, so the fez is still tried on when it returns.
        Assert.Equal((0, true), (panel.Opacity, panel.IgnoresPointer));
        Click(cafe, "Close");
        Assert.Equal((1, 19), (panel.Opacity, cafe.Data.Gems));
        Assert.NotNull(cafe.FindWidget("خرید"));
        Assert.Contains("fez", Worn(OnDais<Animator>(cafe).Node));

        // Tries a character that is too dear as well, then comes back to the chef. Leaving has
        // ended the try-on, so the chef wears his own toque again.
        Click(cafe, "Back", "pahlevan", "BuyCharacter", "Close", "Back", "chef");
        Assert.False(CharacterManager.Instance!.IsCharacterUnlocked(Characters.Pahlevan));
        Assert.Equal(["bow", "neat", "toque"], Worn(OnDais<Animator>(cafe).Node));

        // Going without a hat costs nothing, so there is no button to buy and the player's own
        // model changes at once. The fez clicked just before leaves no trace.
        Click(cafe, "fez", "bare");
        Assert.Null(cafe.FindWidget("خرید"));
        Assert.Equal(["bow", "neat"], Worn(cafe.Player.Node));
    }

    [Fact]
    public void Someone_who_is_won_and_selected_while_the_room_is_open_takes_the_dais()
    {
        using var cafe = TestCafe.Start();
        Enter(cafe, "golnar");

        CharacterManager.Instance!.UnlockCharacterFromShop("genie");
        CharacterManager.Instance.EquipCharacter("genie");
        // The change is made in code, not by a click in the room, and one step must be enough for
        // the room to follow.
        cafe.Step();

        Assert.Equal(("غول چراغ", "genie"), (cafe.The<CharacterRoomUI>().CharacterNameText!.Text, OnDais<Animator>(cafe).Node.Name));
    }

    [Fact]
    public void A_character_that_cheered_on_the_dais_is_let_go_once_another_takes_its_place()
    {
        using var cafe = TestCafe.Start(gems: 85);
        Enter(cafe, "golnar");
        Click(cafe, "BuyCharacter", "عالیه");
        // Waits for the cheer to end, so that the model has gone through the whole animation
        // before another replaces it.
        cafe.Await(() => OnDais<Animator>(cafe).CurrentState == "Room Idle", seconds: 3);

        Click(cafe, "Back", "chef");
        var census = new Census(countsStock: false);
        census.Take(cafe.App);

        Assert.Equal("chef", OnDais<Animator>(cafe).Node.Name);
        Assert.Empty(census.Gone);
    }

    [Fact]
    public void An_upgrade_waits_for_the_money_and_stops_at_its_top()
    {
        // One coin short of the next level at 5000. Capacity stands at level 4, one below its top,
        // and the tip is already there.
        using var cafe = TestCafe.Start(money: 4999, edit: save =>
            save.PlayerCharacters = [new() { CharacterId = "chef", UpgradeIds = ["capacity", "tip"], UpgradeLevels = [4, 5] }]);
        Enter(cafe, "chef");
        Click(cafe, "ارتقا");
        var row = cafe.All<CharacterUpgradeRowUI>()[0];
        Assert.Equal(["7", "6.5", "+12.5%"], cafe.All<CharacterUpgradeRowUI>().Select(each => each.CurrentStatText.Text));
        Assert.Equal(("5000", false), (row.CostText.Text, row.UpgradeButton.IsInteractable));

        // Brings the money to 14000. The first click pays 5000 and reaches the top; the second
        // must cost nothing, which leaves 9000.
        EconomyManager.Instance!.AddMoney(9001, countAsEarned: false, EconomyManager.Other);
        Click(cafe, "capacity", "capacity");

        Assert.Equal(("مکس", false, 9000, 8), (row.CostText.Text, row.UpgradeButton.IsInteractable, cafe.Money, cafe.Stack.MaxCapacity));
        Assert.All(row.Stars, star => Assert.Equal(row.FilledColor, star.Color));
    }

    [Fact]
    public void A_drag_turns_the_character_and_not_the_avatar_unless_it_starts_on_a_button()
    {
        using var cafe = TestCafe.Start();
        // The starting point of the drag is taken relative to the screen and lies over the dais,
        // clear of the buttons.
        var (start, stage, sideways) = (cafe.Player.Node.Position, cafe.App.ScreenSize * new Vector2(0.3f, 0.7f), Vector2.UnitX * 150);
        Enter(cafe, "maloos");
        Assert.Equal(-1, Facing().Z, 0.01);

        var button = cafe.Widget("Back").ScreenRect.Center;
        // Ends over the dais but starts on a button, and the start decides, so the character keeps
        // facing forward.
        cafe.Hands.Drag(button, stage + sideways);
        Assert.Equal(-1, Facing().Z, 0.01);
        cafe.Hands.Drag(stage, stage + sideways);
        // The same end point, but started on the dais, gives a quarter turn from -Z to +X. The
        // player's avatar must not take the drag as a walk.
        Assert.Equal(1, Facing().X, 0.01);
        Assert.Equal(start, cafe.Player.Node.Position);

        // The turn belongs to the last visit: the next character faces forward again.
        Click(cafe, "Back", "genie");
        Assert.Equal(-1, Facing().Z, 0.01);

        Vector3 Facing()
        {
            // The model takes a moment to come to rest, so its direction is read only after a
            // pause.
            cafe.Wait(0.6);
            return OnDais<Animator>(cafe).Node.Forward;
        }
    }

    private static void Enter(TestCafe cafe, string character) => Click(cafe, "Menu", "کاراکترها", character);

    /// <summary>
    /// Presses widgets by name, in order. The wait after each gives the next one time to appear,
    /// since a click can open the view that holds it.
    /// </summary>
    private static void Click(TestCafe cafe, params string[] widgets)
    {
        foreach (var widget in widgets)
        {
            cafe.Hands.Click(widget);
            cafe.Wait(0.4);
        }
    }

    /// <summary>
    /// Searches below the spawn point of the preview, so the player's own model, which can hold the
    /// same components, is not found by mistake.
    /// </summary>
    private static T OnDais<T>(TestCafe cafe) where T : class => cafe.The<CharacterRoomController>().PreviewSpawnPoint!.GetInChildren<T>()!;

    /// <summary>The ids of the parts on a model.</summary>
    private static IEnumerable<string> Worn(Node model) =>
        model.GetAllInChildren<SkinnedRenderer>().Select(part => part.Node).Where(node => node.Get<Animator>() is null).Select(node => node.Name).Order();
}
