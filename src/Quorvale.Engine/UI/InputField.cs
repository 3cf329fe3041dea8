/*
 * Edits text through one method, Replace, which filters the input, updates the label, caret and
 * placeholder, and then reports the change. The caret and selection live in FieldLabel as indexes
 * into the field's string, so the label's text must keep the same length even when masked. Focus
 * is a single reference in App.Ui, which Focus and Blur move from field to field. Keys and pointer
 * positions are turned into indexes by way of Stops, so that the caret does not split a letter.
 */
using System.Globalization;

namespace Quorvale.Engine;

/// <summary>One line of editable text, with a caret, a selection, the clipboard and masking.</summary>
public sealed class InputField : Control
{
    private string _text = "";

    public required FieldLabel Label { get; init; }
    public Widget? Placeholder { get; init; }
    public int MaxLength { get; set; } = 200;

    /// <summary>Shows dots in place of the letters, and never gives them to the clipboard.</summary>
    public bool IsMasked { get; init; }

    /// <summary>Where Tab goes.</summary>
    public InputField? Next { get; set; }

    public Signal<string> OnValueChanged { get; } = new();
    public Signal OnSubmit { get; } = new();

    /// <summary>The player has left the field. Hiding it does not count.</summary>
    public Signal OnEndEdit { get; } = new();

    /// <summary>What the placeholder says.</summary>
    public string Hint
    {
        set => Placeholder?.Get<Label>()?.Text = value;
    }

    public string Text
    {
        get => _text;
        set => Replace(0, _text.Length, value);
    }

    public bool IsFocused => App.Ui.FocusedField == this;

    /// <summary>
    /// A drag selects text here, so it must not be handed to a surrounding scroll view.
    /// </summary>
    protected internal override bool KeepsDrags => true;

    private int Caret => Label.Caret;
    private (int Start, int End) Selection => Label.Selection;

    public void Focus()
    {
        if (IsFocused) return;
        // The old field goes first, because its Blur sets FocusedField to null and would wipe out
        // this one.
        App.Ui.FocusedField?.Blur();
        App.Ui.FocusedField = this;
        Label.IsEditing = true;
    }

    public void Blur()
    {
        if (!IsFocused) return;
        (App.Ui.FocusedField, Label.IsEditing) = (null, false);
        // Focus is already cleared, so handlers see IsFocused as false.
        if (IsRunning) OnEndEdit.Raise();
    }

    protected internal override void OnPointerDown(Vector2 at)
    {
        Focus();
        // Without Shift this also sets the fixed end of the selection, from which OnDrag then
        // extends.
        MoveCaret(IndexAt(at));
    }

    protected internal override void OnDrag(Vector2 at) => Label.MoveCaret(IndexAt(at), extends: true);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Blur();
    }

    /// <summary>
    /// With nothing selected both ends equal the caret, so this inserts there; otherwise it
    /// overwrites the selection.
    /// </summary>
    internal void Insert(string typed) => Replace(Selection.Start, Selection.End, typed);

    internal void HandleKey(Key key)
    {
        var hasSelection = Selection.Start < Selection.End;
        var isShortcut = App.Input.IsHeld(Key.Control);
        switch (key)
        {
            case Key.Left or Key.Right:
                // Left moves forward in right-to-left text and back in left-to-right text; Right
                // does the opposite.
                MoveCaret((key == Key.Left) == Label.IsRightToLeft ? After(Caret) : Before(Caret));
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : _text.Length);
                break;
            // Must come before the two single-letter cases, which ignore the selection.
            case Key.Backspace or Key.Delete when hasSelection:
                Insert("");
                break;
            case Key.Backspace:
                Replace(Before(Caret), Caret, "");
                break;
            case Key.Delete:
                Replace(Caret, After(Caret), "");
                break;
            case Key.A when isShortcut:
                Label.MoveCaret(0, extends: false);
                Label.MoveCaret(_text.Length, extends: true);
                break;
            case Key.C or Key.X when isShortcut && hasSelection && !IsMasked:
                // Copied before the cut, since Insert collapses the selection.
                App.Host.Shell.Clipboard = _text[Selection.Start..Selection.End];
                if (key == Key.X) Insert("");
                break;
            case Key.V when isShortcut:
                Insert(App.Host.Shell.Clipboard);
                break;
            case Key.Tab:
                Next?.Focus();
                break;
            case Key.Enter:
                OnSubmit.Raise();
                break;
            case Key.Escape:
                Blur();
                break;
        }
    }

    private void MoveCaret(int index) => Label.MoveCaret(index, extends: App.Input.IsHeld(Key.Shift));

    private void Replace(int start, int end, string inserted)
    {
        // The replaced range counts as free room: with a limit of 200, 198 characters and 5 of
        // them selected, 7 may go in. Line breaks are control characters, so a paste stays on one
        // line.
        inserted = string.Concat(inserted.Where(letter => !char.IsControl(letter)).Take(MaxLength - _text.Length + end - start));
        // The limit can cut a surrogate pair in half, so a leading half left at the end is
        // dropped.
        if (inserted is [.., var last] && char.IsHighSurrogate(last)) inserted = inserted[..^1];

        var previous = _text;
        _text = _text[..start] + inserted + _text[end..];
        // One dot for each char keeps caret indexes valid in both strings.
        Label.Text = IsMasked ? new string('•', _text.Length) : _text;
        Label.MoveCaret(start + inserted.Length, extends: false);
        Placeholder?.IsActive = _text == "";
        // Raised last, so handlers find the text, caret and placeholder already up to date.
        if (_text != previous) OnValueChanged.Raise(_text);
    }

    /// <summary>The places where the caret may stand: never inside a letter with its marks, or a surrogate pair.</summary>
    private int[] Stops() => [.. StringInfo.ParseCombiningCharacters(_text), _text.Length];

    /// <summary>
    /// For "e", a combining accent and "x" the stops are 0, 2 and 3, so Before(2) is 0. At the
    /// start it gives 0, which makes Backspace there change nothing.
    /// </summary>
    private int Before(int index) => Stops().LastOrDefault(stop => stop < index);

    private int After(int index) => Stops().FirstOrDefault(stop => stop > index, _text.Length);

    private int IndexAt(Vector2 pixels)
    {
        var x = Label.Widget.FromScreen(pixels).X;
        // CaretX includes the label's slide, so a press lands on the text as it is shown.
        return Stops().MinBy(stop => Math.Abs(Label.CaretX(stop) - x));
    }
}

/// <summary>The text of an <see cref="InputField"/>. It slides to keep the caret in view, and does not shrink.</summary>
public sealed class FieldLabel : Label
{
    /// <summary>
    /// The end of the selection that stays put while the caret moves; it may lie on either side of
    /// the caret.
    /// </summary>
    private int _selectedFrom;
    private double _caretMovedAt;

    public Color SelectionColor { get; init; } = new(0.2f, 0.6f, 1, 0.35f);
    public int Caret { get; private set; }
    public (int Start, int End) Selection => (Math.Min(Caret, _selectedFrom), Math.Max(Caret, _selectedFrom));

    internal bool IsEditing { get; set; }
    internal bool IsRightToLeft => Layout.IsRightToLeft;

    /// <summary>
    /// Keeps the drawing scale at 1, so the glyphs match the caret and selection positions, which
    /// are taken from the unscaled layout.
    /// </summary>
    private protected override bool Shrinks => false;

    /// <summary>
    /// Infinite width means that the text is not wrapped.
    /// </summary>
    private TextLayout Layout => LayoutFor(float.PositiveInfinity);

    internal void MoveCaret(int index, bool extends) =>
        (Caret, _selectedFrom, _caretMovedAt) = (index, extends ? _selectedFrom : index, Time.RealNow);

    internal float CaretX(int index) => LeftOf(Layout.Width, IsRightToLeft) + Layout.CaretX(index);

    internal override void Draw(QuadWriter writer)
    {
        var left = LeftOf(Layout.Width, IsRightToLeft);
        var (bottom, top) = (Widget.Rect.Center.Y - FontSize * 0.65f, Widget.Rect.Center.Y + FontSize * 0.65f);
        for (var i = Selection.Start; IsEditing && i < Selection.End; i++)
        {
            // Entry can lie to the right of exit, so the two are sorted before the rectangle is
            // made.
            var (entry, exit) = Layout.Edges[i];
            writer.Fill(new Rect(left + Math.Min(entry, exit), bottom, left + Math.Max(entry, exit), top), SelectionColor);
        }

        base.Draw(writer);
        // Shown for the first 0.6 of each second since the last move, so it stays visible while
        // someone types.
        if (IsEditing && (Time.RealNow - _caretMovedAt) % 1 < 0.6) writer.Fill(new Rect(CaretX(Caret) - 2, bottom, CaretX(Caret) + 2, top), Color);
    }

    private protected override float LeftOf(float lineWidth, bool isRightToLeft)
    {
        var left = base.LeftOf(lineWidth, isRightToLeft);
        var caret = left + Layout.CaretX(Caret);
        // Shifts the line by just as much as brings the caret to the nearest edge. In a widget
        // from 0 to 100, a line starting at 0 with its caret at 130 starts at -30 instead; a caret
        // already inside shifts nothing.
        return left + Math.Max(Widget.Rect.Min.X, Math.Min(caret, Widget.Rect.Max.X)) - caret;
    }
}
