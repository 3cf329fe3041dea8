using System.Globalization;

namespace Quorvale.Core;

public static class ShortNumber
{
    /// <summary>999, 1.5K, 2M, 1.2B.</summary>
    public static string Format(int number) => number switch
    {
        >= 1_000_000_000 => Scaled(number / 1e9f, 'B'),
        >= 1_000_000 => Scaled(number / 1e6f, 'M'),
        >= 1_000 => Scaled(number / 1e3f, 'K'),
        _ => number.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>The same between direction isolates, so that it keeps its order inside Persian text.</summary>
    public static string Isolated(int number) => $"\u2066{Format(number)}\u2069";

    private static string Scaled(float value, char suffix) => value.ToString("0.#", CultureInfo.InvariantCulture) + suffix;
}
