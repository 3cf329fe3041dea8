/*
 * Does the arithmetic on colours, without clamping any part until Pack turns the four into bytes.
 */
namespace Quorvale.Engine;

/// <summary>A colour in gamma space with straight alpha, each part from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Clear => default;

    /// <summary>
    /// Alpha stays 1 and the top byte is ignored: 0xFF8000 gives 1, 128/255 and 0.
    /// </summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color Mix(Color other, float amount) => new(
        float.Lerp(R, other.R, amount), float.Lerp(G, other.G, amount), float.Lerp(B, other.B, amount), float.Lerp(A, other.A, amount));

    public Color Faded(float opacity) => this with { A = A * opacity };

    public Color Premultiplied() => new(R * A, G * A, B * A, A);

    /// <summary>Four bytes, red first in memory.</summary>
    public uint Pack() => Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;

    /// <summary>
    /// Clamping keeps a part such as 1.2 from spilling into its neighbour's bits; the added half
    /// rounds, so 0.5 becomes 128.
    /// </summary>
    private static uint Byte(float part) => (uint)(Maths.Clamp01(part) * 255 + 0.5f);
}
