/*
 * Points the player at a target in three ways: a hand beside a highlighted widget, an arrow that
 * turns towards a node, and a marker that floats over a place. Each is hidden until it is given a
 * target, then follows it in OnFrame. TutorialManager shows and hides them, and they know nothing
 * of steps. The widget pointer alone alters its target, whose sorting order it must give back in
 * Hide.
 */
namespace Quorvale.Tutorial;

/// <summary>Darkens the screen, lifts one widget above the dark so that it alone can be clicked, and points a hand at it.</summary>
public sealed class UITutorialPointer : Component
{
    /// <summary>
    /// Null while nothing is highlighted. A null OwnOrder means that the widget had no override,
    /// and Hide restores that too.
    /// </summary>
    private (Widget Widget, int? OwnOrder)? _currentTarget;

    public required Widget BlockerPanel { get; init; }

    /// <summary>Anchored to the middle of the pointer's canvas.</summary>
    public required Widget Hand { get; init; }

    public Vector2 HandOffset { get; init; } = new(140, 0);
    public int OverlaySortingOrder { get; init; } = 500;
    /// <summary>
    /// Has to stay above OverlaySortingOrder, or the widget would be left under the dark.
    /// </summary>
    public int HighlightSortingOrder { get; init; } = 999;

    public void Show(Widget? buttonTarget)
    {
        // Restores the previous widget before its order is read again. If a widget of order 5 were
        // shown twice without this, the second call would record 999 as its own order.
        Hide();
        if (buttonTarget is null) return;
        _currentTarget = (buttonTarget, buttonTarget.SortingOverride);
        buttonTarget.SortingOverride = HighlightSortingOrder;
        Node.IsActive = BlockerPanel.IsActive = Hand.IsActive = true;
        // Places the hand now, so that it is not seen at its previous spot first.
        OnFrame();
    }

    public void Hide()
    {
        if (_currentTarget is var (widget, ownOrder)) widget.SortingOverride = ownOrder;
        _currentTarget = null;
        Node.IsActive = false;
    }

    public void Skip() => Hide();

    protected override void OnCreated()
    {
        Node.GetInParents<Canvas>()?.SortingOrder = OverlaySortingOrder;
        // Keeps the pointer active if Show was called before creation.
        Node.IsActive = _currentTarget is not null;
    }

    protected override void OnFrame()
    {
        // The hand's offset counts from the canvas centre. With that centre at (960, 540) and a
        // target at (1200, 300) on the canvas, the offset is (240, -240) plus HandOffset, or (380,
        // -240).
        if (_currentTarget is var (target, _) && Node.GetInParents<Canvas>()?.Root is { } canvas)
            Hand.Offset = canvas.FromScreen(target.ScreenRect.Center) - canvas.Rect.Center + HandOffset;
    }
}

/// <summary>An arrow that the avatar carries, which turns towards the target.</summary>
public sealed class PlayerTutorialPointer : Component
{
    /// <summary>
    /// Null until the first turn, which therefore snaps straight to the target. ClearTarget leaves
    /// it, so a later target is turned to from the last heading.
    /// </summary>
    private Quaternion? _heading;

    public Node ArrowTransform { get => field ?? Node; init; }
    public float RotationSpeed { get; init; } = 8;

    /// <summary>The way that the arrow's model points.</summary>
    public Vector3 ForwardAxis { get; init; } = Vector3.UnitZ;

    public Node? Target { get; private set; }

    public void SetTarget(Node? target)
    {
        Target = target;
        SetVisible(target is not null);
    }

    public void ClearTarget() => SetTarget(null);

    public void SetVisible(bool visible) => ArrowTransform.IsActive = visible;

    protected override void OnCreated() => SetVisible(Target is not null);

    /// <summary>The heading is kept here and not in the node, which swings round with the avatar.</summary>
    protected override void OnFrame()
    {
        var way = (Target?.Position - ArrowTransform.Position)?.OnFloor() ?? default;
        // With no target, or one within 0.01 on the floor, there is no usable direction.
        if (way.LengthSquared() < 0.0001f) return;
        // The inverse cancels the model's own axis first, so that ForwardAxis ends up along the
        // way to the target.
        var wanted = Maths.LookAlong(way.InSpace()) * Quaternion.Inverse(Maths.LookAlong(ForwardAxis));
        // The exponential makes the turn independent of frame rate. At speed 8, a frame of 1/60 s
        // covers about 12.5% of the angle, and two of them cover 23.4%, the same as one of 1/30 s.
        _heading = Quaternion.Slerp(_heading ?? wanted, wanted, 1 - MathF.Exp(-RotationSpeed * Time.Delta));
        ArrowTransform.Rotation = _heading.Value;
    }
}

/// <summary>A marker that bobs and spins over the target.</summary>
public sealed class FloatingArrow3D : Component
{
    private Vector3 _visualBaseLocalPos;
    private Node? _followTarget;
    private Vector3 _spot;
    private float _phase;

    public Node Visual { get => field ?? Node; init; }
    public float BobHeight { get; init; } = 0.25f;
    public float BobSpeed { get; init; } = 2.5f;
    public float SpinSpeed { get; init; } = 60;
    public float HeightOffset { get; init; } = 2;

    public void ShowAt(Node? target)
    {
        if (target is null) Hide();
        else ShowAt(target.Position);
        // Must come last, because the overload for a position clears the followed node.
        _followTarget = target;
    }

    public void ShowAt(Vector3 worldPosition) =>
        (_followTarget, _spot, Node.Position, Node.IsActive) = (null, worldPosition, worldPosition.Raised(HeightOffset), true);

    public void Hide() => (_followTarget, Node.IsActive) = (null, false);

    protected override void OnCreated()
    {
        (_visualBaseLocalPos, _phase) = (Visual.LocalPosition, MathF.Tau * App.LookRandom.NextSingle());
        Hide();
    }

    protected override void OnFrame()
    {
        Node.Position = (_followTarget?.Position ?? _spot).Raised(HeightOffset);
        var bob = BobHeight * (float)Math.Sin((Time.Now + _phase) * BobSpeed);
        // The bob is added to a fixed base, never to last frame's result, so it does not build up.
        // When Visual is the node itself, the line that sets Node.Position has just reset that
        // base.
        Visual.LocalPosition = (Visual == Node ? Node.LocalPosition : _visualBaseLocalPos).Raised(bob);
        // Normalizing stops rounding errors from piling up over many frames of multiplication.
        Visual.Rotation = Quaternion.Normalize(Maths.Yaw(SpinSpeed * Time.Delta) * Visual.Rotation);
    }
}
