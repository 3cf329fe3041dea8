namespace Quorvale.Content;

/// <summary>Flat shapes for cut-outs and paintings: anticlockwise, with y upward.</summary>
public static class Outlines
{
    public static readonly Vector2[] FivePointedStar = Star(1, waist: 0.5, points: 5);

    public static readonly Vector2[] Diamond = Of((1, 0), (0, 1), (-1, 0), (0, -1));
    public static readonly Vector2[] ArrowUp = Of((0, 1), (-1, 0), (-0.42, 0), (-0.42, -0.9), (0.42, -0.9), (0.42, 0), (1, 0));

    public static Vector2[] Of(params (double X, double Y)[] points) => [.. points.Select(point => new Vector2((float)point.X, (float)point.Y))];

    /// <summary>Right half first, bottom to top; the left half is its mirror image.</summary>
    public static Vector2[] Symmetric(params (double X, double Y)[] rightHalf) =>
        Of([.. rightHalf, .. rightHalf.Reverse().Where(point => point.X > 0).Select(point => (-point.X, point.Y))]);

    /// <summary>A pointed Persian arch that stands on the origin.</summary>
    public static Vector2[] Arch(double width, double height)
    {
        var (half, spring) = (width / 2, height - width * 0.58);
        return Symmetric(
            (half, 0), (half, spring), (half * 0.92, spring + width * 0.17),
                (half * 0.68, spring + width * 0.32), (half * 0.3, spring + width * 0.45), (0, height));
    }

    /// <summary>A rectangle with round corners, about the origin.</summary>
    /// <remarks>
    /// A loop rather than a query: the pictures that first need one are painted on several threads at once, and each would wait
    /// for the compiler to make the query's methods for points.
    /// </remarks>
    public static Vector2[] RoundedBox(float width, float height, float radius)
    {
        // Every other corner of a star without a waist lies on a circle, and each quarter of it moves out to a corner of the box.
        var (circle, corner) = (Star(1, waist: 1, points: 32), new Vector2(width / 2 - radius, height / 2 - radius));
        var outline = new Vector2[circle.Length / 2];
        for (var i = 0; i < outline.Length; i++) outline[i] = circle[2 * i + 1] * radius + Vector2.CopySign(corner, circle[2 * i + 1]);
        return outline;
    }

    /// <summary>By default the eight-pointed star of two crossed squares.</summary>
    public static Vector2[] Star(double radius, double waist = 0.765, int points = 8) => Of(
    [
        .. Enumerable.Range(0, 2 * points).Select(i => (Reach: i % 2 == 0 ? radius : radius * waist, Turn: (double)i / points))
            .Select(corner => (-corner.Reach * double.SinPi(corner.Turn), corner.Reach * double.CosPi(corner.Turn))),
    ]);
}
