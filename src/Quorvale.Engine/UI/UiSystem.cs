namespace Quorvale.Engine;

/// <summary>All canvases of an app: what is drawn over what, and what lies under the pointer.</summary>
public sealed class UiSystem
{
    private readonly App _app;
    private readonly List<Layer> _layers = [];

    internal UiSystem(App app)
    {
        _app = app;
        Pointer = new PointerRouter(this);
    }

    /// <summary>The field that is being typed into.</summary>
    public InputField? FocusedField { get; internal set; }

    public bool HasKeyboard => FocusedField is not null || Modals > 0;

    internal PointerRouter Pointer { get; }
    internal List<Canvas> Canvases { get; } = [];
    internal int Modals { get; set; }

    /// <summary>The topmost widget that catches the pointer at a point of the screen.</summary>
    public Widget? WidgetAt(Vector2 pixels)
    {
        _layers.Clear();
        foreach (var canvas in Canvases) Flatten(canvas);
        _layers.Sort();
        Widget? found = null;
        for (var i = _layers.Count - 1; i >= 0 && found is null; i--)
        {
            var (canvas, widget, clip, _, _, _) = _layers[i];
            if (!widget.CatchesPointer || IsIgnored(widget) || !Matrix3x2.Invert(canvas.ToScreen, out var toCanvas)) continue;
            var point = Vector2.Transform(pixels, toCanvas);
            if (clip.Contains(point) && widget.Rect.Transformed(widget.ToCanvas).Contains(point)) found = widget;
        }

        // A click may end the scene that these widgets are in, and they would be kept until the next frame is drawn.
        _layers.Clear();
        return found;
    }

    internal void DrawOverlay(QuadWriter writer, QuadList quads)
    {
        _layers.Clear();
        foreach (var canvas in Canvases)
        {
            if (canvas.Space == CanvasSpace.Overlay) Flatten(canvas);
        }

        _layers.Sort();
        foreach (var layer in _layers)
        {
            writer.BeginOverlay(quads, layer.Canvas, layer.Clip);
            Draw(writer, layer);
        }
    }

    internal void DrawWorld(QuadWriter writer, Camera camera)
    {
        var view = camera.Pass.View;
        _layers.Clear();
        foreach (var canvas in Canvases)
        {
            var reach = new Bounds(canvas.Node.Position, new Vector3(canvas.Root.Size.Length() * Canvas.MetresPerUnit + 1));
            if (canvas.Space != CanvasSpace.Overlay && view.Sees(reach)) Flatten(canvas);
        }

        _layers.Sort();

        // Resolution goes up in steps, so that a zoom does not paint everything anew in each frame.
        var pixelsPerUnit = _app.ScreenSize.X / (2 * view.HalfSize.X) * Canvas.MetresPerUnit;
        pixelsPerUnit = MathF.Pow(1.5f, MathF.Ceiling(MathF.Log(pixelsPerUnit, 1.5f)));
        foreach (var layer in _layers)
        {
            writer.BeginWorld(layer.Canvas.Space == CanvasSpace.World ? camera.Pass.Quads : camera.Pass.QuadsOnTop, layer.Canvas, pixelsPerUnit);
            Draw(writer, layer);
        }
    }

    private static bool IsIgnored(Widget? widget) => widget is not null && (widget.IgnoresPointer || IsIgnored(widget.Parent as Widget));

    private static void Draw(QuadWriter writer, Layer layer)
    {
        if (layer.Tint.A <= 0 || !layer.Clip.Overlaps(layer.Widget.Rect.Transformed(layer.Widget.ToCanvas).Grown(32))) return;
        for (var i = 0; i < layer.Widget.Components.Count; i++)
        {
            if (layer.Widget.Components[i] is not Graphic { IsEnabled: true } graphic) continue;

            // Lettering takes less of a button's shade than its plate does, so that a price out of reach can still be read.
            writer.BeginWidget(layer.Widget, graphic is Label ? layer.Tint.Mix(Color.White.Faded(layer.Tint.A), 0.6f) : layer.Tint);
            Log.Guard((graphic, writer), static call => call.graphic.Draw(call.writer));
        }
    }

    private void Flatten(Canvas canvas)
    {
        canvas.Layout();
        Flatten(canvas, canvas.Root, Rect.Everything, Color.White, canvas.SortingOrder);
    }

    private void Flatten(Canvas canvas, Widget widget, Rect clip, Color tint, int order)
    {
        tint = (tint * widget.Shade).Faded(widget.Opacity);
        order = widget.SortingOverride ?? order;
        _layers.Add(new Layer(canvas, widget, clip, tint, order, _layers.Count));
        if (widget.ClipsChildren) clip = clip.Intersect(widget.Rect.Transformed(widget.ToCanvas));
        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is Widget { IsActiveInScene: true } child) Flatten(canvas, child, clip, tint, order);
        }
    }

    private readonly record struct Layer(Canvas Canvas, Widget Widget, Rect Clip, Color Tint, int Order, int Sequence) : IComparable<Layer>
    {
        public int CompareTo(Layer other) => Order != other.Order ? Order.CompareTo(other.Order) : Sequence.CompareTo(other.Sequence);
    }
}
