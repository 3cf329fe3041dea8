using System.Diagnostics;

namespace Quorvale.Engine;

/// <summary>
/// A component that fills in its widgets when it is first shown, and can fill them in ahead, while they are still hidden, so
/// that what they will show is drawn ahead too. It has not been created then, so it may build, but starts nothing.
/// </summary>
public interface IRehearsed
{
    void Rehearse();
}

/// <summary>
/// Draws the hidden widgets of the overlays that have never shown where nothing shows, a little in each frame, so that their
/// pictures, photographs and lettering are painted before they first show: a window then opens without a stall. Each is
/// drawn as it stands when it is done opening.
/// </summary>
public sealed partial class UiSystem
{
    private const double RehearsalShareMs = 2;
    private const int FramesBetweenSearches = 30;

    private readonly Queue<(Canvas Canvas, Widget Widget)> _unrehearsed = new();
    private readonly List<(Canvas Canvas, Widget Widget)> _found = [];
    private readonly Dictionary<Widget, float> _rehearsedAtScale = [];
    private readonly List<Layer> _rehearsal = [];
    private readonly QuadList _unseen = new();
    private readonly Precompiler _precompiler = new();
    private int _framesToSearch = 5;
    private (Canvas Canvas, Widget Widget, int Next)? _rehearsing;

    /// <summary>Call after the overlays are drawn. It does nothing while the atlas has no room to spare.</summary>
    internal void Rehearse(QuadWriter writer)
    {
        var started = Stopwatch.GetTimestamp();
        if (!writer.Atlas.HasRoomToSpare) return;

        writer.Atlas.IsRehearsing = true;
        try
        {
            while (Stopwatch.GetElapsedTime(started).TotalMilliseconds < RehearsalShareMs && RehearseNext(writer))
            {
            }
        }
        finally
        {
            writer.Atlas.IsRehearsing = false;
        }
    }

    /// <summary>Compiles a method, or draws a widget, and tells whether there was anything to do.</summary>
    private bool RehearseNext(QuadWriter writer)
    {
        if (!writer.Atlas.HasRoomToSpare) return false;
        if (_precompiler.HasWork)
        {
            _precompiler.CompileNext();
            return true;
        }

        if (_rehearsing is not var (canvas, widget, next)) return TakeNext();
        if (widget.IsActiveInScene || widget.IsDestroyed || !canvas.IsEnabled)
        {
            // It has shown in the meantime, and drawing it took care of itself.
            _rehearsing = null;
            return true;
        }

        if (next == 0) Lay(canvas, widget);
        if (next < _rehearsal.Count)
        {
            writer.BeginOverlay(_unseen, canvas, _rehearsal[next].Clip);
            Draw(writer, _rehearsal[next]);
            _unseen.Clear();
            _rehearsing = (canvas, widget, next + 1);
        }
        else
        {
            _rehearsedAtScale[widget] = canvas.OverlayScale;
            _rehearsing = null;
        }

        return true;
    }

    /// <summary>Lays the widget out where it would show, and lists what it would draw.</summary>
    private void Lay(Canvas canvas, Widget widget)
    {
        foreach (var component in widget.GetAllInChildren<IRehearsed>()) Log.Guard(component, static component => component.Rehearse());
        foreach (var component in widget.GetAllInChildren<Component>(includeInactive: true)) _precompiler.Add(component.GetType());

        // The overlays were laid out as they were drawn, just before.
        var (parent, clip) = ((Widget)widget.Parent!, Rect.Everything);
        parent.ArrangeByAnchors(widget);
        for (var above = parent; ; above = (Widget)above.Parent!)
        {
            if (above.ClipsChildren) clip = clip.Intersect(above.Rect.Transformed(above.ToCanvas));
            if (above == canvas.Root) break;
        }

        _rehearsal.Clear();
        Flatten(_rehearsal, canvas, widget, clip, Color.White, canvas.SortingOrder, isHidden: true);
    }

    private bool TakeNext()
    {
        if (_unrehearsed.Count == 0)
        {
            if (--_framesToSearch > 0) return false;
            _framesToSearch = FramesBetweenSearches;
            Search();
        }

        if (!_unrehearsed.TryDequeue(out var next)) return false;
        _rehearsing = (next.Canvas, next.Widget, 0);
        return true;
    }

    private void Search()
    {
        foreach (var (widget, _) in _rehearsedAtScale)
        {
            if (widget.IsDestroyed) _rehearsedAtScale.Remove(widget);
        }

        // The lower overlays first: they hold the windows that the player opens, and those above come up by themselves.
        _found.Clear();
        foreach (var canvas in Canvases)
        {
            if (canvas.Space == CanvasSpace.Overlay) Search(canvas, canvas.Root);
        }

        _found.Sort(static (one, other) => one.Canvas.SortingOrder.CompareTo(other.Canvas.SortingOrder));
        foreach (var found in _found) _unrehearsed.Enqueue(found);
    }

    /// <summary>
    /// Finds the hidden widgets that keep to their anchors and have never shown, below the ones that show. A window that is
    /// open is left alone: what it hides, it shows in its own time, and the frames while it is open are no quiet time.
    /// </summary>
    private void Search(Canvas canvas, Widget widget)
    {
        var isArranged = widget.Get<LayoutGroup>() is null;
        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is not Widget { IsDestroyed: false } child) continue;
            if (child.IsActive)
            {
                if (child.Get<Modal>() is null) Search(canvas, child);
            }
            else if ((isArranged || child.IgnoresLayout) && !HasShown(child) && _rehearsedAtScale.GetValueOrDefault(child) != canvas.OverlayScale)
            {
                _found.Add((canvas, child));
            }
        }
    }

    /// <summary>What has shown has had its pictures painted then.</summary>
    private static bool HasShown(Widget widget) => widget.Components is [{ IsCreated: true }, ..];
}
