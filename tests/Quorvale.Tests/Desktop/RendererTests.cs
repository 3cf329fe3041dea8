/*
 * Guards the renderer's warm-up, which goes on between frames and must leave no trace in them. One
 * fixed frame is submitted repeatedly while the warm-up lasts, and each result is compared with
 * the first, pixel by pixel.
 */
namespace Quorvale.Tests;

[Collection(RealWindow.Collection)]
public class RendererTests
{
    [Fact]
    public void Warming_the_driver_up_between_frames_changes_no_frame()
    {
        using var display = new VirtualDisplay();
        display.ServeThisProcess();
        using var window = GameWindow.OpenHidden();
        using var cafe = TestCafe.On();
        cafe.SkipToCompleteCafe();
        cafe.Wait(40);
        var (renderer, size) = (window.Renderer, cafe.App.ScreenSize);
        cafe.App.Graphics.Device = renderer;

        // The same frame again and again, first before the warm-up has drawn anything and then between its passes.
        var frame = cafe.App.Graphics.Draw();
        renderer.Submit(frame, size);
        var first = renderer.ReadScreen();
        // If the warm-up were already over, the loop below would compare nothing and the test
        // would pass for no reason.
        Assert.True(renderer.IsWarmingUp);
        for (var shown = 2; renderer.IsWarmingUp; shown++)
        {
            renderer.Submit(frame, size);
            // Four bytes make a pixel, and one differing byte counts the whole pixel.
            var differing = first.Chunk(4).Zip(renderer.ReadScreen().Chunk(4)).Count(pair => !pair.First.SequenceEqual(pair.Second));
            Assert.True(differing == 0, $"Frame {shown} differs from the first in {differing} pixels.");
        }
    }
}
