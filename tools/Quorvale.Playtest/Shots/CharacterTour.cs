/*
 * Photographs the characters in two ways: by clicking through the character room as a player
 * would, and by lining models up on proof sheets. Both tours start with Begin, which loads the
 * game and fills the purse. The room tour depends on its order, since each Show continues from the
 * screen that the last one left. The sheets are built by Parade, which lays out a grid, lets a
 * callback pose each model, takes the picture and removes the grid again.
 */
namespace Quorvale.Playtest;

internal static class CharacterTour
{
    /// <summary>From the side menu to walking the cafe as someone else.</summary>
    public static void CharacterRoom(HeadlessGame game, Photographer camera)
    {
        Begin(game);
        Show("characters", "Menu", "کاراکترها");
        Show("room-locked", "golnar");
        // Clicked here and not through Show, whose wait is fixed at 0.5 seconds: the picture wants
        // the moment 0.95 seconds after the purchase.
        game.Hands.Click("BuyCharacter");
        game.Wait(0.95);
        camera.Take(game, "room-bought");
        game.Wait(2);
        Show("room-upgrades", "عالیه", "speed", "speed", "capacity", "tip");
        Show("room-try-on", "انتخاب", "کلاه", "sun-hat");
        Show("room-hair", "خرید", "مو");
        Show("room-sets", "لباس", "yalda");
        Show("room-accessories", "زیور", "wings");
        Show("characters-after", "Back");

        game.Hands.Click("Close");
        game.Hands.Click("Menu");
        for (var i = 0; i < 3; i++) game.Player.Inventory!.AddItem(Products.Tea);
        foreach (var mount in Mounts.All)
        {
            PlayerMountController.Instance!.ActivateMount(mount);
            // The target is relative to where the last ride ended, so each mount is ridden 4
            // further along x before its picture.
            game.Hands.WalkTo(game.Player.Node.Position + new Vector3(4, 0, -0.2f));
            camera.Take(game, $"riding-{mount.Type}");
        }

        // Clicks the widgets in order with half a second after each, then takes one picture. For
        // room-upgrades that is five clicks and 2.5 seconds, and clicking speed twice buys it
        // twice.
        void Show(string name, params string[] clicks)
        {
            foreach (var widget in clicks)
            {
                game.Hands.Click(widget);
                game.Wait(0.5);
            }

            camera.Take(game, name);
        }
    }

    /// <summary>Proof sheets: everyone in everything, from the front and from behind, and on each mount.</summary>
    public static void Wardrobes(HeadlessGame game, Photographer camera)
    {
        Begin(game);
        for (var outfit = 0; outfit < 3; outfit++)
        {
            Parade($"wardrobe-{outfit + 1}", outfit, pitch: 18, rows: 2, (model, row) =>
            {
                model.LocalRotation = Maths.Yaw(row == 0 ? 195 : 40);
                model.Get<Animator>()!.Play(row == 0 ? "Room Idle" : "Cheer");
            });
        }

        Parade("riders", outfit: 0, pitch: 50, rows: 3, (model, row) =>
        {
            // Animator values alone make the pose, as no player or worker drives these models.
            var animator = model.Get<Animator>()!;
            model.LocalRotation = Maths.Yaw(140);
            animator.SetBool("IsHolding", true);
            animator.SetFloat("Speed", 6);
            Products.Cake.Prefab!.Instantiate(model.Find(Physique.HoldBone)!);
            // When there are fewer mounts than rows, a row left over returns here, and its
            // characters stay on foot with their cake.
            if (Mounts.All.ElementAtOrDefault(row) is not { } mount) return;
            mount.MountPrefab!.Instantiate(model);
            animator.SetBool("IsMounted", true);
            animator.SetInt("MountType", (int)mount.Type);
        });

        // Makes one column for each character and one row for each pose, under a node of its own
        // at a distance from the cafe. The callback gets the model and its row, after the model
        // has been placed and dressed.
        void Parade(string name, int outfit, float pitch, int rows, Action<Node, int> pose)
        {
            var (ground, angle) = (game.App.Scenes.Root.Add("Parade", Placing.Spot(0, 200)), Maths.Euler(pitch, 0, 0));
            // Ground seen at a pitch looks shortened by the sine of that pitch, so dividing by it
            // keeps rows 3 units apart in the picture. At 18 degrees the rows lie about 9.7 apart
            // on the ground, at 50 degrees about 3.9.
            var rowDepth = 3 / float.SinPi(pitch / 180);
            for (var row = 0; row < rows; row++)
            {
                foreach (var (column, character) in Characters.All.Index())
                {
                    var model = character.CharacterPrefab!.Instantiate(ground);
                    // Subtracting 2.5 centres six columns, 0 to 5, around zero. With two rows they
                    // run from -5 to 5, as the spacing grows with the number of rows.
                    model.LocalPosition = Placing.Spot((column - 2.5) * rows, (rows / 2.0 - row - 0.95) * rowDepth);
                    // Takes the item at index outfit from each category, so wardrobe-1 wears the
                    // first of each. ElementAt throws if a category has too few, so three outfits
                    // need three items in every category.
                    model.Get<CharacterCustomizationApplier>()!.ApplyItems(
                        character.CustomizationItems.GroupBy(item => item.Category).Select(items => items.ElementAt(outfit)));
                    pose(model, row);
                }
            }

            // The camera stands 40 units back along its own line of sight, which keeps it aimed at
            // the middle of the grid at any pitch.
            ground.Add(new Node("Camera") { LocalPosition = Vector3.Transform(-Vector3.UnitZ * 40, angle), LocalRotation = angle })
                .Attach(new Camera { IsCutaway = true, OrthographicSize = rows * 1.8f, Background = Palette.Plaster });
            game.Wait(0.35);
            camera.TakeFromAbove(game, name, default, metresAcross: 20);
            // The camera hangs under ground too, so this clears it along with the models before
            // the next sheet uses the same spot.
            ground.Destroy();
        }
    }

    private static void Begin(HeadlessGame game)
    {
        game.FinishLoading();
        (game.Data.Money, game.Data.Gems) = (500, 150);
        EconomyManager.Instance!.AddMoney(200, countAsEarned: false, EconomyManager.Other);
        EconomyManager.Instance.AddGems(10);
    }
}
