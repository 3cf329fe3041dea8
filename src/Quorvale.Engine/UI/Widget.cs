namespace Quorvale.Engine;

/// <summary>Points of a rectangle, as fractions from its bottom left corner.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0, 1);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 TopRight => new(1, 1);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Center => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 0);
    public static Vector2 Bottom => new(0.5f, 0);
    public static Vector2 BottomRight => new(1, 0);
}

/// <summary>A component that knows how much room it would like.</summary>
public interface IMeasurable
{
    /// <param name="width">The width that it has to make do with, or infinity.</param>
    Vector2 Measure(float width);
}

/// <summary>
/// A node with a rectangle, in the units of its canvas and with y upward. Its local position, rotation and scale come on
/// top of the layout, about the pivot, so animating them moves no neighbour.
/// </summary>
public class Widget(string name) : Node(name)
{
    /// <summary>The part of the parent that the widget is tied to: a point, or a span that it stretches with.</summary>
    public Rect Anchors { get; set; } = new(Anchor.Center, Anchor.Center);

    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>What the widget has on top of the span of its anchors.</summary>
    public Vector2 Size { get; set; }

    public bool FitsWidth { get; set; }
    public bool FitsHeight { get; set; }

    /// <summary>In a row or column, the widget's share of the room that the others leave.</summary>
    public float Flex { get; set; }

    /// <summary>Keeps to its anchors even inside a layout group.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>Applies to everything below as well.</summary>
    public float Opacity { get; set; } = 1;

    public bool ClipsChildren { get; set; }

    /// <summary>The pointer stops here and reaches nothing behind.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>The pointer passes through the widget and everything below it, whatever they would catch.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Lifts the widget and everything below it out of its canvas's place in the drawing order.</summary>
    public int? SortingOverride { get; set; }

    /// <summary>The rectangle about the pivot, as of the last layout.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The rectangle on the screen right now, in pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            if (GetInParents<Canvas>() is not { } canvas) return default;
            canvas.Layout();
            return Rect.Transformed(ToCanvas * canvas.ToScreen);
        }
    }

    internal Matrix3x2 ToCanvas { get; private set; } = Matrix3x2.Identity;

    // How a control answers the pointer, kept apart from the scale and colours that the game animates.
    internal float Emphasis { get; set; } = 1;
    internal Color Shade { get; set; } = Color.White;

    /// <summary>A point of the screen in this widget's own space.</summary>
    public Vector2 FromScreen(Vector2 pixels)
    {
        if (GetInParents<Canvas>() is not { } canvas) return default;
        canvas.Layout();
        return Matrix3x2.Invert(ToCanvas * canvas.ToScreen, out var inverse) ? Vector2.Transform(pixels, inverse) : default;
    }

    /// <summary>The size that the widget takes inside a parent of the given size.</summary>
    internal Vector2 SizeWithin(Vector2 parent)
    {
        var size = Size + parent * Anchors.Size;
        if (FitsWidth) size.X = Get<IMeasurable>()?.Measure(float.PositiveInfinity).X ?? size.X;
        return size with { Y = HeightFor(size.X) ?? size.Y };
    }

    internal float? HeightFor(float width) => FitsHeight ? Get<IMeasurable>()?.Measure(width).Y : null;

    /// <summary>Takes a slot in the parent's space, and lays out everything below.</summary>
    internal void Arrange(Rect slot, in Matrix3x2 parentToCanvas)
    {
        var pivot = slot.At(Pivot);
        var turn = Vector2.Transform(Vector2.UnitX, LocalRotation);
        var own = Matrix3x2.CreateScale(LocalScale.AsVector2() * Emphasis) * new Matrix3x2(turn.X, turn.Y, -turn.Y, turn.X, 0, 0);
        own.Translation = pivot + LocalPosition.AsVector2();
        ArrangeChildren(slot.Moved(-pivot), own * parentToCanvas);
    }

    internal void ArrangeChildren(Rect rect, in Matrix3x2 toCanvas)
    {
        (Rect, ToCanvas) = (rect, toCanvas);
        var group = Get<LayoutGroup>();
        group?.Arrange();
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not Widget { IsActive: true } child || (group is not null && !child.IgnoresLayout)) continue;
            var size = child.SizeWithin(rect.Size);
            var corner = rect.Portion(child.Anchors).At(child.Pivot) + child.Offset - size * child.Pivot;
            child.Arrange(new Rect(corner, corner + size), toCanvas);
        }
    }
}

/// <summary>Placement in a few words, for describing a screen as one expression.</summary>
public static class WidgetPlacement
{
    /// <summary>Puts the widget's middle at an offset from a point of its parent.</summary>
    public static T At<T>(this T widget, Vector2 anchor, float x = 0, float y = 0) where T : Widget
    {
        (widget.Anchors, widget.Offset) = (new Rect(anchor, anchor), new Vector2(x, y));
        return widget;
    }

    /// <summary>Puts a side or corner of the widget at an offset from the same side or corner of its parent.</summary>
    public static T Docked<T>(this T widget, Vector2 anchor, float x = 0, float y = 0) where T : Widget
    {
        widget.Pivot = anchor;
        return widget.At(anchor, x, y);
    }

    public static T Sized<T>(this T widget, float width, float height) where T : Widget
    {
        (widget.Size, widget.FitsWidth, widget.FitsHeight) = (new Vector2(width, height), false, false);
        return widget;
    }

    /// <summary>Fills the parent, less a margin.</summary>
    public static T Filling<T>(this T widget, float margin = 0) where T : Widget => widget.Filling(margin, margin, margin, margin);

    /// <inheritdoc cref="Filling{T}(T, float)"/>
    public static T Filling<T>(this T widget, float left, float top, float right, float bottom) where T : Widget
    {
        (widget.Anchors, widget.Pivot, widget.Offset) = (Rect.Unit, Anchor.Center, new Vector2(left - right, bottom - top) / 2);
        return widget.Sized(-left - right, -top - bottom);
    }

    /// <summary>Spans the parent's width, less a margin at each side.</summary>
    public static T Wide<T>(this T widget, float margin = 0) where T : Widget
    {
        widget.Anchors = new Rect(0, widget.Anchors.Min.Y, 1, widget.Anchors.Max.Y);
        (widget.Size, widget.FitsWidth) = (widget.Size with { X = -2 * margin }, false);
        return widget;
    }

    public static T Flexible<T>(this T widget, float share = 1) where T : Widget
    {
        widget.Flex = share;
        return widget;
    }

    public static T Hidden<T>(this T node) where T : Node
    {
        node.IsActive = false;
        return node;
    }
}
