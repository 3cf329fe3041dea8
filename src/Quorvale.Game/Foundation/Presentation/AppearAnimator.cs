namespace Quorvale.Core;

/// <summary>Pops its object into the world when it is switched on, and remembers in the save that it has.</summary>
public sealed class AppearAnimator : Component
{
    private Vector3 _originalScale;
    private Vector3? _restingPosition;
    private bool _skipNextAnimation;

    /// <summary>When empty, the object's path in the scene serves.</summary>
    public string SaveId { get; init; } = "";

    public bool PlayOnlyOnce { get; init; } = true;
    public float Duration { get; init; } = 0.8f;
    public float FinalScaleMultiplier { get; init; } = 1;
    public Easing ScaleCurve { get; init; } = Ease.Curve((0, 0, 2), (0.4f, 1.2f, 0), (0.7f, 0.95f, 0), (1, 1, 0));
    public Vector3 StartPositionOffset { get; init; } = Vector3.UnitY;

    private string Id => SaveId == "" ? Node.Path : SaveId;
    private Vector3 FinalScale => _originalScale * FinalScaleMultiplier;
    private List<string>? Played => PlayOnlyOnce ? SaveManager.Loaded?.PlayedAppearAnimationIDs : null;

    public void SuppressNextAnimation() => _skipNextAnimation = true;

    protected override void OnCreated() => _originalScale = Node.LocalScale;

    protected override void OnEnabled()
    {
        var skips = _skipNextAnimation || Played?.Contains(Id) == true;
        _skipNextAnimation = false;
        Node.KillTweens();
        Node.LocalScale = skips ? FinalScale : Vector3.Zero;
        if (!skips) After(0.01f, Animate);
    }

    protected override void OnDisabled()
    {
        StopAllRoutines();
        Node.KillTweens();

        // Cut off in mid-drop, the object would otherwise hang in the air for good.
        Node.LocalPosition = _restingPosition ?? Node.LocalPosition;
        _restingPosition = null;
    }

    private void Animate()
    {
        Played?.AddOnce(Id);
        _restingPosition = Node.LocalPosition;
        Node.LocalPosition += StartPositionOffset;
        Node.ScaleTo(FinalScale, Duration).Eased(ScaleCurve);
        Node.MoveLocallyTo(_restingPosition.Value, Duration).Eased(Ease.OutCubic).Then(() => _restingPosition = null);
    }
}
