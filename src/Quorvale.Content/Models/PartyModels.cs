/*
 * Models the things a birthday is dressed with, coloured by one PartyColors value that is passed
 * to most of the methods. Each method draws into the kit it is given, around the kit's current
 * origin, and keeps no state of its own. Repeated parts take their colour by running number from
 * the palette, which starts again when it runs out. Flag serves both the table's edge and the
 * bunting, and the constants give the heights and radius that the table and pouf are built to.
 */
using static Quorvale.Content.PropModels;

namespace Quorvale.Content;

/// <summary>The colours of a party: the one that leads, the one that trims it, and those of its balloons and flags.</summary>
public sealed record PartyColors(Color Main, Paint Trim, params Color[] Mixed)
{
    /// <summary>
    /// Wraps round the palette: with four colours, index 6 gives the third. The index must not be
    /// negative and Mixed must not be empty, or the lookup throws.
    /// </summary>
    public Color this[int index] => Mixed[index % Mixed.Length];
}

/// <summary>What a birthday is dressed with: the table and its cake, balloons, flags and presents.</summary>
public static class PartyModels
{
    public const float TableRadius = 1.3f;
    public const float TableTop = 0.8f;
    public const float PoufTop = 0.42f;

    private static readonly Color Chocolate = Hex(0x9A5230);

    public static void Table(Kit kit, PartyColors colors)
    {
        // The cloth ends at 0.12 + 0.64 = 0.76, inside the table top, which spans 0.66 to 0.8, so
        // the seam is hidden.
        kit.Lathe(colors.Main, (0, 0.12, 0), 20, (TableRadius - 0.02, 0), (TableRadius - 0.06, TableTop - 0.16));
        kit.Cylinder(Porcelain, (0, TableTop - 0.14, 0), TableRadius, 0.14, 20, bevel: 0.04);
        kit.Hoop(colors.Trim, (0, 0.14, 0), TableRadius - 0.02, 0.05, 20);
        // The two stars are lifted by 0.005 and 0.01, so that neither shares a plane with the
        // surface beneath it and flickers.
        kit.Inlay(colors.Main.Lighter(0.45f), (0, TableTop + 0.005, 0), Outlines.Star(0.68, waist: 0.84, points: 12));
        kit.Inlay(colors.Trim, (0, TableTop + 0.01, 0), Outlines.Star(0.3));
        for (var i = 0; i < 20; i++)
        {
            // Twenty flags at 18 degrees close the circle. Every flag is drawn at the same spot on
            // the rim, and the turn, undone after it, carries it round.
            using (kit.At(yaw: i * 18)) Flag(kit, colors[i], (0, TableTop - 0.12, TableRadius), 0.3);
        }
    }

    public static void Pouf(Kit kit, Color color, Paint trim)
    {
        kit.Cylinder(trim, default, 0.37, 0.1);
        // The heights are relative to 0.08, so the last two points come out at exactly PoufTop.
        kit.Lathe(color, (0, 0.08, 0), 12, (0.36, 0), (0.45, 0.12), (0.44, PoufTop - 0.17), (0.32, PoufTop - 0.08), (0, PoufTop - 0.08));
        kit.Inlay(color.Lighter(0.5f), (0, PoufTop + 0.005, 0), Outlines.Star(0.2));
    }

    public static void Cake(Kit kit, PartyColors colors, int layers)
    {
        const double Layer = 0.3;
        kit.Lathe(colors.Trim, default, 14, (0.3, 0), (0.14, 0.06), (0.58, 0.14), (0, 0.14));
        var (radius, height) = (0.52, 0.14);
        // The height moves up after each layer, and radius keeps its last value for the candles
        // below. Three layers have radii 0.52, 0.40 and 0.28 and leave the height at 0.14 + 0.9 =
        // 1.04.
        for (var layer = 0; layer < layers; layer++, height += Layer)
        {
            radius = 0.52 - layer * 0.12;
            kit.Cylinder(layer % 2 == 0 ? Chocolate : Cream, (0, height, 0), radius - 0.02, Layer - 0.06, 14);
            kit.Cylinder(Pink, (0, height + Layer - 0.08, 0), radius, 0.08, 14, bevel: 0.03);
            for (var angle = 0; angle < 360; angle += 45)
            {
                kit.Ball(Porcelain, Xyz.Around(radius - 0.03, angle, height + Layer - 0.09), 0.055, 5, stretch: (1, 1.5, 1));
                // Turned by 22 degrees, about half the step of 45, so the fruit falls between the
                // pearls.
                kit.Ball(Pomegranate.Polished(), Xyz.Around(radius - 0.06, angle + 22, height + Layer + 0.02), 0.045, 5);
            }
        }

        // Uses what the loop above left behind: the candles stand on the top layer, at half its
        // radius. With no layers they would stand on the plate at 0.14.
        for (var candle = 0; candle < 5; candle++)
        {
            using var _ = kit.At(Xyz.Around(radius * 0.5, candle * 72, height));
            kit.Cylinder(colors[candle], default, 0.028, 0.24, 5);
            kit.Ball(Orange, (0, 0.31, 0), 0.045, 5, stretch: (1, 1.7, 1), top: Hex(0xFFF27A));
        }
    }

    public static void Balloons(Kit kit, PartyColors colors, int count)
    {
        kit.Put(kit => Present(kit, colors.Main, colors.Trim), scale: 0.7);
        for (var i = 0; i < count; i++)
        {
            // The last balloon goes up the middle and the others ring it at alternating heights of
            // 1.3 and 1.5. With a count of 5 the ring has angles 30, 120, 210 and 300. A single
            // balloon takes the first branch, so count - 1 is never a divisor of zero.
            var knot = i == count - 1 ? Xyz.Around(0, 0, 1.95) : Xyz.Around(0.36, 30 + i * 360.0 / (count - 1), 1.3 + i % 2 * 0.2);
            kit.Rod(Porcelain, (0, 0.3, 0), knot, 0.014);
            kit.Lathe(colors[i], knot, 5, (0.05, -0.04), (0.02, 0.05));
            // The balloon's half height is 0.3 * 1.18 = 0.354, so a centre 0.37 above the knot
            // puts its lower end inside the neck, which reaches 0.05.
            kit.Ball(colors[i].Glazed(), knot.Value.Raised(0.37f), 0.3, stretch: (1, 1.18, 1), top: colors[i].Lighter(0.2f));
        }
    }

    /// <summary>Flags on a string that sags between two striped poles, along x.</summary>
    public static void Bunting(Kit kit, PartyColors colors, double length)
    {
        const double Height = 2.2;
        foreach (var side in Kit.Sides)
        {
            using var _ = kit.At((side * length / 2, 0, 0));
            for (var stripe = 0; stripe < 6; stripe++)
                kit.Cylinder(stripe % 2 == 0 ? colors.Main : Porcelain, (0, stripe * Height / 6, 0), 0.06, Height / 6, 6);
            kit.Ball(colors.Trim, (0, Height + 0.06, 0), 0.12, 7);
        }

        // Rounded down, so flags get at least 0.48 of string: a length of 4 gives 8 flags, 0.5
        // apart. Below 0.48 there are none, and no string either, as the loop draws both.
        var flags = (int)(length / 0.48);
        for (var i = 0; i < flags; i++)
        {
            kit.Rod(Porcelain, OnString(i), OnString(i + 1), 0.02);
            Flag(kit, colors[i], OnString(i + 0.5), 0.48);
        }

        // Takes a position counted in flags, where halves are the middles between two string
        // joints. Height is 2.15 at both poles and 1.75 halfway.
        Xyz OnString(double flag) => ((flag / flags - 0.5) * length, Height - 0.05 - 0.4 * double.SinPi(flag / flags), 0);
    }

    /// <summary>A screen to be photographed against, under an arch of balloons.</summary>
    public static void BalloonArch(Kit kit, PartyColors colors)
    {
        const int Clusters = 15;
        kit.Cutout(colors.Main, (0, 0, -0.15), Outlines.Arch(2.9, 2.45), 0.12);
        kit.Cutout(colors.Main.Lighter(0.3f), (0, 0.1, -0.02), Outlines.Arch(2.1, 1.95));
        kit.Cutout(colors.Trim, (0, 1.1, -0.01), Outlines.Star(0.68, waist: 0.5, points: 5), 0.1);
        foreach (var side in Kit.Sides) kit.Cutout(Porcelain, (side * 0.72, 0.5, 0), Outlines.Star(0.2, waist: 0.4, points: 4));
        for (var i = 0; i < Clusters; i++)
        {
            // Dividing by Clusters - 1.0 puts the first and last balloon at the two feet and
            // number 7 at the crown, 2.43 high. The .0 also keeps the division from being a
            // whole-number one.
            var (up, across) = double.SinCosPi(i / (Clusters - 1.0));
            kit.Ball(colors[i].Glazed(), (1.6 * across, 0.28 + 2.15 * up, 0.05), 0.29, 9);
            kit.Ball(colors[i + 2].Glazed(), (1.45 * across + 0.1, 0.36 + 1.9 * up, 0.28), 0.17, 7);
        }
    }

    public static void Presents(Kit kit, PartyColors colors)
    {
        kit.Put(kit => Present(kit, colors[0], Porcelain), (-0.25, 0, -0.1), yaw: 12, scale: 1.55);
        kit.Put(kit => Present(kit, colors[1], colors.Trim), (0.5, 0, 0.2), yaw: -20, scale: 1.1);
        // Stacked on the first present, so its position has to follow if that one is moved or
        // scaled.
        kit.Put(kit => Present(kit, colors[2], Porcelain), (-0.2, 0.62, -0.1), yaw: 40, scale: 0.9);
    }

    /// <summary>Sits on a head, about the head's middle.</summary>
    public static void Hat(Kit kit, Color color)
    {
        using var _ = kit.At(pitch: 6, roll: 16);
        kit.Lathe(color, (0, 0.42, 0), 9, (0.23, 0), (0, 0.55));
        // The hoops follow the cone's slope: it is about 0.217 wide at 0.45 and 0.121 at 0.68. A
        // new cone needs new radii.
        kit.Hoop(Porcelain, (0, 0.45, 0), 0.22, 0.04, 9);
        kit.Hoop(Porcelain, (0, 0.68, 0), 0.12, 0.025, 7);
        kit.Ball(Saffron, (0, 0.98, 0), 0.07, 6);
    }

    /// <summary>
    /// Hangs down from the given point, which is the middle of the upper edge; the tip lies length
    /// below it.
    /// </summary>
    private static void Flag(Kit kit, Color color, Xyz top, double length) =>
        kit.Cutout(color, top, Outlines.Symmetric((0, -length), (0.2, 0)), 0.02);
}
