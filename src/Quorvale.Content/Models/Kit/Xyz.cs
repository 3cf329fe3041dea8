namespace Quorvale.Content;

/// <summary>A point or a size that can be written as a plain <c>(x, y, z)</c>, which keeps models readable.</summary>
public readonly record struct Xyz(Vector3 Value)
{
    public static implicit operator Xyz((double X, double Y, double Z) parts) => new(new Vector3((float)parts.X, (float)parts.Y, (float)parts.Z));

    public static implicit operator Xyz(Vector3 value) => new(value);

    public static implicit operator Vector3(Xyz xyz) => xyz.Value;

    /// <summary>A point on a level circle about the y axis, some degrees round from the front.</summary>
    public static Xyz Around(double radius, double degrees, double height) =>
        (radius * double.SinPi(degrees / 180), height, radius * double.CosPi(degrees / 180));
}
