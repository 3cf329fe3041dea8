/*
 * Tests the interface in two halves: widgets, lists and text fields under simulated hands, and the
 * atlas pages that hold painted pictures. UiTests puts controls on a screen through Show, acts on
 * them with clicks, drags and keys, and then reads rectangles or text. AtlasTests adds pictures to
 * an overlay, steps and draws, and takes the pages from the textures of the drawn runs. A page can
 * be judged only after a draw, so its helpers pair each Step with a Draw.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Tests;

public class UiTests
{
    private static void Show(Widget widget) => widget.App.Scenes.Root.Add(Overlay("Test", Layer.Toast).Holding(Column(0, widget).Wide(margin: 80)));

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    [InlineData(400, 1200)]
    public void A_window_keeps_its_shape_in_the_middle_and_no_control_leaves_the_screen_or_meets_the_banner(int width, int height)
    {
        using var cafe = TestCafe.Start();
        cafe.App.ScreenSize = new(width, height);
        cafe.Hands.Click("Menu");
        cafe.Hands.Click("Settings");
        cafe.Wait(1);
        var (screen, frame, banner) = (new Rect(0, 0, width, height), cafe.Widget("Frame").ScreenRect, cafe.Widget("Banner").ScreenRect);

        Assert.Equal(width / 2f, frame.Center.X, tolerance: 1);
        Assert.Equal(cafe.Widget("Frame").Size.X / cafe.Widget("Frame").Size.Y, frame.Width / frame.Height, tolerance: 0.01f);
        // Takes in the buttons behind the window as well as its own. A rectangle that equals its
        // own intersection with the screen lies wholly inside it.
        Assert.All(cafe.All<Button>().Select(button => button.Widget), button =>
        {
            Assert.Equal(button.ScreenRect, button.ScreenRect.Intersect(screen));
            Assert.False(button.ScreenRect.Overlaps(banner));
        });
    }

    [Fact]
    public void Rows_read_from_the_right_and_a_flexible_child_takes_what_is_left()
    {
        using var stage = new Stage();
        Widget[] cells =
            [new Widget("First").Sized(100, 50), Paragraph(string.Concat(Enumerable.Repeat("چای ", 40))).Flexible(), new Widget("Last").Sized(200, 50)];
        var row = Row(10, cells).Wide();
        Show(row);

        // Screen pixels are half the layout's units here. The row has 1080 - 2 * 80 = 920 units:
        // 100 and 200 go to the fixed cells and 20 to the two gaps, leaving 600 for the paragraph,
        // which shows as 145 to 445. The first cell stands furthest right.
        Assert.Equal([(450, 500), (145, 445), (40, 140)], cells.Select(cell => (cell.ScreenRect.Min.X, cell.ScreenRect.Max.X)));
        // The wrapped paragraph is taller than the fixed cells of 50, and the row must take its
        // height from it.
        Assert.True(row.Rect.Height > 200 && row.Rect.Height == cells[1].Rect.Height);
    }

    [Fact]
    public void In_a_list_a_click_presses_a_drag_scrolls_and_what_is_scrolled_out_cannot_be_hit()
    {
        using var cafe = TestCafe.Start();
        var clicked = new List<int>();
        var rows = Enumerable.Range(0, 20).Select(i => Button($"{i}", null, out _)).ToList();
        rows.ForEach(row => row.Get<Button>()!.OnClick.Add(() => clicked.Add(rows.IndexOf(row))));
        var list = Scrolling(Column(0, rows)).Sized(600, 400);
        Show(list);
        rows[2].Get<Button>()!.IsInteractable = false;

        // Only row 1 may answer: row 2 is not interactable, and row 6 lies below the visible part
        // of the list.
        foreach (var i in (int[])[1, 2, 6]) cafe.Hands.Click(rows[i]);
        // The drag starts on row 1 but must not press it, which is why 1 appears once in the
        // result. It is longer than the content, so the list stops at its end with row 19 on the
        // bottom edge.
        cafe.Hands.Drag(rows[1].ScreenRect.Center, rows[1].ScreenRect.Center + new Vector2(0, 2000));
        cafe.Wait(1);
        cafe.Hands.Click(rows[19]);

        Assert.Equal([1, 19], clicked);
        Assert.Equal(list.ScreenRect.Min.Y, rows[19].ScreenRect.Min.Y, tolerance: 2);
    }

    [Fact]
    public void A_field_edits_by_caret_selection_and_clipboard()
    {
        using var cafe = TestCafe.Start();
        Show(Field("name", out var field));
        cafe.Hands.Click(field.Widget);

        cafe.Hands.Type("سلام😀");
        // The emoji is two chars, and one Backspace has to remove both.
        cafe.Hands.Press(Key.Backspace);
        // The caret stands at the left end, after the last letter. Right therefore moves back
        // through the text, and two presses select the last two letters, which the cut then takes.
        cafe.Hands.Press(Key.Shift, Key.Right, Key.Right);
        cafe.Hands.Press(Key.Control, Key.X);
        Assert.Equal(("سل", "ام"), (field.Text, cafe.Machine.Clipboard));

        // The field has a single line, so the pasted line break is dropped. Home goes to the start
        // of the text, which puts "ab" before the Persian letters.
        cafe.Machine.Clipboard = "a\nb";
        cafe.Hands.Press(Key.Home);
        cafe.Hands.Press(Key.Control, Key.V);
        Assert.Equal("abسل", field.Text);

        // Dragging across nearly the whole field selects all of its text, so typing replaces it.
        // The 500 letters are then cut off at MaxLength.
        cafe.Hands.Drag(field.Widget.ScreenRect.At(new(0.99f, 0.5f)), field.Widget.ScreenRect.At(new(0.1f, 0.5f)));
        cafe.Hands.Type(new string('x', 500));
        Assert.Equal(field.MaxLength, field.Text.Length);
        Assert.DoesNotContain("سل", field.Text);
    }

    [Fact]
    public void A_masked_field_shows_dots_gives_nothing_to_the_clipboard_and_keeps_the_keys_from_the_game()
    {
        using var cafe = TestCafe.Start();
        Show(Field("password", out var field, isMasked: true));
        var start = cafe.Player.Node.Position;
        cafe.Hands.Click(field.Widget);

        cafe.Hands.Type("wasd");
        cafe.Hands.Press(Key.Control, Key.A, Key.C);
        // W goes straight to the game's input and stays down for half a second. As the field has
        // the focus, the player must not move at all.
        cafe.App.Input.PressKey(Key.W);
        cafe.Wait(0.5);

        Assert.Equal(("wasd", "••••", "", start), (field.Text, field.Label.Text, cafe.Machine.Clipboard, cafe.Player.Node.Position));
    }
}

public class AtlasTests
{
    /// <summary>Gradients dither and blurs reach past a shape, so that each comes out different wherever it is painted wrong.</summary>
    private static readonly Sprite[] Sprites =
    [
        .. Enumerable.Range(0, 16).Select(i => new Sprite(40 + i * 6, 30 + i * 4, painter =>
        {
            // The green part repeats after eight sprites, but the size grows with i, so no two are
            // alike: sprites 0 and 8 share a colour at 40 by 30 and 88 by 62.
            painter.Box(4, 4, 30 + i * 6, 20 + i * 4, Brush.Gradient(Color.White, new Color(0.2f, 0.1f * (i % 8), 0.6f)), radius: 9);
            painter.Circle(20, 15, 12, new Brush(new Color(0.9f, 0.3f, 0.1f, 0.7f)) { Blur = 3 });
        })),
    ];

    [Fact]
    public void Pictures_painted_together_in_one_frame_come_out_as_when_each_has_a_frame_to_itself()
    {
        // Compares the bytes of whole pages, so a picture put in another place fails as well as
        // one painted differently.
        Assert.Equal(Pages(together: false), Pages(together: true));
    }

    /// <summary>
    /// Each of the first sizes needs a shelf of its own, and all those shelves together would be taller than a page. The wide ones
    /// leave a column on the right of their shelves, where the small ones stack. Each picture has a colour of its own, so that one
    /// laid over another shows as too few pixels of its colour.
    /// </summary>
    [Theory]
    [InlineData(new[] { 900, 600, 400, 260, 170, 110, 70, 44 }, 0)]
    [InlineData(new[] { 900, 600, 400 }, 10)]
    public void A_page_is_started_only_when_no_room_is_left_on_the_last(int[] heights, int smallOnes)
    {
        using var stage = new Stage();
        stage.App.ScreenSize = new(1080, 1920);
        var overlay = stage.Root.Add(Overlay("Test", Layer.Toast));
        // Without small ones the pictures are squares, whose heights add up to 2554. With them the
        // widths are raised to 1500 and the heights add up to only 1900.
        var wide = smallOnes > 0 ? 1500 : 0;
        (int Width, int Height)[] sizes = [.. heights.Select(height => (Math.Max(wide, height), height)), .. Enumerable.Repeat((250, 250), smallOnes)];
        foreach (var (i, (width, height)) in sizes.Index())
        {
            // Red grows by 14 with each picture and reaches 168 at the thirteenth, so no two
            // colours coincide even where sizes do.
            var colour = new Color(i * 14 / 255f, 0.5f, 1 - i * 14 / 255f);
            var sprite = new Sprite(width, height, painter => painter.Box(0, 0, width, height, new Brush(colour)));
            overlay.Holding(new Widget("Picture").Sized(width, height).With(new Image(sprite)).At(Anchor.Center));
        }

        stage.Step();
        var frame = stage.App.Graphics.Draw();
        var page = Assert.Single(frame.Overlay.Runs.Select(run => run.Texture).OfType<AtlasPage>().Distinct());
        // Four bytes make a pixel, with alpha last. Pixels are counted by colour, and each count
        // must equal its picture's width times height, such as 44 * 44 = 1936. Both sides are
        // sorted because the page's order says nothing of the order of sizes.
        var areas = page.Pixels.ToArray().Chunk(4).Where(pixel => pixel[3] == 255).CountBy(pixel => BitConverter.ToInt32(pixel)).Select(colour => colour.Value);
        Assert.Equal(sizes.Select(size => size.Width * size.Height).Order(), areas.Order());
    }

    /// <summary>
    /// The shelves of the first three reach the foot of the page, and the fourth takes the room beside them. The last is too large
    /// for the room that is left.
    /// </summary>
    [Fact]
    public void The_next_page_is_made_in_a_quiet_frame_once_the_shelves_reach_the_foot_and_is_the_one_taken_when_the_page_is_full()
    {
        // Has to agree with the number of frames without a new picture that the atlas waits for.
        // The first Frame places the pictures, the loop adds 29 quiet ones in which nothing may be
        // made, and the next is the thirtieth.
        const int QuietFrames = 30;
        using var stage = new Stage();
        var device = new Studio();
        (stage.App.Graphics.Device, stage.App.ScreenSize) = (device, new(1080, 1920));
        var overlay = stage.Root.Add(Overlay("Test", Layer.Toast));
        foreach (var (width, height) in new[] { (1500, 900), (1500, 600), (1500, 400), (250, 250) }) overlay.Holding(Box(width, height));
        var first = Assert.Single(Pages(Frame()));

        for (var frame = 1; frame < QuietFrames; frame++) Frame();
        Assert.Empty(device.Made);
        Frame();
        var spare = Assert.IsType<AtlasPage>(Assert.Single(device.Made));
        Assert.NotSame(first, spare);

        overlay.Holding(Box(1000, 1000));
        // The large picture must land on the page made ahead, and the device must not be asked for
        // another one.
        Assert.Equal([first, spare], Pages(Frame()));
        Assert.Single(device.Made);

        DrawList Frame()
        {
            stage.Step();
            return stage.App.Graphics.Draw();
        }
    }

    private static Widget Box(int width, int height) =>
        new Widget("Picture").Sized(width, height).With(new Image(new Sprite(width, height, painter => painter.Box(0, 0, width, height, new Brush(Color.White)))))
            .At(Anchor.Center);

    private static AtlasPage[] Pages(DrawList frame) => [.. frame.Overlay.Runs.Select(run => run.Texture).OfType<AtlasPage>().Distinct()];

    private static byte[][] Pages(bool together)
    {
        using var stage = new Stage();
        var column = Column(4).Wide();
        stage.Root.Add(Overlay("Test", Layer.Toast).Holding(column));
        var pages = new HashSet<AtlasPage>();
        foreach (var sprite in Sprites)
        {
            column.Holding(Picture(sprite, sprite.Size.X));
            // When together, nothing is drawn until the loop ends, so all the pictures are painted
            // in the one draw below. Otherwise each is drawn in the frame after it was added.
            if (together) continue;
            stage.Step();
            Collect(stage.App.Graphics.Draw(), pages);
        }

        stage.Step();
        Collect(stage.App.Graphics.Draw(), pages);
        // Pixels are copied only after the last draw, when the pages are complete, and before the
        // stage is disposed.
        return [.. pages.Select(page => page.Pixels.ToArray())];
    }

    private static void Collect(DrawList frame, HashSet<AtlasPage> pages) => pages.UnionWith(frame.Overlay.Runs.Select(run => run.Texture).OfType<AtlasPage>());

    /// <summary>A device that keeps what it is asked to make ahead.</summary>
    private sealed class Studio : IGraphicsDevice
    {
        public List<Texture> Made { get; } = [];

        public byte[] Capture(CameraPass pass, int width, int height) => new byte[width * height * 4];

        public void Release(Texture texture)
        {
        }

        /// <summary>
        /// Keeps the texture so that a test can tell which page was made ahead and how many there
        /// were.
        /// </summary>
        public void Upload(Texture texture) => Made.Add(texture);
    }
}
