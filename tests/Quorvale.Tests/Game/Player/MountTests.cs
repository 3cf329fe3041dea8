/*
 * Follows a timed ride from activation to its end, across restarts, changes of character and
 * bought speed boosts. Each test activates a mount through PlayerMountController, lets the
 * machine's clock advance by waiting or by a restart with time away, and compares the state that
 * Ride gathers: the attached model, the animator's pose and the speed multiplier. The saved
 * HasActiveMount flag is checked separately, because a ride that is over must be gone from the
 * save as well as from the scene.
 */
namespace Quorvale.Tests;

public class MountTests
{
    [Fact]
    public void A_ride_spans_a_restart_and_ends_on_time_leaving_nothing_of_its_model()
    {
        using var cafe = TestCafe.Start();
        PlayerMountController.Instance!.ActivateMount(Mounts.FlyingCarpet);
        var end = cafe.Machine.UtcNow.AddSeconds(30);

        // Time away counts towards the ride: 20 of its 30 seconds pass here, so about 10 remain. A
        // timer started afresh on loading would end some 20 seconds late and miss the range below.
        cafe.Restart(secondsAway: 20);
        Assert.Equal(("FlyingCarpet", "Fly", 1.8f), Ride(cafe));

        cafe.Await(() => !PlayerMountController.Instance!.IsMounted);
        cafe.Step();
        Assert.InRange((cafe.Machine.UtcNow - end).TotalSeconds, -1, 1.1);
        Assert.Equal((null, "Idle", 1), Ride(cafe));
        Assert.False(cafe.Data.HasActiveMount);

        var census = new Census(countsStock: false);
        census.Take(cafe.App);
        Assert.Empty(census.Gone);
    }

    /// <summary>
    /// The skateboard is dropped because 60 seconds have used up its time. The undefined type 7 is
    /// dropped with no time gone at all, so there the type alone decides.
    /// </summary>
    [Theory]
    [InlineData(MountType.Skateboard, 60)]
    [InlineData((MountType)7, 0)]
    public void A_saved_ride_that_is_over_or_unknown_is_forgotten(MountType type, int secondsAway)
    {
        using var cafe = TestCafe.Start();
        PlayerMountController.Instance!.ActivateMount(Mounts.Skateboard with { Type = type });

        cafe.Restart(secondsAway);

        Assert.Null(Ride(cafe).Model);
        Assert.False(cafe.Stored().HasActiveMount);
    }

    [Fact]
    public void A_bought_boost_shows_no_mount_but_keeps_the_latest_ride_going_whoever_rides()
    {
        using var cafe = TestCafe.Start();
        BoostManager.Instance.ApplyReward(new(ShopItemType.PlayerSpeedBoost) { Multiplier = 2, DurationInSeconds = 60 });
        Assert.Null(Ride(cafe).Model);

        PlayerMountController.Instance!.ActivateMount(Mounts.FlyingCarpet);
        PlayerMountController.Instance.ActivateMount(Mounts.Skateboard);
        CharacterManager.Instance!.UnlockCharacterFromShop("genie");
        CharacterManager.Instance.EquipCharacter("genie");
        // After 55 seconds the carpet's 30 would be over, so a ride still going shows that the
        // skateboard brought its own end time. The change to genie in between must not stop it.
        cafe.Carrying(Products.Tea).Wait(55);

        Assert.Equal(("Skateboard", "Skate", 2), Ride(cafe));
        Assert.True(cafe.Stack.StackTransform.Position.Y > Figure.HoldPoint.Y + 0.2f, "The stack did not rise with its carrier.");
    }

    /// <summary>
    /// SingleOrDefault throws when two models hang on the attach point, so each reading also proves
    /// that the previous mount's model was removed.
    /// </summary>
    private static (string? Model, string? Pose, float Speed) Ride(TestCafe cafe) => (
        PlayerMountController.Instance!.MountAttachPoint!.Children.SingleOrDefault()?.Name,
        cafe.Player.Node.GetInChildren<Animator>()!.CurrentState,
        BoostManager.Instance.PlayerSpeedMultiplier());
}
