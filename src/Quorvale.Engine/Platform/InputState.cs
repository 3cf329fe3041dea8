namespace Quorvale.Engine;

/// <summary>Keys by their physical position, whatever the keyboard's layout prints on them.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Home,
    End,
    Left,
    Right,
    Up,
    Down,
    Shift,
    Control,
    A,
    C,
    D,
    S,
    V,
    W,
    X,
    F9,
}

/// <summary>
/// The pointer and the keyboard. The host queues what happened and the next frame plays it back in order, so a click
/// shorter than a frame still counts. Positions are in pixels from the bottom left corner.
/// </summary>
public sealed class InputState
{
    private readonly Queue<Event> _queue = new();
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];

    private enum Kind
    {
        Move,
        Press,
        Release,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
    }

    public Vector2 PointerPosition { get; private set; }
    public bool IsPointerHeld { get; private set; }
    public bool WasPointerPressed { get; private set; }
    public float WheelDelta { get; private set; }

    public bool IsHeld(Key key) => _held.Contains(key);

    /// <summary>Whether the key went down in this frame. A key that repeats does not count again.</summary>
    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>Claims this frame's press of a key, and tells whether there was one: what runs later in the frame sees none.</summary>
    public bool TakePress(Key key) => _pressed.Remove(key);

    public void MovePointer(Vector2 position) => _queue.Enqueue(new Event(Kind.Move, position));

    public void PressPointer() => _queue.Enqueue(new Event(Kind.Press));

    public void ReleasePointer() => _queue.Enqueue(new Event(Kind.Release));

    public void TurnWheel(float notches) => _queue.Enqueue(new Event(Kind.Wheel, new Vector2(0, notches)));

    public void PressKey(Key key) => _queue.Enqueue(new Event(Kind.KeyDown, Key: key));

    public void ReleaseKey(Key key) => _queue.Enqueue(new Event(Kind.KeyUp, Key: key));

    public void Type(string text) => _queue.Enqueue(new Event(Kind.Text, Text: text));

    /// <summary>For when the window stops hearing the devices, and would never learn that something was let go.</summary>
    public void ReleaseEverything()
    {
        ReleasePointer();
        foreach (var key in _held) ReleaseKey(key);
    }

    internal void Dispatch(UiSystem ui)
    {
        WasPointerPressed = false;
        WheelDelta = 0;
        _pressed.Clear();
        while (_queue.TryDequeue(out var next)) Log.Guard((input: this, next, ui), static call => call.input.Apply(call.next, call.ui));
    }

    private void Apply(Event happened, UiSystem ui)
    {
        switch (happened.Kind)
        {
            case Kind.Move:
                PointerPosition = happened.Vector;
                ui.Pointer.Move(PointerPosition);
                break;
            case Kind.Press when !IsPointerHeld:
                IsPointerHeld = WasPointerPressed = true;
                ui.Pointer.Press(PointerPosition);
                break;
            case Kind.Release when IsPointerHeld:
                IsPointerHeld = false;
                ui.Pointer.Release(PointerPosition);
                break;
            case Kind.Wheel:
                WheelDelta += happened.Vector.Y;
                ui.Pointer.Scroll(PointerPosition, happened.Vector.Y);
                break;
            case Kind.KeyDown:
                var isNew = _held.Add(happened.Key);
                if (ui.FocusedField is { } field) field.HandleKey(happened.Key);
                else if (isNew) _pressed.Add(happened.Key);
                break;
            case Kind.KeyUp:
                _held.Remove(happened.Key);
                break;
            case Kind.Text:
                ui.FocusedField?.Insert(happened.Text);
                break;
        }
    }

    private readonly record struct Event(Kind Kind, Vector2 Vector = default, Key Key = Key.None, string Text = "");
}
