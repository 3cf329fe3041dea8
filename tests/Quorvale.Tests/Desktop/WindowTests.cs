/*
 * Plays through the real window with mouse and keyboard, from the display to the game's input and
 * back to the pixels. One test follows the tutorial to the first sale, the other types and walks
 * under a Persian layout.
 */
namespace Quorvale.Tests;

[Collection(RealWindow.Collection)]
public class WindowTests
{
    [Fact]
    public void A_newcomer_follows_the_pointers_to_the_first_sale_with_the_real_mouse()
    {
        using var cafe = TestCafe.On();
        using var window = new RealWindow(cafe);
        var tutorial = cafe.The<TutorialSequence>();

        // Goes wherever the current step points and waits until the tutorial has moved on, so the
        // test needs no knowledge of the steps themselves.
        while (cafe.Data.TotalCustomersServed == 0)
        {
            var step = tutorial.CurrentStepDef!;
            window.WalkTo(step.WorldTarget!);
            cafe.Await(() => tutorial.CurrentStepDef != step);
            cafe.Wait(1);
        }

        cafe.Await(() => cafe.Money >= Products.Tea.BasePrice);
        // Each channel is cut to 8 levels, so slight shading does not count as a new colour. An
        // empty or plain window stays far below 100.
        var colours = window.Pixels().Chunk(4).Select(pixel => (pixel[0] / 32, pixel[1] / 32, pixel[2] / 32)).Distinct().Count();
        Assert.True(colours > 100, $"The window shows only {colours} colours.");
    }

    [Fact]
    public void On_a_Persian_keyboard_the_same_keys_walk_and_a_field_takes_Persian()
    {
        using var cafe = TestCafe.Start();
        using var window = new RealWindow(cafe);
        // Key codes of the physical keys, which stay the same under any layout. Walking must
        // follow the key's position, while the text field takes the letter that the layout gives
        // it.
        const int W = 25, S = 39, G = 42, H = 43, L = 46;
        window.Display.Run("setxkbmap", "ir");

        window.Do($"keydown {W}", until: () => cafe.The<PlayerInput>().MoveInput == Vector2.UnitY);
        window.Do($"keyup {W}", until: () => cafe.The<PlayerInput>().MoveInput == default);

        cafe.App.Scenes.Root.Add(Theme.Overlay("Form", Theme.Layer.Windows).Holding(Theme.Field("name", out var field)));
        window.Click(field.Widget, until: () => field.IsFocused);
        window.MoveMouse(new(5, 5));
        window.Do($"key {S} {G} {H} {L}", until: () => field.Text.Length == 4);
        Assert.Equal("سلام", field.Text);
    }
}
