using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>UI that stands in the cafe: pads on the floor and bubbles in the air. A hundred units make a metre.</summary>
public static class Signs
{
    public static readonly Vector2 PadSize = new(1.8f, 1.4f);

    private static readonly Sprite SpeechBubble = new(128, 108, painter =>
    {
        foreach (var (drop, color) in new[] { (6, Sand), (0, White) })
        {
            painter.Box(18, 2 + drop, 108, 98, color, 34);
            painter.Shape(20, 56 + drop, 1, Outlines.Of((4, 15), (-15, -4), (4, -13)), new Brush(color) { Swell = 3 });
        }
    });

    /// <summary>A canvas that lies on the floor, its top to the north.</summary>
    public static Widget OnFloor(string name, Vector2 metres) =>
        new Widget(name) { Size = metres * 100, LocalPosition = new(0, 0.04f, 0), LocalRotation = Maths.Euler(90, 0, 0) }.With(
            new Canvas { Space = CanvasSpace.World });

    /// <summary>A canvas in the air that faces the camera, and that nothing hides.</summary>
    public static Widget InAir(string name, float height, float width, float tall) =>
        new Widget(name) { Size = new(width, tall), LocalPosition = new(0, height, 0) }.With(new Canvas { Space = CanvasSpace.WorldOnTop, FacesCamera = true });

    /// <summary>A yellow pad with an arrow down: put these things here.</summary>
    public static Widget GivePad(params Sprite?[] icons) => Pad(PadIn, Icons.ArrowDown, icons);

    /// <summary>A green pad with an arrow up: pick these things up here.</summary>
    public static Widget TakePad(params Sprite?[] icons) => Pad(PadOut, Icons.ArrowUp, icons);

    /// <summary>Shows a guest's order, beside the head so that it hides nobody in a queue.</summary>
    public static Widget OrderBubble(out Image order)
    {
        var bubble = InAir("OrderBubble", height: 1.6f, 128, 108).With(new Image(SpeechBubble)).Holding(Picture(null, 84, out order).At(Anchor.Center, 8, 3));
        bubble.Pivot = new Vector2(-0.4f, 0.5f);
        return bubble;
    }

    /// <summary>The ingredients of the machine that it is put on.</summary>
    public static Widget Recipe(Vector3 at)
    {
        var row = new Widget("Recipe") { LocalPosition = at, Size = new(0, 70), FitsWidth = true };
        return row.With(
            new Canvas { Space = CanvasSpace.WorldOnTop, SortingOrder = -1 },
            new Image(Rounded(32)) { Color = White.Faded(0.88f) },
            new StackLayout { IsRow = true, Spacing = 2, Padding = new(9, 0) },
            new RecipeIngredientsWorldUI
            {
                Container = row,
                IconPrefab = () => Picture(null, 54).Get<Image>()!,
                PlusSignPrefab = () => Picture(Icons.Plus, 24, Brown)
            });
    }

    private static Widget Pad(Color color, Sprite arrow, Sprite?[] icons) => OnFloor("Pad", PadSize).Holding(
        Patch(White, 28),
        Patch(color, 22).Filling(7),
        Row(icons.Length > 1 ? -8 : 4, [.. icons.Select(icon => Picture(icon, icons.Length > 1 ? 66 : 96)), Picture(arrow, 52)]));
}
