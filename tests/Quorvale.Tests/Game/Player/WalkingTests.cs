/*
 * Covers moving the player by key or by pointer drag, and the camera showcase that takes control
 * away for a while. Input goes in through the app's input object, a short wait lets it take
 * effect, and the body's velocity tells the result. Direction is judged on the screen and not in
 * the world, because the camera decides which way a key points.
 */
namespace Quorvale.Tests;

public class WalkingTests
{
    /// <summary>
    /// Projects the player's position and the point one velocity step ahead, and normalises the
    /// difference. A player standing still has no direction, so this is meaningful only while
    /// walking.
    /// </summary>
    private static Vector2 OnScreen(TestCafe cafe) =>
        Vector2.Normalize(Camera.Main!.ToScreen(cafe.Player.Node.Position + Velocity(cafe)) - Camera.Main.ToScreen(cafe.Player.Node.Position));

    private static Vector3 Velocity(TestCafe cafe) => cafe.Player.Node.Get<Body>()!.Velocity;

    [Theory]
    [InlineData(Key.W, 0, 1)]
    [InlineData(Key.Left, -1, 0)]
    public void Keys_walk_the_way_they_point_on_the_screen_unless_a_window_is_open(Key key, float x, float y)
    {
        using var cafe = TestCafe.Start();
        cafe.App.Input.PressKey(key);
        cafe.Wait(0.1);
        Assert.True(Vector2.Distance(new(x, y), OnScreen(cafe)) < 0.01f);

        cafe.Hands.Click("Settings");
        cafe.Wait(0.1);
        Assert.Equal(default, Velocity(cafe));
    }

    /// <summary>
    /// Ten pixels lie inside the dead zone and give 0. Beyond it the length of the drag does not
    /// matter: 25 pixels give the full 6, and 900 give 6 × 1.5 = 9 solely because of the boost.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0)]
    [InlineData(25, 1, 6)]
    [InlineData(900, 1.5f, 9)]
    public void Any_push_beyond_the_dead_zone_walks_at_full_speed(float pixels, float boost, float speed)
    {
        using var cafe = TestCafe.Start();
        BoostManager.Instance.ApplyReward(new(ShopItemType.PlayerSpeedBoost) { Multiplier = boost, DurationInSeconds = 9 });
        var input = cafe.App.Input;

        // The pointer is placed before it is pressed, because the push is measured from where the
        // press began.
        input.MovePointer(new(200, 300));
        input.PressPointer();
        input.MovePointer(new(200 + pixels, 300));
        cafe.Wait(0.1);
        Assert.Equal(speed, Velocity(cafe).Length(), tolerance: 0.001f);

        // The pointer is not released, yet after pausing and resuming the old push must no longer
        // move the player.
        cafe.App.SetPaused(true);
        cafe.App.SetPaused(false);
        cafe.Wait(0.1);
        Assert.Equal(default, Velocity(cafe));
    }

    [Fact]
    public void A_showcase_that_is_interrupted_still_ends_on_the_player_at_the_usual_zoom()
    {
        using var cafe = TestCafe.Start();
        var (camera, far) = (Camera.Main!, cafe.App.Scenes.Root.Add("Far", new(20, 0, 5)));
        var (position, size) = (camera.Node.Position, camera.OrthographicSize);

        CameraFollow.Instance!.ShowZone(far);
        cafe.Wait(1);
        CameraFollow.Instance.ShowMultipleZones([null, far]);
        cafe.Wait(1);
        // The second showcase starts while the first is zoomed in. The size is still 0.7 of the
        // usual one, not 0.7 × 0.7 = 0.49, so the zoom is not applied on top of itself. The null
        // zone is tolerated.
        Assert.Equal((false, size * 0.7f), (cafe.Player.CanMove, camera.OrthographicSize));

        cafe.Await(() => cafe.Player.CanMove, seconds: 1.1);
        Assert.Equal((position, size), (camera.Node.Position, camera.OrthographicSize));
    }
}
