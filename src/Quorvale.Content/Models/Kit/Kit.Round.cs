namespace Quorvale.Content;

public sealed partial class Kit
{
    /// <summary>The cosine of the sharpest bend in a profile that is still shaded as a curve.</summary>
    private const float SmoothBend = 0.57f;

    /// <summary>Turns a profile about the y axis. The profile starts at the bottom and goes up the outside.</summary>
    public void Lathe(Paint paint, Xyz at, int sides, params ReadOnlySpan<(double Radius, double Height)> profile)
    {
        sides = SidesFor(sides);
        var normals = new Vector2[profile.Length - 1];
        for (var i = 0; i < normals.Length; i++)
            normals[i] = Vector2.Normalize(new((float)(profile[i + 1].Height - profile[i].Height), (float)(profile[i].Radius - profile[i + 1].Radius)));

        int? shared = null;
        for (var i = 0; i < normals.Length; i++)
        {
            var isSmooth = i + 1 < normals.Length && Vector2.Dot(normals[i], normals[i + 1]) > SmoothBend;
            var lower = shared ?? RingAt(profile[i], normals[i]);
            var upper = RingAt(profile[i + 1], isSmooth ? normals[i] + normals[i + 1] : normals[i]);
            Band(lower, upper, sides);
            shared = isSmooth ? upper : null;
        }

        int RingAt((double Radius, double Height) point, Vector2 normal)
        {
            if (point.Radius == 0 && normal.Y != 0) normal = new Vector2(0, Math.Sign(normal.Y));
            var first = _part.Vertices.Count;
            for (var side = 0; side < sides; side++)
                Point(at.Value + Xyz.Around(point.Radius, 360.0 * side / sides, point.Height), Xyz.Around(normal.X, 360.0 * side / sides, normal.Y), paint);
            return first;
        }
    }

    public void Cylinder(Paint paint, Xyz at, double radius, double height, int sides = 12, double bevel = 0)
    {
        if (bevel > 0) Lathe(paint, at, sides, (radius, 0), (radius, height - bevel), (radius - bevel, height), (0, height));
        else Lathe(paint, at, sides, (radius, 0), (radius, height), (0, height));
    }

    public void Disc(Paint paint, Xyz at, double radius, int sides = 10) => Lathe(paint, at, sides, (radius, 0), (0, 0));

    /// <param name="arc">How far down from the top the ball is drawn, in degrees: 90 is a dome.</param>
    /// <param name="top">A colour that the ball shades into towards its top.</param>
    public void Ball(Paint paint, Xyz at, double radius, int sides = 10, Xyz? stretch = null, double arc = 180, Color? top = null)
    {
        sides = SidesFor(sides);
        var (rings, scale) = (Math.Max(arc < 100 ? 2 : 3, (int)Math.Round(sides * 0.6 * arc / 180)), stretch?.Value ?? Vector3.One);
        for (var ring = 0; ring <= rings; ring++)
        {
            var (first, (across, up)) = (_part.Vertices.Count, double.SinCosPi(arc / 180 * ring / rings));
            var shade = paint with { Color = paint.Color.Mix(top ?? paint.Color, (float)up / 2 + 0.5f) };
            for (var side = 0; side < sides; side++)
            {
                var outward = Xyz.Around(across, 360.0 * side / sides, up).Value;
                Point(at + outward * scale * (float)radius, outward / scale, shade);
            }

            if (ring > 0) Band(first - sides, first, sides);
        }
    }

    /// <summary>A stick with round ends.</summary>
    public void Rod(Paint paint, Xyz from, Xyz to, double radius)
    {
        var way = to.Value - from.Value;
        double length = way.Length();
        using var _ = At(from, yaw: double.Atan2Pi(way.X, way.Z) * 180, pitch: double.AcosPi(Math.Clamp(way.Y / length, -1, 1)) * 180);
        if (radius < 0.045) Lathe(paint, default, 4, (radius, -radius / 2), (radius, length + radius / 2), (0, length + radius));
        else Lathe(paint, default, 7, (0, -radius), (radius * 0.75, -radius * 0.65), (radius, 0),
            (radius, length), (radius * 0.75, length + radius * 0.65), (0, length + radius));
    }

    /// <summary>A ring that lies level, or the part of one between two angles.</summary>
    public void Hoop(Paint paint, Xyz at, double radius, double thickness, int sides = 12, double from = 0, double to = 360)
    {
        var (steps, girth) = (SidesFor(sides), IsCloseUp ? 8 : 5);
        for (var step = 0; step <= steps; step++)
        {
            var (first, angle) = (_part.Vertices.Count, double.Lerp(from, to, (double)step / steps));
            for (var i = 0; i < girth; i++)
            {
                var outward = Xyz.Around(double.SinPi(2.0 * i / girth), angle, double.CosPi(2.0 * i / girth)).Value;
                Point(at.Value + Xyz.Around(radius, angle, 0) + outward * (float)thickness, outward, paint);
            }

            if (step > 0) Band(first - girth, first, girth);
        }
    }

    /// <summary>A ring that stands upright and faces the front. Its angles start at the bottom.</summary>
    public void Ring(Paint paint, Xyz at, double radius, double thickness, int sides = 10, double from = 0, double to = 360)
    {
        using (At(at, pitch: 90)) Hoop(paint, default, radius, thickness, sides, from, to);
    }

    private int SidesFor(int sides) => Math.Max(Math.Min(sides, 5), (int)Math.Round(sides * Detail));
}
