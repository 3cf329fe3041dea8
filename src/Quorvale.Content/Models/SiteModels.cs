/*
 * Builds covered, stacked and fenced-off props from the Kit's primitives, with the floor at y = 0.
 * The methods draw straight into the Kit they are given; Crate and Bucket are smaller models that
 * the others set down through kit.Put with a position, turn and scale. A placement opened with
 * kit.At lasts until it is disposed, so the using statements decide which parts move together.
 */
namespace Quorvale.Content;

/// <summary>What stands where something is yet to open.</summary>
public static class SiteModels
{
    private static readonly Color Linen = Hex(0xF6EAD6);
    private static readonly Color Rope = Hex(0xC8914E);

    /// <summary>A bench and its machine, under a sheet that is tied with a ribbon in the machine's colour.</summary>
    public static void ShroudedMachine(Kit kit, Color ribbon)
    {
        // The band must stay outside the sheet, which reaches 0.68 from the middle and y = 0.92.
        // This outline is 0.7 out at its shoulder and tops out at 0.12 + 0.82 = 0.94.
        var girth = Outlines.Symmetric((0.8, 0), (0.7, 0.62), (0.49, 0.82));
        kit.Box(Wood, default, (3.9, 0.16, 1.5), 0.04);
        kit.Box(Linen, (0, 0.12, 0), (3.7, 0.8, 1.36), 0.2);
        kit.Lathe(Linen, (0, 0.85, 0), 9, (0.78, 0), (0.6, 0.25), (0.55, 0.8), (0.36, 1.08), (0, 1.16));
        kit.Hoop(ribbon, (0, 1.2, 0), 0.6, 0.06, 9);
        foreach (var side in Kit.Sides)
        {
            // Taking off 0.11, half the band's thickness, centres it on 1.25 to either side.
            using (kit.At((side * 1.25 - 0.11, 0.12, 0), yaw: 90)) kit.Cutout(ribbon, default, girth, 0.22);
            kit.Ring(ribbon, (side * 0.19, 1.3, 0.64), 0.15, 0.055, 7);
        }

        for (var fold = -3; fold <= 3; fold++) kit.Ball(Linen, (fold * 0.5, 0.15, 0.62), 0.2, 6, stretch: (1, 2.6, 0.7), arc: 90);
    }

    public static void ShroudedTable(Kit kit)
    {
        kit.Lathe(Linen, default, 9, (1.1, 0), (0.9, 0.25), (0.85, 0.8), (0.7, 0.9), (0, 0.92));
        kit.Hoop(Rope, (0, 0.55, 0), 0.88, 0.035, 9);
        // Nine folds, at 20, 60 and so on to 340 degrees; 380 is excluded because it would repeat
        // the first.
        for (var angle = 20; angle < 380; angle += 40) kit.Ball(Linen, Xyz.Around(0.88, angle, 0), 0.22, 5, stretch: (1, 2.2, 1), arc: 90);
        kit.Put(paint => Bucket(paint, Turquoise), (0.25, 0.92, 0), scale: 0.8);
    }

    public static void Crates(Kit kit)
    {
        kit.Put(Crate, (0.55, 0, 0), yaw: 6);
        kit.Put(Crate, (-0.55, 0, 0.05), yaw: -8, scale: 0.9);
        // Rests on the full-size crate, which is 0.9 tall: its upper band starts at 0.78 and adds
        // 0.12.
        kit.Put(Crate, (0.15, 0.9, 0), yaw: 24, scale: 0.7);
    }

    public static void PaintersCorner(Kit kit)
    {
        kit.Box(Linen, default, (2.4, 0.03, 1.8), 0.01);
        kit.Put(bucket => Bucket(bucket, Pomegranate), (0.75, 0.03, 0.45));
        kit.Put(bucket => Bucket(bucket, Saffron), (0.85, 0.03, -0.25));
        kit.Disc(Pomegranate, (0.3, 0.035, 0.65), 0.16, 7);
        foreach (var leg in Kit.Sides)
        {
            // The two frames lean together: 1.9 long at 15 degrees brings a top in by about 0.49,
            // and the feet stand 0.5 from the middle.
            using var _ = kit.At((-0.4, 0, leg * 0.5), pitch: -leg * 15);
            foreach (var side in Kit.Sides) kit.Slab(Wood, (side * 0.3, 0, 0), (0.09, 1.9, 0.09));
            for (var rung = 1; rung <= 4; rung++) kit.Slab(Honey, (0, rung * 0.42, 0), (0.6, 0.07, 0.12));
        }
    }

    public static void RolledCarpets(Kit kit)
    {
        // Radius 0.24 puts the lower two on the floor. The third centre is 0.41 higher and 0.25
        // across, about 0.48 or two radii away, so it rests on both.
        foreach (var (y, z, color) in new[] { (0.24, 0.25, Pomegranate), (0.24, -0.25, Lapis), (0.65, 0, Turquoise) })
        {
            using var _ = kit.At((1.1, y, z), roll: 90);
            kit.Lathe(color, default, 8, (0, 0), (0.24, 0), (0.24, 2.2), (0, 2.2));
            kit.Cylinder(Plaster, (0, -0.01, 0), 0.12, 2.22, 6);
            foreach (var at in (double[])[0.4, 1.7]) kit.Lathe(Saffron, (0, at, 0), 8, (0.25, 0), (0.25, 0.12));
        }
    }

    /// <summary>Striped boards across a doorway.</summary>
    public static void Barrier(Kit kit, double width)
    {
        // Setting the lowest bit makes the count odd, so both ends get the same colour. A width of
        // 4 gives 10, then 11 boards of about 0.36.
        var stripes = (int)Math.Round(width / 0.4) | 1;
        for (var i = 0; i < stripes; i++)
        {
            foreach (var y in (double[])[0.32, 0.68])
                kit.Slab(i % 2 == 0 ? Pomegranate : Porcelain, ((i + 0.5) * width / stripes - width / 2, y, 0), (width / stripes, 0.22, 0.09));
        }

        // Posts stand at most 3 apart, with one more post than spans: a width of 4 gives two spans
        // and posts at -1.85, 0 and 1.85. The width must be above zero, as the next step divides
        // by the spans.
        var spans = (int)Math.Ceiling(width / 3);
        for (var i = 0; i <= spans; i++)
        {
            var x = (i / (double)spans - 0.5) * (width - 0.3);
            kit.Box(Wood, (x, 0, 0), (0.16, 1, 0.18), 0.03);
            kit.Box(Walnut, (x, 0, 0), (0.22, 0.1, 0.6), 0.03);
            kit.Ball(Saffron.Glazed(), (x, 1.08, 0), 0.12, 6);
        }
    }

    private static void Crate(Kit kit)
    {
        kit.Slab(Honey, default, (0.86, 0.86, 0.86));
        foreach (var y in (double[])[0, 0.78]) kit.Box(Wood, (0, y, 0), (0.94, 0.12, 0.94), 0.03);
        kit.Slab(Honey, (0, 0.9, 0), (0.72, 0.004, 0.72));
        for (var corner = 45; corner < 360; corner += 90) kit.Slab(Wood, Xyz.Around(0.56, corner, 0), (0.13, 0.88, 0.13));
        kit.Cutout(Lapis, (0, 0.45, 0.435), Outlines.Star(0.2));
    }

    private static void Bucket(Kit kit, Color paint)
    {
        kit.Lathe(Steel, default, 8, (0.2, 0), (0.26, 0.4), (0.22, 0.4));
        // The band of paint follows the slope of the steel wall a few thousandths outside it, so
        // that the two surfaces do not coincide.
        kit.Lathe(paint, (0, 0.12, 0), 8, (0.225, 0), (0.25, 0.17));
        kit.Disc(paint, (0, 0.37, 0), 0.23, 8);
    }
}
