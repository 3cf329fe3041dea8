/*
 * Checks which characters are owned, equipped, upgraded, dressed and given a stack to hold. The
 * save-based tests start a TestCafe whose edit callback shapes the save, act through
 * CharacterManager.Instance, then read the outcome from cafe.Data, cafe.Stored() or the scene. The
 * clothing tests put models on a bare Stage and drive a CharacterCustomizationApplier directly,
 * and the hold-point test assembles its own small scene there. The manager is reached through a
 * static, so a test takes it once its game or stage is running.
 */
namespace Quorvale.Tests;

public class CharacterTests
{
    /// <summary>
    /// The older field counts when the newer one is empty: ("", "maloos") gives maloos. A filled
    /// but unowned newer field does not fall back to it, so ("genie", "maloos") gives chef although
    /// maloos is owned.
    /// </summary>
    [Theory]
    [InlineData("", "", "chef")]
    [InlineData("", "maloos", "maloos")]
    [InlineData("maloos", "chef", "maloos")]
    [InlineData("genie", "maloos", "chef")]
    [InlineData("retired", "", "chef")]
    public void The_saved_character_is_equipped_if_it_is_owned_and_else_the_first_that_is(string equipped, string olderField, string expected)
    {
        using var cafe = TestCafe.Start(edit: save =>
        {
            (save.EquippedPlayerCharacterId, save.PlayerCharacterId) = (equipped, olderField);
            // Just maloos gets an entry. The rows that expect chef therefore also show that chef
            // is owned without one.
            save.PlayerCharacters = [new() { CharacterId = "maloos", IsUnlocked = true }];
        });

        // Both fields must end up holding the same id in the stored save, whichever of them the
        // choice came from.
        Assert.Equal((expected, expected), (cafe.Stored().EquippedPlayerCharacterId, cafe.Stored().PlayerCharacterId));
        Assert.Equal(expected, cafe.Player.Node.GetInChildren<Animator>()!.Node.Name);
    }

    /// <summary>
    /// Capacity and the third track are each bought once after the repair. With { -3, 1 } capacity
    /// goes from -3 to 0 and then to 1, while speed keeps its 1. With { 2 } the missing speed level
    /// counts as 0. With { 0, 1, 4, 4 } the surplus fours are dropped, or the third track would
    /// stand at 5 and not at 1. A null list counts as zeros.
    /// </summary>
    [Theory]
    [InlineData(new[] { -3, 1 }, 1, 1)]
    [InlineData(new[] { 2 }, 3, 0)]
    [InlineData(new[] { 0, 1, 4, 4 }, 1, 1)]
    [InlineData(null, 1, 0)]
    public void Levels_that_are_negative_or_do_not_pair_up_are_repaired(int[]? levels, int capacityAfter, int speedAfter)
    {
        // The null entry in front of chef must survive loading without shifting the list, because
        // the result is read from index 1. The null item list has to be tolerated as well.
        using var cafe = TestCafe.Start(money: 9000, edit: save =>
            save.PlayerCharacters =
            [null!, new() { CharacterId = "chef", UpgradeIds = ["capacity", "speed"], UpgradeLevels = levels?.ToList()!, EquippedItemIds = null! }]);
        var (manager, tracks) = (CharacterManager.Instance!, Characters.Chef.UpgradeDefinitions);

        Assert.True(manager.TryUpgrade(Characters.Chef, tracks[0]) && manager.TryUpgrade(Characters.Chef, tracks[2]));

        Assert.Equal([capacityAfter, speedAfter, 1], cafe.Data.PlayerCharacters[1].UpgradeLevels);
        // Each capacity level adds one to a base of 3, so the row that ends at level 3 expects a
        // stack of 6.
        Assert.Equal(3 + capacityAfter, cafe.Stack.MaxCapacity);
    }

    [Fact]
    public void What_the_catalogue_does_not_know_stays_in_the_save()
    {
        // The level of -1 belongs to an id that the catalogue lacks, so it must stay as it is,
        // where the same value on chef would be repaired to 0.
        using var cafe = TestCafe.Start(edit: save => save.PlayerCharacters =
            [new() { CharacterId = "retired", UpgradeLevels = [-1] }, new() { CharacterId = "chef", EquippedItemIds = ["lost-hat", "toque"] }]);

        Assert.True(CharacterManager.Instance!.EquipItem(Characters.Chef, Characters.Chef.Item("bare")));
        // Restarting makes the assertions below read what was saved and loaded again, not what was
        // still in memory.
        cafe.Restart();

        Assert.Equal([-1], cafe.Data.PlayerCharacters[0].UpgradeLevels);
        // The toque gives way to bare, which goes to the end of the list. The unknown lost-hat
        // keeps its place, and neat, whites and bow fill the categories for which the save named
        // nothing.
        Assert.Equal(["lost-hat", "neat", "whites", "bow", "bare"], cafe.Data.PlayerCharacters[1].EquippedItemIds);
    }

    [Fact]
    public void A_grant_gives_only_what_it_names_and_nothing_is_paid_for_twice_or_for_someone_locked()
    {
        using var cafe = TestCafe.Start(money: 500, gems: 500);
        var (manager, cat) = (CharacterManager.Instance!, Characters.Maloos);

        // An item may be granted before its wearer is owned. The grant belongs to that character
        // alone, so the crown of the same name stays locked for chef.
        Assert.True(manager.UnlockItemFromShop("maloos", "crown"));
        Assert.False(manager.IsItemUnlocked(Characters.Chef, Characters.Chef.Item("crown")));
        // Joining the calls with || inside Assert.False still runs each of them, since evaluation
        // stops early just when one wrongly succeeds.
        Assert.False(manager.EquipCharacter("maloos") || manager.TryBuyItem(cat, cat.Item("party")) || manager.TryUpgrade(cat, cat.UpgradeDefinitions[0]));
        Assert.False(manager.UnlockCharacterFromShop("nobody") || manager.UnlockItemFromShop("maloos", "toque") || manager.EquipItem(cat, cat.Item("party")));

        Assert.True(manager.UnlockCharacterFromShop("maloos"));
        // TryBuyPreviewedCharacter takes no argument and acts on the character previewed last, so
        // this call has to come first.
        manager.PreviewCharacter(cat);
        Assert.True(manager.TryBuyPreviewedCharacter() && manager.TryBuyItem(cat, cat.Item("crown")));

        // Both purchases reported success for things already owned, yet the balances still stand
        // at 500 and neither the character nor the crown was put on.
        Assert.Equal((500, 500, Characters.Chef), (cafe.Money, cafe.Data.Gems, manager.EquippedCharacter));
        Assert.Equal(["maloos"], cafe.Data.UnlockedCharacterIDs);
        Assert.DoesNotContain(cat.Item("crown"), manager.GetEquippedItems(cat));
    }

    [Fact]
    public void Every_character_has_a_choice_in_each_category_and_every_part_follows_its_own_body()
    {
        using var stage = new Stage();
        Assert.Distinct(Characters.All.Select(character => character.CharacterId));
        foreach (var character in Characters.All)
        {
            var (items, model) = (character.CustomizationItems, character.CharacterPrefab!.Instantiate(stage.Root));
            var applier = model.Get<CharacterCustomizationApplier>()!;
            Assert.Distinct(items.Select(item => item.ItemId));
            // Counts the categories that offer more than one item and whose first item is unlocked
            // by default. A category that breaks either rule drops out and the count misses 4.
            Assert.Equal(4, items.GroupBy(item => item.Category).Count(choice => choice.Count() > 1 && choice.First().IsDefaultUnlocked));
            foreach (var item in items)
            {
                applier.ApplyItem(item);
                // Clothes pile up on one model as the loop goes on, so each new item is checked
                // together with the parts that earlier items left on it.
                Assert.All(model.GetAllInChildren<SkinnedRenderer>(), part => Assert.Equal(applier.BodySkeleton!.Bones, part.Bones));
            }
        }
    }

    [Fact]
    public void Dressing_anew_brings_back_a_slots_default_but_not_its_mesh_or_material_and_finds_the_true_skeleton()
    {
        using var stage = new Stage();
        var (plain, fancy, gold) = (Characters.Chef.Item("whites").Mesh!, Characters.Chef.Item("robe").Mesh!, new Dye(Palette.Saffron));
        var (model, stray) = (stage.Root.Add("Model"), stage.Root.Add("Stray").Attach(Skin(stage.Root)));
        var (spine, shirt) = (model.Add("Spine"), model.Add("Shirt"));
        var body = model.Attach(Skin(spine));
        // BodySkeleton deliberately names a renderer outside the model. The applier has to find
        // the one on the model itself, or the coat's bones could not resolve to spine below.
        var applier = model.Attach(new CharacterCustomizationApplier
        {
            BodySkeleton = stray,
            Slots = [new(CustomizationCategory.Set) { AttachPoint = spine, SkinnedMeshRenderer = body, DefaultObject = shirt }],
        });
        // The part brings bone nodes of its own. Spine has a namesake in the model and Tail has
        // none.
        var coat = new Template("Coat", part => part.Attach(Skin(new Node("Spine"), new Node("Tail"))));

        applier.ApplyItems([new("coat", "", CustomizationCategory.Set) { PartPrefab = coat, Mesh = fancy, Material = gold }, Characters.Chef.Item("fez")]);
        // Bones are matched by name: the coat's Spine is swapped for the model's node, and Tail,
        // which finds no match, becomes null.
        Assert.Equal([spine, null], Assert.Single(spine.GetAllInChildren<SkinnedRenderer>()).Bones);
        Assert.False(shirt.IsActive);

        applier.ApplyItems(null);
        Assert.Empty(spine.GetAllInChildren<SkinnedRenderer>());
        // Clearing the outfit removes the coat and shows the default shirt again, but the renderer
        // keeps the robe's mesh and the gold dye. Code that relies on a reset must not expect
        // those two to return.
        Assert.Equal((true, fancy, gold), (shirt.IsActive, body.Mesh, body.Dye));

        SkinnedRenderer Skin(params Node[] bones) => new(plain, bones) { Reach = default };
    }

    [Fact]
    public void The_hold_point_keeps_its_size_in_any_hand_and_survives_a_model_without_one()
    {
        // The empty builder yields a model with no Hand_R, which leaves the hold point nothing to
        // attach to.
        var handless = new CharacterData("ghost", "") { IsUnlockedDefault = true, CharacterPrefab = new("Ghost", _ => { }) };
        Node hold = null!;
        using var stage = new Stage(scene =>
        {
            scene.Add("Save").Attach(new SaveManager());
            scene.Add("Characters").Attach(new CharacterManager { Characters = [Characters.Maloos with { IsUnlockedDefault = true }, handless] });
            var avatar = scene.Add("Avatar");
            avatar.Attach(new PlayerCharacterVisualController { HoldPoint = hold = avatar.Add("Stack") });
        });
        stage.Wait(1);
        Assert.Equal("Hand_R", hold.Parent!.Name);
        // A point one unit up in the hold point's own space must lie one unit away in the world.
        // That holds only if the scale inherited from the hand has been cancelled out.
        Assert.Equal(1, Vector3.Distance(hold.Position, hold.ToWorld(Vector3.UnitY)), 0.02);

        CharacterManager.Instance!.EquipCharacter("ghost");
        stage.Step();
        // The hold point was a child of the previous model's hand, so it must be taken out before
        // that model goes, or the stack would vanish with it.
        Assert.True(hold.IsActiveInScene);

        CharacterManager.Instance.EquipCharacter("maloos");
        // No frame is stepped after equipping, so the hold point must be back in the hand by the
        // time the call returns.
        Assert.Equal("Hand_R", hold.Parent!.Name);
    }
}
