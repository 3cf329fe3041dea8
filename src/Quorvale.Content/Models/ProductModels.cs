/*
 * Models the goods as stacks of simple shapes that rise from an origin at the bottom. Heights are
 * written out by hand, so a part that grows taller means moving whatever rests on it. Flat details
 * lie a few thousandths in front of or above the surface they decorate, because two surfaces in
 * one plane would flicker. Pizza sets BarePizza on a stand, Sandwich and Bread share Slashes, and
 * fine trim on Tea and Cake appears only when kit.IsCloseUp is set.
 */
namespace Quorvale.Content;

/// <summary>The goods. They are oversized, and all about equally tall, so that any mix of them stacks.</summary>
public static class ProductModels
{
    /// <summary>
    /// The models don't read this value; their own numbers come close to it. The tea glass ends at
    /// 0.05 + 0.41 = 0.46 and the milk cap at 0.39 + 0.07 = 0.46, while the pizza stops near 0.42
    /// and the flour sack at 0.47. Changing it resizes none of them.
    /// </summary>
    public const float Height = 0.46f;

    private static readonly Color Crust = Hex(0xDE8F38);
    private static readonly Color Roast = Hex(0x55280F);
    private static readonly Color Yolk = Hex(0xFFCD38);

    public static void Tea(Kit kit)
    {
        kit.Lathe(Porcelain, default, 12, (0.14, 0), (0.235, 0.06));
        kit.Lathe(Turquoise, default, 12, (0.235, 0.06), (0.205, 0.05));
        kit.Disc(Porcelain, (0, 0.05, 0), 0.205, 12);
        kit.Lathe(Hex(0xD8480C).Glazed(), (0, 0.05, 0), 10, (0.1, 0), (0.15, 0.09), (0.1, 0.22), (0.14, 0.35));
        // The rim takes up the glass at its last point, (0.14, 0.35), then folds inward to radius
        // 0.135 at height 0.05 + 0.39 = 0.44. The tea lies at that height with radius 0.137, just
        // wide enough to leave no gap.
        kit.Lathe(Hex(0xFFE2A0), (0, 0.05, 0), 10, (0.14, 0.35), (0.16, 0.41), (0.135, 0.39));
        kit.Disc(Hex(0xE0600F), (0, 0.44, 0), 0.137);
        if (kit.IsCloseUp) kit.Hoop(Brass, (0, 0.46, 0), 0.157, 0.011);
    }

    public static void Coffee(Kit kit)
    {
        kit.Lathe(Lapis, default, 10, (0.15, 0), (0.26, 0.06), (0, 0.05));
        kit.Lathe(Porcelain.Glazed(), (0, 0.05, 0), 10, (0.1, 0), (0.18, 0.13), (0.205, 0.37), (0.17, 0.37));
        kit.Disc(Hex(0x7A3E1C), (0, 0.41, 0), 0.175);
        kit.Disc(Hex(0xF5D6A0), (0, 0.415, 0), 0.075, 7);
        // The handle spans 220 degrees; its end is given as 380 because the arc runs on past 360.
        kit.Ring(Porcelain, (-0.2, 0.26, 0), 0.085, 0.028, sides: 5, from: 160, to: 380);
    }

    public static void Sandwich(Kit kit)
    {
        kit.Ball(Crust, (0, 0.1, 0), 0.17, 8, stretch: (1.6, 0.65, 1.1));
        // Each layer begins at or just under the top of the one before: lettuce ends at 0.21 and
        // the next box starts at 0.2, ends at 0.26, and the cheese starts at 0.25. That overlap
        // keeps gaps from showing.
        kit.Box(Hex(0x6CC63E), (0, 0.16, 0), (0.54, 0.05, 0.38), 0.02);
        kit.Box(Pomegranate, (0, 0.2, 0), (0.46, 0.06, 0.35), 0.02);
        kit.Slab(Saffron, (0, 0.25, 0), (0.38, 0.03, 0.39));
        kit.Ball(Crust, (0, 0.27, 0), 0.17, 10, stretch: (1.6, 1.05, 1.1), arc: 90, top: Hex(0xF0B25C));
        Slashes(kit, height: 0.425);
    }

    public static void Cake(Kit kit)
    {
        kit.Cylinder(Porcelain, default, 0.27, 0.03, 10);
        // The tiers meet exactly: 0.03 + 0.14 = 0.17, then 0.17 + 0.06 = 0.23.
        kit.Cylinder(Hex(0x9A5230), (0, 0.03, 0), 0.21, 0.14, 10);
        kit.Cylinder(Cream, (0, 0.17, 0), 0.215, 0.06, 10);
        kit.Cylinder(Pink, (0, 0.23, 0), 0.225, 0.14, 10, bevel: 0.04);
        kit.Ball(Pomegranate.Polished(), (0, 0.42, 0), 0.07, 6);
        // The close-up test is part of the loop condition, so from afar no beads are made.
        // Dividing by 7.0 keeps the fraction: bead 1 stands at 51.43 degrees, where whole numbers
        // would give 51 and leave the ring uneven.
        for (var i = 0; kit.IsCloseUp && i < 7; i++) kit.Ball(Porcelain, Xyz.Around(0.16, i * 360 / 7.0, 0.38), 0.04, 5);
    }

    public static void IceCream(Kit kit)
    {
        kit.Lathe(Turquoise.Glazed(), default, 10, (0.12, 0), (0.07, 0.05), (0.2, 0.12), (0.24, 0.22), (0, 0.2));
        kit.Ball(Hex(0xFFD245), (-0.08, 0.26, 0.03), 0.135, 7);
        kit.Ball(Hex(0xFFE58A), (0.09, 0.26, -0.01), 0.135, 7);
        kit.Ball(Hex(0xFFCB30), (0, 0.36, 0), 0.12, 7);
        for (var i = 0; i < 3; i++) kit.Slab(Hex(0x6DB83A), Xyz.Around(0.06, i * 120, 0.45), (0.04, 0.03, 0.04));
        kit.Rod(Wood, (-0.1, 0.32, -0.08), (-0.2, 0.5, -0.12), 0.028);
    }

    /// <summary>On a stand, which makes it as tall as the other goods.</summary>
    public static void Pizza(Kit kit)
    {
        kit.Lathe(Pomegranate.Glazed(), default, 8, (0.15, 0), (0.06, 0.07), (0.06, 0.24), (0.24, 0.34));
        kit.Put(BarePizza, (0, 0.34, 0), scale: 0.9);
    }

    public static void BarePizza(Kit kit)
    {
        kit.Lathe(Hex(0xE59B48), default, 12, (0.3, 0), (0.32, 0.05), (0.29, 0.09), (0.25, 0.06));
        kit.Disc(Hex(0xE2502E), (0, 0.062, 0), 0.26, 12);
        kit.Disc(Hex(0xFFD65A), (0, 0.067, 0), 0.225, 12);
        // Steps of 72 degrees give five rounds, and adding 36 puts each leaf midway between two of
        // them. The heights climb from 0.062 for the sauce to 0.078 for the leaves, so that no
        // layer hides the next.
        for (var angle = 0; angle < 360; angle += 72)
        {
            kit.Disc(Pomegranate, Xyz.Around(0.145, angle, 0.075), 0.052, 7);
            kit.Disc(Leaf, Xyz.Around(0.09, angle + 36, 0.078), 0.024, 4);
        }
    }

    public static void Leaves(Kit kit)
    {
        var tin = Hex(0x2F9E58);
        var leaf = Outlines.Symmetric((0, -0.17), (0.1, -0.07), (0.1, 0.03), (0, 0.19));
        kit.Box(tin, default, (0.4, 0.4, 0.36), 0.04);
        kit.Slab(Saffron, (0, 0.37, 0), (0.43, 0.08, 0.39));
        kit.Cutout(Cream, (0, 0.19, 0.185), Outlines.Star(0.15, waist: 0.83));
        using (kit.At((0, 0.455, 0), yaw: 40)) kit.Inlay(tin, default, leaf);
        using (kit.At((0, 0.19, 0.19), roll: 30, scale: 0.55)) kit.Cutout(Leaf, default, leaf);
    }

    public static void Beans(Kit kit)
    {
        kit.Lathe(Hex(0xF2D296), default, 8, (0.17, 0), (0.23, 0.1), (0.2, 0.3), (0.235, 0.33), (0.22, 0.39), (0.17, 0.37));
        kit.Ball(Roast, (0, 0.35, 0), 0.18, 7, stretch: (1, 0.5, 1), arc: 90);
        for (var i = 0; i < 3; i++) kit.Ball(Hex(0x8A4A22).Glazed(), Xyz.Around(0.08, i * 120, 0.43), 0.05, 5, stretch: (1.3, 0.7, 1));
        kit.Ball(Roast, (0, 0.17, 0.2), 0.07, 5, stretch: (0.8, 1.1, 0.5));
    }

    public static void Bread(Kit kit)
    {
        using (kit.Stretched((1.2, 1, 0.9))) kit.Lathe(Walnut.Lighter(0.2f), default, 8, (0.15, 0), (0.22, 0.2), (0.19, 0.2));
        kit.Ball(Hex(0xC9772E), (0, 0.27, 0), 0.17, 8, stretch: (1.55, 1, 1.05), top: Hex(0xF2B45E));
        Slashes(kit, height: 0.42);
    }

    public static void Cheese(Kit kit)
    {
        var hole = Hex(0xE8981E);
        kit.Inlay(Yolk, default, Outlines.Of((-0.24, -0.17), (0.22, -0.17), (0.25, 0), (0.16, 0.2)), height: 0.42);
        kit.Disc(hole, (0.1, 0.425, -0.03), 0.06, 7);
        kit.Disc(hole, (-0.05, 0.425, 0.1), 0.04, 6);
        kit.Ball(hole, (0.08, 0.25, 0.17), 0.065, 6, stretch: (1, 1, 0.15));
        kit.Ball(hole, (-0.1, 0.13, 0.17), 0.045, 6, stretch: (1, 1, 0.15));
    }

    public static void Flour(Kit kit)
    {
        kit.Lathe(Cream, default, 8, (0.17, 0), (0.23, 0.1), (0.2, 0.27), (0.07, 0.37), (0.14, 0.47), (0, 0.43));
        // Ties the sack at its waist, where the profile narrows to 0.07 at height 0.37; the two
        // must move together.
        kit.Hoop(Pomegranate, (0, 0.37, 0), 0.08, 0.028, 6);
        kit.Ball(Saffron, (0, 0.18, 0.19), 0.09, 6, stretch: (1, 1, 0.45));
    }

    public static void Milk(Kit kit)
    {
        kit.Lathe(Porcelain.Glazed(), default, 8, (0.17, 0), (0.17, 0.25), (0.09, 0.35), (0.09, 0.4));
        kit.Cylinder(Lapis, (0, 0.39, 0), 0.11, 0.07, 8);
        // The label is 0.006 wider than the bottle and ends at 0.08 + 0.13 = 0.21. It must stay
        // below 0.25, where the bottle starts to narrow.
        kit.Lathe(Hex(0x4FB0F0), (0, 0.08, 0), 8, (0.176, 0), (0.176, 0.13));
    }

    private static void Slashes(Kit kit, double height)
    {
        // The outer slashes sit 0.016 lower than the middle one to follow the curve of the loaf.
        // The height is that of the middle slash's centre, so it should lie just under the crust's
        // top: 0.42 for a loaf that ends at 0.44.
        for (var i = -1; i <= 1; i++) kit.Ball(Cream, (i * 0.11, height - Math.Abs(i) * 0.016, 0), 0.026, 5, stretch: (1, 1, 3.4));
    }
}
