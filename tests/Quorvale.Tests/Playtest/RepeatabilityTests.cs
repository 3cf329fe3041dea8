/*
 * Plays four minutes twice from a new launch, drawing every thirtieth frame in one run only, and
 * compares report, player position and save, so drawing must leave the game's state alone.
 */
namespace Quorvale.Tests;

public class RepeatabilityTests
{
    [Fact]
    public void The_same_seed_plays_the_same_game_whether_or_not_it_is_drawn()
    {
        static (PlayReport, Vector3, string) Play(bool isDrawn)
        {
            using var cafe = TestCafe.Launch();
            cafe.AfterFrame = () => _ = isDrawn && cafe.App.Time.Frame % 30 == 0 ? cafe.App.Graphics.Draw() : null;
            return (Playthrough.Play(cafe, minutes: 4, TextWriter.Null), cafe.Player.Node.Position, SaveJson.Serialize(cafe.Data));
        }

        Assert.Equal(Play(isDrawn: false), Play(isDrawn: true));
    }
}
