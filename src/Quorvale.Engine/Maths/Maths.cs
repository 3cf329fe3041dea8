namespace Quorvale.Engine;

/// <summary>Space is in metres and left-handed: +x right, +y up, +z forward.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3 - 2 * t);
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        Math.Abs(to - from) <= maxStep ? to : from + Math.Sign(to - from) * maxStep;

    /// <summary>Wraps a running value, such as a clock, into the span from 0 to a length.</summary>
    public static float Repeat(double value, float length) => (float)(value - Math.Floor(value / length) * length);

    /// <summary>Goes from 0 up to a length and back down, again and again.</summary>
    public static float PingPong(double value, float length) => length - Math.Abs(Repeat(value, 2 * length) - length);

    /// <summary>Rounds half to even.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>Degrees about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees));

    /// <summary>The upright rotation whose forward axis points along a direction.</summary>
    public static Quaternion LookAlong(Vector3 direction) =>
        Quaternion.CreateFromYawPitchRoll(MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, direction.OnFloor().Length()), 0);

    public static Vector2 OnFloor(this Vector3 point) => new(point.X, point.Z);

    public static Vector3 InSpace(this Vector2 point, float height = 0) => new(point.X, height, point.Y);

    public static Vector3 Raised(this Vector3 point, float by) => point with { Y = point.Y + by };

    public static Vector2 NormalizedOrZero(this Vector2 vector) => vector.LengthSquared() > 1e-10f ? Vector2.Normalize(vector) : default;

    public static Vector2 Limited(this Vector2 vector, float maxLength) =>
        vector.LengthSquared() > maxLength * maxLength ? Vector2.Normalize(vector) * maxLength : vector;

    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
