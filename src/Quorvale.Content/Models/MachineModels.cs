/*
 * Draws kitchen machines into a Kit, standing on y = 0 with their fronts towards +z. Parts are
 * placed by literal heights that build on one another, so moving one usually means moving what
 * rests on it. Teapots, cups and food come from other models through Put, which scales them and
 * restores the pen. Tilted or squashed parts are drawn inside a scope, and its end decides what
 * shares the transform.
 */
namespace Quorvale.Content;

/// <summary>The six machines, each with a silhouette and a colour of its own. They stand on a bench.</summary>
public static class MachineModels
{
    public static void Samovar(Kit kit)
    {
        kit.Lathe(Pomegranate, default, 16, (0.6, 0), (0.66, 0.08), (0.58, 0.06), (0, 0.06));
        kit.Lathe(Brass, (0, 0.07, 0), 16, (0.36, 0), (0.33, 0.08), (0.17, 0.17), (0.16, 0.27), (0.36, 0.38), (0.52, 0.6), (0.56, 0.82),
            (0.5, 1.02), (0.38, 1.12), (0.42, 1.17), (0.22, 1.27), (0.17, 1.36), (0.25, 1.44), (0, 1.44));
        // The band stands about 0.015 outside the brass, which is 0.56 wide at its fullest, so
        // that the body does not show through it.
        kit.Lathe(Turquoise.Glazed(), (0, 0.8, 0), 16, (0.56, 0), (0.575, 0.08), (0.55, 0.17));
        for (var angle = 0; angle < 360; angle += 36)
        {
            // Each turn about the y axis carries the same star 36 degrees on, ten in all. At 0.578
            // it clears the band's widest radius, 0.575.
            using (kit.At(yaw: angle)) kit.Cutout(Cream, (0, 0.885, 0.578), Outlines.Star(0.06, waist: 0.66, points: 4));
        }

        foreach (var side in Kit.Sides)
        {
            kit.Ring(Brass, (side * 0.6, 0.98, 0), 0.16, 0.04, 8);
            kit.Rod(Walnut, (side * 0.76, 0.92, 0), (side * 0.76, 1.06, 0), 0.055);
        }

        // The spout starts inside the body, whose radius here is 0.44. From a radius of 0.045 up,
        // Rod rounds both ends; that closes the bend where this rod meets the next.
        kit.Rod(Brass, (0, 0.56, 0.4), (0, 0.56, 0.72), 0.055);
        kit.Rod(Brass, (0, 0.56, 0.72), (0, 0.44, 0.74), 0.048);
        kit.Ring(Pomegranate, (0, 0.7, 0.66), 0.07, 0.028, 7);
        kit.Put(PropModels.Teapot, (0, 1.5, 0), yaw: 15, scale: 1.15);
    }

    public static void EspressoMachine(Kit kit)
    {
        kit.Box(Steel, default, (1.5, 0.14, 1.15));
        kit.Box(Pomegranate.Glazed(), (0, 0.1, -0.22), (1.44, 0.8, 0.66), 0.1);
        // The head reaches forward to z = 0.47 while the body below ends at 0.11. The cups and the
        // groups above them stand in that recess.
        kit.Box(Pomegranate.Glazed(), (0, 0.72, -0.04), (1.54, 0.46, 1.02), 0.14);
        kit.Slab(Pomegranate.Darker(0.55f), (0, 0.2, 0.11), (1.1, 0.5, 0.03));
        kit.Box(Cream, (0, 0.83, 0.46), (1.2, 0.24, 0.04), 0.02);
        foreach (var side in Kit.Sides)
        {
            kit.Cylinder(Steel, (side * 0.33, 0.56, 0.3), 0.13, 0.17, 8);
            kit.Rod(Soot, (side * 0.33, 0.6, 0.4), (side * 0.42, 0.58, 0.72), 0.046);
            kit.Put(ProductModels.Coffee, (side * 0.33, 0.14, 0.34), scale: 0.7);
            kit.Ball(side < 0 ? Saffron : CashGreen, (side * 0.38, 0.95, 0.48), 0.06, 6);
        }

        kit.Ring(Brass, (0, 0.95, 0.49), 0.11, 0.028);
        kit.Rod(Soot, (0, 0.95, 0.5), (-0.05, 1.01, 0.5), 0.014);
        kit.Lathe(Hex(0x7A4020).Polished(), (0.3, 1.18, -0.1), 10, (0.12, 0), (0.27, 0.2), (0.27, 0.4));
        kit.Ball(Brass, (0.3, 1.58, -0.1), 0.29, stretch: (1, 0.45, 1), arc: 90);
        kit.Ball(Brass, (0.3, 1.74, -0.1), 0.06, 6);
        kit.Box(Cream, (-0.33, 1.17, 0), (0.52, 0.05, 0.56), 0.02);
        kit.Put(ProductModels.Coffee, (-0.33, 1.22, 0), scale: 0.7);
        kit.Rod(Steel, (-0.76, 0.85, 0.3), (-0.86, 0.4, 0.42), 0.028);
    }

    public static void Grill(Kit kit)
    {
        var (enamel, iron) = (Hex(0xF07A2A).Glazed(), Hex(0x4A3040));
        kit.Box(enamel, default, (1.5, 0.45, 1.15), 0.1);
        // The layers stack without gaps: plate to 0.48, embers to 0.49, bars to 0.53, where the
        // sandwiches lie. A thicker layer has to lift all those above it.
        kit.Slab(iron, (0, 0.45, 0), (1.3, 0.03, 0.95));
        kit.Slab(Hex(0xFF6A20), (0, 0.48, 0), (1.15, 0.01, 0.8));
        for (var bar = -3; bar <= 3; bar++) kit.Slab(iron, (bar * 0.17, 0.49, 0), (0.09, 0.04, 0.92));
        foreach (var side in Kit.Sides) kit.Put(ProductModels.Sandwich, (side * 0.27, 0.53, 0.12), yaw: 90 + side * 12, scale: 0.85);
        for (var knob = -1; knob <= 1; knob++) kit.Ball(Cream, (knob * 0.38, 0.23, 0.57), 0.085, 7);

        // The lid is drawn flat, reaching forward from a hinge at its own origin, and the pitch
        // swings it up until the handle is about 1.45 high. The scope runs to the end of the
        // method, so anything added below moves with the lid.
        using var lid = kit.At((0, 0.48, -0.5), pitch: -68);
        kit.Box(enamel, (0, 0, 0.45), (1.5, 0.2, 0.95), 0.09);
        kit.Box(Cream, (0, -0.03, 0.45), (1.25, 0.05, 0.72), 0.02);
        kit.Rod(Steel, (-0.45, 0.05, 1.03), (0.45, 0.05, 1.03), 0.055);
    }

    public static void Oven(Kit kit)
    {
        kit.Box(Hex(0xF58FA8).Glazed(), default, (1.5, 1.35, 1.1), 0.15);
        kit.Box(Cream, (0, 0.16, 0.54), (1.2, 0.78, 0.07), 0.03);
        kit.Slab(Hex(0xFFA52E), (0, 0.26, 0.57), (0.98, 0.52, 0.03));
        kit.Cutout(Hex(0x9A5230), (0, 0.28, 0.59), Outlines.Symmetric((0.26, 0), (0.26, 0.18), (0.15, 0.28)));
        kit.Rod(Brass, (-0.42, 0.88, 0.66), (0.42, 0.88, 0.66), 0.046);
        for (var knob = -1; knob <= 1; knob++) kit.Ball(knob == 0 ? Pomegranate : Cream, (knob * 0.35, 1.1, 0.54), 0.075, 7);
        kit.Put(ProductModels.Cake, (0, 1.35, 0), scale: 1.45);
    }

    public static void Freezer(Kit kit)
    {
        kit.Box(Hex(0x7FD6F2).Glazed(), default, (1.55, 0.72, 1.15), 0.12);
        kit.Box(Porcelain, (0, 0.7, 0), (1.6, 0.08, 1.2), 0.03);
        foreach (var (x, flavour) in new[] { (0.47, Hex(0xFFCB30)), (0, Pink), (-0.47, Lime) })
        {
            kit.Slab(Lapis, (x, 0.77, 0.2), (0.42, 0.03, 0.6));
            // A dome has no underside; its open rim at 0.78 is hidden inside the slab, which spans
            // 0.77 to 0.8.
            kit.Ball(flavour, (x, 0.78, 0.2), 0.19, 8, stretch: (1, 1, 1.4), arc: 90);
        }

        kit.Cutout(Porcelain, (0, 0.36, 0.58), Outlines.Star(0.24, waist: 0.42, points: 6));
        kit.Lathe(Wood, (0, 0.75, -0.35), 10, (0.05, 0), (0.27, 0.62));
        kit.Ball(Hex(0xFFD84A), (0, 1.5, -0.35), 0.32);
        kit.Hoop(Hex(0xFFE890), (0, 1.38, -0.35), 0.27, 0.08);
        kit.Ball(Pomegranate.Polished(), (0, 1.85, -0.35), 0.08, 6);
    }

    public static void BrickOven(Kit kit)
    {
        kit.Box(Cream, default, (1.6, 0.16, 1.4));
        // The inner scope applies first: depth shrinks to 0.88, then the result moves back by
        // 0.05. Nested the other way, the move would shrink too, to 0.044.
        using (kit.At((0, 0, -0.05)))
        using (kit.Stretched((1, 1, 0.88)))
        {
            kit.Ball(Hex(0xC95F38), (0, 0.16, 0), 0.78, 14, stretch: (1, 1.4, 1), arc: 90, top: Brick);
            // The hoop radii follow the dome, 0.78 wide and 0.78 * 1.4 = 1.092 high. At y = 0.5,
            // 0.34 above its base, the radius is 0.78 * sqrt(1 - (0.34 / 1.092)²) = 0.74. A hoop
            // that is moved up needs a smaller one.
            kit.Hoop(Cream, (0, 0.5, 0), 0.74, 0.03, 14);
            kit.Hoop(Turquoise, (0, 0.8, 0), 0.63, 0.05, 14);
            kit.Hoop(Cream, (0, 1.05, 0), 0.45, 0.03);
        }

        kit.Cutout(Cream, (0, 0.16, 0.3), Outlines.Arch(0.98, 0.85), 0.42);
        kit.Cutout(Hex(0x5A1E18), (0, 0.16, 0.73), Outlines.Arch(0.72, 0.66));
        kit.Cutout(Orange, (0, 0.17, 0.735), Outlines.Symmetric((0.26, 0), (0.24, 0.3), (0.1, 0.2), (0, 0.46)));
        kit.Cutout(Hex(0xFFE060), (0, 0.17, 0.74), Outlines.Symmetric((0.13, 0), (0, 0.26)));
        // The foot starts below the dome's crown at 1.252, and the last point drops back to 0.4 on
        // the axis to hollow the top.
        kit.Lathe(Brick, (0, 1.15, -0.15), 8, (0.18, 0), (0.16, 0.45), (0.22, 0.47), (0.22, 0.58), (0.12, 0.58), (0, 0.4));
    }
}
