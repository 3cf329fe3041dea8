namespace Quorvale.Engine;

/// <summary>Places the active children of its widget. Rows read from the right, and columns from the top.</summary>
public abstract class LayoutGroup : Component, IMeasurable
{
    private readonly List<Widget> _members = [];

    public float Spacing { get; init; }
    public Vector2 Padding { get; init; }

    private protected Widget Widget => (Widget)Node;

    public Vector2 Measure(float width)
    {
        var size = Measure(Members(), width - 2 * Padding.X) + 2 * Padding;
        _members.Clear();
        return size;
    }

    /// <summary>The list of members is only lent to each pass, or it would keep children that have been destroyed since.</summary>
    internal void Arrange()
    {
        Arrange(Members(), new Rect(Widget.Rect.Min + Padding, Widget.Rect.Max - Padding));
        _members.Clear();
    }

    private protected abstract Vector2 Measure(List<Widget> members, float width);

    private protected abstract void Arrange(List<Widget> members, Rect inside);

    private List<Widget> Members()
    {
        _members.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is Widget { IsActive: true, IsDestroyed: false, IgnoresLayout: false } child) _members.Add(child);
        }

        return _members;
    }
}

/// <summary>A row or a column. Across it, each child keeps to its own anchors.</summary>
public sealed class StackLayout : LayoutGroup
{
    public bool IsRow { get; init; }

    /// <summary>Where the children stand when there is room to spare: 0 at the start, 1 at the end.</summary>
    public float Justify { get; init; }

    private int Along => IsRow ? 0 : 1;
    private int Across => 1 - Along;

    private protected override Vector2 Measure(List<Widget> members, float width)
    {
        var inside = new Vector2(float.IsFinite(width) ? width : 0, 0);
        var (total, perShare) = (Vector2.Zero, IsRow && float.IsFinite(width) ? Spare(members, inside, out _) : (float?)null);
        foreach (var member in members)
        {
            var size = SizeOf(member, inside, perShare);
            total[Along] += size[Along] + (member == members[0] ? 0 : Spacing);
            total[Across] = Math.Max(total[Across], size[Across]);
        }

        return total;
    }

    private protected override void Arrange(List<Widget> members, Rect inside)
    {
        var perShare = Spare(members, inside.Size, out var unused);
        var edge = inside.Max[Along] - unused * Justify;
        foreach (var member in members)
        {
            var size = SizeOf(member, inside.Size, perShare);
            var corner = inside.Min + (inside.Size - size) * member.Anchors.Center;
            corner[Along] = edge - size[Along];
            member.Arrange(new Rect(corner, corner + size), Widget.ToCanvas);
            edge -= size[Along] + Spacing;
        }
    }

    /// <summary>The room for each share of flex. What is left when nothing is flexible comes out as <paramref name="unused"/>.</summary>
    private float Spare(List<Widget> members, Vector2 inside, out float unused)
    {
        var (left, shares) = (inside[Along] - Spacing * (members.Count - 1), 0f);
        foreach (var member in members)
        {
            if (member.Flex > 0) shares += member.Flex;
            else left -= member.SizeWithin(inside)[Along];
        }

        unused = shares > 0 ? 0 : left;
        return shares > 0 ? Math.Max(0, left) / shares : 0;
    }

    private Vector2 SizeOf(Widget member, Vector2 inside, float? perShare)
    {
        var size = member.SizeWithin(inside);
        if (member.Flex <= 0 || perShare is null) return size;
        size[Along] = member.Flex * perShare.Value;
        return IsRow ? size with { Y = member.HeightFor(size.X) ?? size.Y } : size;
    }
}

/// <summary>Cells of one size, centred, filled from the top right.</summary>
public sealed class GridLayout : LayoutGroup
{
    public required Vector2 Cell { get; init; }
    public required int Columns { get; init; }

    private Vector2 Pitch => Cell + new Vector2(Spacing);

    private protected override Vector2 Measure(List<Widget> members, float width) =>
        Vector2.Max(Vector2.Zero, Pitch * new Vector2(Columns, (members.Count + Columns - 1) / Columns) - new Vector2(Spacing));

    private protected override void Arrange(List<Widget> members, Rect inside)
    {
        var first = new Vector2(inside.Center.X + Measure(members, inside.Width).X / 2, inside.Max.Y);
        for (var i = 0; i < members.Count; i++)
        {
            var corner = first - Pitch * new Vector2(i % Columns, i / Columns);
            members[i].Arrange(new Rect(corner - Cell, corner), Widget.ToCanvas);
        }
    }
}
