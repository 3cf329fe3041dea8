/*
 * Play splits the amount into one share per icon and starts a staggered tween for each, then
 * returns while they fly. Fly moves an icon along a curve from start through a raised middle to
 * the target, and the end of its tween credits the share and destroys the icon. The callbacks
 * share one count of icons still flying, which decides when onFullyArrived runs.
 */
namespace Quorvale.Core;

/// <summary>Flies gem icons across the screen, each crediting its share as it arrives.</summary>
public static class GemFlyAnimation
{
    private const float PopSeconds = 0.12f;
    private const float PoppedScale = 1.15f;
    private const float ArrivalScale = 0.35f;

    /// <summary>Distances are in the canvas's units. An icon that is cut off in flight credits its share there and then.</summary>
    public static void Play(
        int totalGemAmount, Widget? startPoint, Widget? targetPoint, Canvas? canvas, Func<Widget>? gemIconPrefab,
        int maxIcons, float flightDuration, float staggerDelay, float arcHeight, float arcRandomness, Action? onFullyArrived)
    {
        if (totalGemAmount < 1 || startPoint is null || targetPoint is null || canvas is null || gemIconPrefab is null)
        {
            // With nothing to fly the callback still runs, at once, so a caller that waits for it
            // can go on.
            onFullyArrived?.Invoke();
            return;
        }

        // No more icons than gems, so no share is zero: 10 gems on 3 icons give 4, 3 and 3. The
        // check above keeps the clamp's upper bound at 1 or more.
        var shares = SplitAmount(totalGemAmount, Math.Clamp(maxIcons, 1, totalGemAmount));
        var stillFlying = shares.Length;
        var (start, target) = (PlaceOn(canvas, startPoint), PlaceOn(canvas, targetPoint));
        foreach (var (index, share) in shares.Index())
        {
            // The random sideways shift is drawn for each icon, so their paths fan out.
            var middle = (start + target) / 2 + new Vector2(canvas.Node.App.LookRandom.Range(-arcRandomness, arcRandomness), arcHeight);
            var icon = canvas.Root.Add(gemIconPrefab().At(Anchor.BottomLeft, start.X, start.Y));
            Fly(icon, start, middle, target, flightDuration).Delayed(index * staggerDelay).Finally(hasArrived =>
            {
                EconomyManager.Instance?.AddGems(share);
                icon.Destroy();
                // The credit comes first, so the wallet already has the last share when the
                // callback runs. An icon that is cut off does not lower the count, so
                // onFullyArrived then stays uncalled.
                if (hasArrived && --stillFlying == 0) onFullyArrived?.Invoke();
            });
        }
    }

    /// <summary>Shares as even as can be, the larger ones first.</summary>
    public static int[] SplitAmount(int total, int parts) => [.. Enumerable.Range(0, parts).Select(i => total / parts + (i < total % parts ? 1 : 0))];

    /// <summary>
    /// Measured from the root's lower corner, to match the icons' bottom-left anchor.
    /// </summary>
    private static Vector2 PlaceOn(Canvas canvas, Widget widget) => canvas.Root.FromScreen(widget.ScreenRect.Center) - canvas.Root.Rect.Min;

    private static Tween Fly(Widget icon, Vector2 start, Vector2 middle, Vector2 target, float seconds) => icon.Tween(PopSeconds + seconds, progress =>
    {
        var elapsed = progress * (PopSeconds + seconds);
        // Runs from 0 to 2, where 1 is the middle point. The path is done after the flight
        // seconds, so the icon spends the last 0.12 s at the target, still shrinking.
        var along = 2 * Ease.InQuad(Maths.Clamp01(elapsed / seconds));
        // The curve needs a neighbour beyond each end, so the start and the target stand in for
        // their own.
        icon.Offset = along < 1 ? CatmullRom(start, start, middle, target, along) : CatmullRom(start, middle, target, target, along - 1);
        icon.LocalScale = new Vector3(elapsed < PopSeconds
            ? float.Lerp(1, PoppedScale, Ease.OutBack(elapsed / PopSeconds))
            : float.Lerp(PoppedScale, ArrivalScale, Ease.InQuad((elapsed - PopSeconds) / seconds)));
    }).Eased(Ease.Linear);

    /// <summary>
    /// Gives from at t = 0 and to at t = 1, while before and after only shape the bend, so the two
    /// halves join at the middle without a kink.
    /// </summary>
    private static Vector2 CatmullRom(Vector2 before, Vector2 from, Vector2 to, Vector2 after, float t) =>
        from + t / 2 * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
}
