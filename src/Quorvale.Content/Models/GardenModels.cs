/*
 * Draws greenery, a fountain pool and street furniture into a Kit, standing on the ground around
 * the origin. Pot and Tree are shared shapes that the public methods colour and add to. Leaves,
 * flowers and fruit are scattered by arithmetic on the loop's index instead of by chance, so a
 * model comes out the same each time. Much of what is added later is placed by numbers that fit
 * the shape beneath, so resizing a pot, bush or crown means moving what sits on it.
 */
namespace Quorvale.Content;

/// <summary>Plants, water, and what stands in the street.</summary>
public static class GardenModels
{
    private static readonly Color Shrub = Hex(0x2A8A48);

    public static void LeafyPot(Kit kit)
    {
        using var _ = kit.At(scale: 1.2);
        Pot(kit, Turquoise);
        for (var i = 0; i < 9; i++)
        {
            // Turning by 137 degrees each time keeps the leaves from lining up. The whole-number
            // division i / 3 makes three rings of three, leaning by 14, 35 and 56 degrees.
            using (kit.At((0, 0.5, 0), yaw: i * 137, pitch: 14 + i / 3 * 21))
                kit.Ball(Shrub, (0, 0.45, 0), 0.48, 6, stretch: (0.36, 1, 0.1), top: i % 2 == 0 ? Lime : Hex(0x58C050));
        }
    }

    public static void FlowerPot(Kit kit, Color pot, Color flower)
    {
        Pot(kit, pot);
        kit.Ball(Shrub, (0, 0.72, 0), 0.4, 8, stretch: (1, 0.75, 1), top: Hex(0x74C84C));
        kit.Ball(flower, (0, 1.03, 0), 0.1, 5);
        // At this distance the surface of the bush is about 0.94 high, so the flowers sit half
        // sunk in it.
        for (var angle = 0; angle < 360; angle += 72) kit.Ball(flower, Xyz.Around(0.27, angle, 0.93), 0.1, 5);
    }

    public static void GreenTree(Kit kit) => Tree(kit, DarkLeaf, Lime);

    public static void BlossomTree(Kit kit) => Tree(kit, Hex(0xE8689A), Hex(0xFFD0DE));

    public static void PomegranateTree(Kit kit)
    {
        GreenTree(kit);
        for (var i = 0; i < 5; i++)
        {
            // The distances and heights follow the crown that Tree draws: one ring of fruit around
            // its lower balls and, below, a second one higher and closer in. They have to change
            // with it.
            kit.Put(PropModels.PomegranateFruit, Xyz.Around(1.17, i * 72 + 32, 2.12 + i % 2 * 0.2));
            kit.Put(PropModels.PomegranateFruit, Xyz.Around(0.68, i * 72 + 63, 2.85 - i % 2 * 0.1));
        }
    }

    public static void Cypress(Kit kit)
    {
        kit.Cylinder(Walnut, default, 0.12, 0.5, 5);
        kit.Lathe(Hex(0x2C9154), (0, 0.3, 0), 9, (0.2, 0), (0.58, 0.4), (0.66, 1), (0.52, 1.9), (0.28, 2.8), (0, 3.5));
    }

    public static void Bush(Kit kit, Color flower)
    {
        // The arc cuts off the ball's underside. It ends at 0.35 + 0.51 * cos 130°, about 0.02
        // above the ground, where a whole ball would reach 0.16 below it.
        kit.Ball(Shrub, (0, 0.35, 0), 0.6, 8, stretch: (1.2, 0.85, 1), arc: 130, top: Hex(0x86D04E));
        for (var i = 0; i < 4; i++) kit.Ball(flower, Xyz.Around(0.36, i * 97, 0.76), 0.11, 4);
    }

    public static void Bed(Kit kit)
    {
        kit.Box(Brick, default, (1.35, 0.26, 1.35), 0.06);
        kit.Slab(Hex(0x6CBE48), (0, 0.2, 0), (1.1, 0.08, 1.1));
    }

    public static void StarPool(Kit kit)
    {
        var spray = Hex(0xD0FAFF);
        kit.Inlay(Turquoise, default, Outlines.Star(2.05), height: 0.3);
        kit.Inlay(Cream, (0, 0.3, 0), Outlines.Star(2.14), height: 0.08);
        // Each star is smaller than the one before and lies 0.003 higher, so a rim of every colour
        // stays visible and no two surfaces share a height.
        foreach (var (layer, (radius, color)) in new[] { (2.06, Lapis), (1.72, Cream), (1.65, Hex(0x14A8C8)), (1.48, Water) }.Index())
            kit.Inlay(color, (0, 0.383 + layer * 0.003, 0), Outlines.Star(radius));

        var rim = Outlines.Star(1.89);
        for (var i = 0; i < rim.Length * 4; i++)
        {
            // Puts four marks on each edge, at 0, 0.25, 0.5 and 0.75 of its length. The far corner
            // is left to the next edge, and the remainder leads the last edge back to the first
            // point. Corners get the golden marks.
            var spot = Vector2.Lerp(rim[i / 4], rim[(i / 4 + 1) % rim.Length], i % 4 / 4f);
            kit.Inlay(i % 4 == 0 ? Saffron : Water, spot.InSpace(0.39f), Outlines.Star(0.09, waist: 1, points: 2));
        }

        kit.Hoop(spray, (0, 0.39, 0), 0.72, 0.025, 16);
        kit.Hoop(spray, (0, 0.39, 0), 1.02, 0.018, 16);
        kit.Lathe(Turquoise.Glazed(), (0, 0.38, 0), 12, (0.25, 0), (0.12, 0.2), (0.2, 0.4), (0.52, 0.58), (0.45, 0.58));
        kit.Disc(Hex(0x9AF0F8), (0, 0.95, 0), 0.46, 12);
        kit.Lathe(spray, (0, 0.95, 0), 8, (0.06, 0), (0.05, 0.4), (0.16, 0.5), (0, 0.6));
        for (var fish = 0; fish < 3; fish++)
        {
            // Only the turn differs between the fish, at 20, 135 and 250 degrees; each swims 1.15
            // out along its own axis.
            using var _ = kit.At((0, 0.4, 0), yaw: fish * 115 + 20);
            kit.Ball(Hex(0xFF6020), (0, 0, 1.15), 0.09, 6, stretch: (1.9, 0.3, 1));
            kit.Ball(Orange, (0.2, 0, 1.15), 0.07, 4, stretch: (1, 0.3, 1));
        }
    }

    public static void StreetLamp(Kit kit)
    {
        var iron = Hex(0x1D5A78);
        kit.Lathe(iron, default, 8, (0.22, 0), (0.18, 0.3), (0.07, 0.5), (0.06, 2.6), (0.2, 2.7));
        kit.Ball(Hex(0xFFD850), (0, 2.95, 0), 0.36, top: Hex(0xFFF8C8));
        kit.Lathe(iron, (0, 3.27, 0), 6, (0.15, 0), (0.06, 0.1), (0, 0.26));
    }

    /// <summary>Parked side on.</summary>
    public static void Car(Kit kit, Color color)
    {
        kit.Box(color.Glazed(), (0, 0.25, 0), (4, 0.7, 1.8), 0.24);
        kit.Box(Hex(0x8FDCF5).Polished(), (-0.2, 0.8, 0), (2.2, 0.7, 1.6), 0.26);
        kit.Box(color.Glazed(), (-0.2, 1.4, 0), (1.9, 0.14, 1.45), 0.07);
        // Slightly wider than the glass, 1.63 against 1.6, so that the pillar shows on both sides.
        kit.Slab(color, (-0.2, 0.9, 0), (0.14, 0.55, 1.63));
        foreach (var end in Kit.Sides)
        {
            kit.Box(Porcelain, (end * 2, 0.3, 0), (0.16, 0.16, 1.7), 0.06);
            foreach (var side in Kit.Sides)
            {
                // The end at +x is the front, with white lamps; the other has red ones.
                kit.Ball(end > 0 ? Porcelain : Pomegranate, (end * 1.95, 0.68, side * 0.55), 0.15, 6);
                // Lays the cylinder on its side, pointing outwards. Its axis is as high as its
                // radius, 0.38, so the wheel just touches the ground, and it ends at 0.95, a
                // little outside the body's 0.9.
                using var wheel = kit.At((end * 1.2, 0.38, side * 0.68), pitch: side * 90);
                kit.Cylinder(Hex(0x38304A), default, 0.38, 0.27);
                kit.Disc(Cream, (0, 0.28, 0), 0.2);
            }
        }
    }

    private static void Pot(Kit kit, Color glaze)
    {
        kit.Lathe(glaze.Glazed(), default, 10, (0.22, 0), (0.36, 0.25), (0.33, 0.46), (0.38, 0.54), (0.3, 0.54));
        // Slightly wider than the pot's opening of 0.3, so the soil's edge is hidden under the
        // lip.
        kit.Disc(Hex(0x5A3420), (0, 0.52, 0), 0.31);
    }

    private static void Tree(Kit kit, Color shade, Color sunlit)
    {
        kit.Lathe(Walnut, default, 7, (0.24, 0), (0.14, 0.3), (0.12, 1.6));
        kit.Ball(shade, (0, 2.3, 0), 0.92, 12, stretch: (1, 0.9, 1), top: sunlit);
        // Five smaller balls break up the crown's outline. They alternate between heights of 1.8
        // and 2, and their tops are a little duller than the main ball's.
        for (var i = 0; i < 5; i++)
            kit.Ball(shade, Xyz.Around(0.7, i * 72 + 23, 1.8 + i % 2 * 0.2), 0.6, 9, stretch: (1, 0.9, 1), top: sunlit.Mix(shade, 0.2f));
    }
}
