/*
 * Exercises the small stages that draw characters into textures: the cycler, which shows a list of
 * ids in turn, and the reveal, which turns a silhouette into a coloured character. Backstage
 * supplies a Stage with the reveal set up, and cyclers are added to it where needed. The tests
 * advance time by stepping frames and then look at texture passes, tints, camera state and
 * callbacks, so what is asserted is what would be drawn.
 */
namespace Quorvale.Tests;

public class PreviewTests
{
    [Fact]
    public void Previews_that_are_opened_and_closed_many_times_leave_no_texture_and_no_camera_behind()
    {
        using var stage = Backstage();
        var source = PreviewStages.AddCycler(stage.Root, new RawImage());
        var textures = stage.App.Graphics.RenderTextureCount;
        // Asking for a copy on the cycler's own target hands back the cycler itself, so no second
        // texture is made.
        Assert.Same(source, source.CreateForTarget(source.Target));

        for (var copies = 1; copies <= 20; copies++)
        {
            var image = new RawImage();
            var copy = source.CreateForTarget(image);
            copy.SetCharacters(["genie", "maloos"]);
            stage.Step();

            // Exactly one pass is expected: the source was given no characters and draws nothing,
            // and the earlier copies are gone.
            var (pass, target) = Assert.Single(stage.App.Graphics.Draw().TexturePasses);
            Assert.Same(image.Texture, target);
            Assert.NotEmpty(pass.Skinned);
            // Each copy stands 100 units further along negative X, the first at -100 and the
            // twentieth at -2000. Places of destroyed copies are not used again.
            Assert.Equal(source.Node.Position - Vector3.UnitX * 100 * copies, copy.Node.Position);
            copy.Node.Destroy();
            stage.Step();
        }

        Assert.Equal(textures, stage.App.Graphics.RenderTextureCount);
        Assert.Empty(stage.App.Graphics.Draw().TexturePasses);
    }

    [Fact]
    public void Characters_take_turns_while_the_game_stands_still_and_one_alone_stays()
    {
        using var stage = Backstage();
        var cycler = PreviewStages.AddCycler(stage.Root, new RawImage());
        // With scaled time at a standstill, the turns can advance only on unscaled time.
        stage.App.Time.Scale = 0;

        cycler.SetCharacters(["genie", "", "maloos"]);
        // The waits add up to 2.4, 2.6, 2.9 and 5.7 seconds. A turn thus ends between 2.4 and 2.6,
        // a short gap with the camera off follows, and the empty id is passed over without a turn
        // of its own.
        Assert.Equal(["genie", "off", "maloos", "genie"], [After(2.4), After(0.2), After(0.3), After(2.8)]);
        cycler.SetCharacters(["golnar"]);
        // With two characters, 2.6 seconds falls into the gap between turns. A single one has
        // nobody to give way to, so its camera stays on.
        Assert.Equal("golnar", After(2.6));
        cycler.SetCharacters([""]);
        Assert.Equal("off", After(0.1));

        string After(double seconds)
        {
            stage.Wait(seconds);
            return cycler.Preview!.PreviewCamera.IsRunning ? cycler.Preview.CurrentCharacterId! : "off";
        }
    }

    [Fact]
    public void A_reveal_shows_a_silhouette_then_the_character_and_a_newer_one_silences_it()
    {
        using var stage = Backstage();
        var (reveal, heard) = (RewardCharacterPreview.Instance!, new List<string>());
        reveal.RevealCharacter("genie", () => heard.Add("too early"));
        stage.Wait(0.5);

        reveal.RevealCharacter("golnar", () => heard.Add("revealed"), () => heard.Add("complete"));
        // The first reveal would be 1.6 seconds old by now, past the point where it calls back, so
        // the empty list shows that the second one cancelled it. The second calls back between 1.1
        // and 1.3 seconds.
        stage.Wait(1.1);
        Assert.Empty(heard);
        Assert.Equal([reveal.SilhouetteColor with { A = -1 }], Tints());

        stage.Wait(0.2);
        Assert.Equal(["revealed"], heard);
        Assert.Equal([Color.White], Tints());
        stage.Wait(0.3);
        Assert.Equal(["revealed", "complete"], heard);

        IEnumerable<Color> Tints() => stage.App.Graphics.Draw().TexturePasses.Single().Pass.Skinned.Select(part => part.Tint).Distinct();
    }

    [Fact]
    public void A_reveal_without_a_model_is_over_at_once()
    {
        using var stage = new Stage();
        var reveal = stage.Root.Attach(new RewardCharacterPreview { PreviewCamera = stage.Root.Attach(new Camera()), Anchor = stage.Root });
        var calls = 0;

        reveal.RevealCharacter("nobody", () => calls++, () => calls++);

        // No frame is stepped, so both callbacks must have run before RevealCharacter returned. A
        // caller waiting for them is not left hanging when there is nothing to show.
        Assert.Equal(2, calls);
    }

    private static Stage Backstage() => new(PreviewStages.AddReveal);
}
