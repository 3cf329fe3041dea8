/*
 * Animates a zone's visual part through tweens: scale, position and colour, plus bills that fly to
 * it from a pool. OnCreated records the resting scale, local position and colours, and all later
 * effects are worked out from those values, so it has to run first. The refusal effect shakes the
 * visual and turns it red, and Settle and Vanish both undo that through RestoreZoneVisual before
 * they change the scale.
 */
namespace Quorvale.Core;

/// <summary>How a zone answers the player: it swells when entered, swallows bills, and turns red and shakes when they run out.</summary>
public sealed class ZoneFeedback : Component
{
    /// <summary>
    /// Each surface keeps its own resting colour, because the surfaces may differ and all take the
    /// same red.
    /// </summary>
    private (ITinted Surface, Color AtRest)[] _surfaces = [];
    private Vector3 _originalScale;
    private Vector3 _originalLocalPos;
    private Tween? _shake;
    private Tween? _tint;
    private bool _turnedRed;

    /// <summary>The part that scales and shakes; the zone's own node when not set.</summary>
    public Node VisualTransform { get => field ?? Node; init; }

    public float ScaleMultiplier { get; init; } = 1.15f;
    public float ScaleDuration { get; init; } = 0.2f;
    public Template? FlyingBill { get; init; }
    public Node? MoneyTargetPoint { get; init; }
    public float MoneyFlightDuration { get; init; } = 0.4f;
    public float MoneyFlightHeight { get; init; } = 1.5f;

    /// <summary>What turns red; everything under the visual when not set.</summary>
    public ITinted? ZoneRenderer { get; init; }

    public Color InsufficientFundsColor { get; init; } = new(1, 0.18f, 0.18f);
    public float ColorChangeDuration { get; init; } = 0.15f;
    public float ShakeDuration { get; init; } = 0.4f;
    public float ShakeStrength { get; init; } = 0.08f;

    /// <summary>
    /// Scales from the recorded size, not the current one, so entering twice still gives 1.15 times
    /// the original and never 1.15 squared.
    /// </summary>
    public void Swell() => ScaleTo(_originalScale * ScaleMultiplier, ScaleDuration, Ease.OutBack);

    public void Settle()
    {
        RestoreZoneVisual();
        ScaleTo(_originalScale, ScaleDuration, Ease.OutQuad);
    }

    public void Vanish(float seconds)
    {
        RestoreZoneVisual();
        ScaleTo(Vector3.Zero, seconds, Ease.InBack);
    }

    public void ShowInsufficientFundsFeedback()
    {
        _turnedRed = true;
        _shake?.Kill();
        _shake = Node.Tween(ShakeDuration, t =>
        {
            var jolt = new Vector3(App.LookRandom.Range(-1, 1), App.LookRandom.Range(0, 0.5f), App.LookRandom.Range(-1, 1));
            // The jolt is added to the resting position, so it can't drift, and it fades with 1 -
            // t. At the defaults, halfway through, a horizontal axis moves at most 0.08 * 0.5 =
            // 0.04.
            VisualTransform.LocalPosition = _originalLocalPos + jolt * ShakeStrength * (1 - t);
        }).Eased(Ease.Linear);
        StartColorLerp(_ => InsufficientFundsColor);
    }

    public void RestoreZoneVisual()
    {
        _shake?.Kill();
        VisualTransform.LocalPosition = _originalLocalPos;
        // Only a zone that turned red needs its colours led back; the identity function sends each
        // surface to its own resting colour.
        if (_turnedRed) StartColorLerp(rest => rest);
        _turnedRed = false;
    }

    public void SpawnAndAnimateMoney(Vector3 start)
    {
        if (ObjectPoolManager.Spawn(FlyingBill, start) is not { } bill) return;
        // A pooled bill may still carry tweens from an earlier flight, which would fight the new
        // ones.
        bill.KillTweens();
        var luck = App.LookRandom;
        bill.SpinBy(new Vector3(luck.Range(360, 720), luck.Range(360, 720), luck.Range(360, 720)), MoneyFlightDuration).Eased(Ease.Linear);
        bill.JumpTo(MoneyTargetPoint?.Position ?? Node.Position.Raised(0.5f), MoneyFlightHeight, jumps: 1, MoneyFlightDuration)
            .Eased(Ease.Linear).Then(() => ObjectPoolManager.Return(bill));
    }

    protected override void OnCreated()
    {
        (_originalScale, _originalLocalPos) = (VisualTransform.LocalScale, VisualTransform.LocalPosition);
        var surfaces = ZoneRenderer is null ? VisualTransform.GetAllInChildren<ITinted>(includeInactive: true) : [ZoneRenderer];
        _surfaces = [.. surfaces.Select(surface => (surface, surface.Color))];
    }

    private void ScaleTo(Vector3 scale, float seconds, Easing ease)
    {
        VisualTransform.KillTweens();
        VisualTransform.ScaleTo(scale, seconds).Eased(ease);
    }

    private void StartColorLerp(Func<Color, Color> targetForRest)
    {
        // Starts from the colours as they are now, so a lerp that interrupts another carries on
        // without a jump.
        var from = Array.ConvertAll(_surfaces, each => each.Surface.Color);
        _tint?.Kill();
        _tint = Node.Tween(ColorChangeDuration, t =>
        {
            for (var i = 0; i < from.Length; i++) _surfaces[i].Surface.Color = from[i].Mix(targetForRest(_surfaces[i].AtRest), t);
        }).Eased(Ease.Linear);
    }
}
