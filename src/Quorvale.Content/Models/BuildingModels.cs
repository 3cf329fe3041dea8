/*
 * Draws pieces of architecture into a Kit, from garden walls to whole houses. The methods share no
 * state: each sends shapes to the kit it is given, with y counted up from the ground and the front
 * towards positive z. House joins others together, as it places Window three times and then runs
 * the roof it is handed, for which Dome and WindTower have the right signature. Flat decoration
 * lies slightly in front of the solid behind it, and that gap must survive a change of size.
 */
namespace Quorvale.Content;

/// <summary>Walls, gates and houses. A wall runs along x.</summary>
public static class BuildingModels
{
    public const float WallThickness = 0.36f;

    /// <summary>
    /// Half the thickness plus 0.005 gives 0.185; at exactly 0.18 a facing would share the wall's
    /// plane and flicker.
    /// </summary>
    private const double Face = WallThickness / 2 + 0.005;

    /// <summary>Low enough that nothing behind it is hidden.</summary>
    public static void LowWall(Kit kit, double length)
    {
        kit.Slab(Brick, default, (length, 0.72, WallThickness));
        kit.Facing(Patterns.Bricks, (0, 0, Face), length, 0.42, tile: 1.2);
        kit.Facing(Patterns.TileBand, (0, 0.42, Face), length, 0.3, tile: 0.3);
        kit.Box(Cream, (0, 0.71, 0), (length, 0.13, 0.48), 0.056);
    }

    public static void Post(Kit kit)
    {
        kit.Box(Plaster, default, (0.56, 1.1, 0.56), 0.06);
        kit.Box(Turquoise, (0, 1.08, 0), (0.68, 0.12, 0.68));
        kit.Lathe(Lapis.Glazed(), (0, 1.2, 0), 8, (0.1, 0), (0.19, 0.12), (0.13, 0.26), (0, 0.4));
    }

    public static void TallWall(Kit kit, double length, Color plaster)
    {
        kit.Slab(plaster, default, (length, 3.5, WallThickness));
        kit.Facing(Patterns.Bricks, (0, 0, Face), length, 0.9, tile: 1.2);
        // Shifted 0.05 forward, its front stands at 0.23 against the wall's 0.18, and it covers
        // the bricks' upper edge at 0.9.
        kit.Slab(Turquoise, (0, 0.88, 0.05), (length, 0.08, WallThickness));
        kit.Facing(Patterns.TileBand, (0, 3, Face), length, 0.45, tile: 0.45);
        kit.Box(Brick, (0, 3.45, 0), (length + 0.3, 0.16, 0.46), 0.06);
    }

    /// <summary>To be put on a wall, at the wall's own origin.</summary>
    public static void Window(Kit kit)
    {
        kit.Cutout(Turquoise, (0, 1.04, 0.18), Outlines.Arch(1.62, 2), 0.1);
        kit.Facing(Patterns.StainedGlass, (0, 1.18, 0.29), 1.28, 1.64, shading: Shading.Decal);
        kit.Box(Cream, (0, 0.98, 0.28), (1.78, 0.12, 0.3), 0.04);
    }

    public static void GateTower(Kit kit)
    {
        kit.Box(Brick, default, (0.95, 1.7, 0.95), 0.07);
        foreach (var yaw in (int[])[0, 90])
        {
            using var _ = kit.At(yaw: yaw);
            kit.Cutout(Cream, (0, 0.25, 0.48), Outlines.Arch(0.7, 1.3));
            kit.Cutout(Lapis, (0, 0.32, 0.49), Outlines.Arch(0.52, 1.12));
            kit.Cutout(Saffron, (0, 0.85, 0.5), Outlines.Star(0.17));
        }

        kit.Box(Cream, (0, 1.68, 0), (1.12, 0.14, 1.12), 0.06);
        kit.Lathe(Turquoise.Glazed(), (0, 1.82, 0), 14, (0.38, 0), (0.5, 0.2), (0.46, 0.45), (0.2, 0.75), (0, 1));
        kit.Ball(Brass, (0, 2.84, 0), 0.08, 6);
    }

    public static void House(Kit kit, Color plaster, Action<Kit> roof)
    {
        const double Height = 3.7;
        kit.Box(plaster, default, (8, Height, 6), 0.12);
        kit.Box(Cream, (0, Height, 0), (8.3, 0.2, 6.3), 0.08);
        kit.Slab(Hex(0xEBB27A), (0, Height + 0.2, 0), (7.5, 0.01, 5.5));
        kit.Facing(Patterns.TileBand, (0, Height - 0.6, 3.01), 7.7, 0.5, tile: 0.5);
        // Window expects the middle of a wall at z 0 and its face at 0.18. Scaled, that face comes
        // to 2.85 + 0.18 * 0.92 = 3.016, just outside the house front at 3.
        for (var window = -1; window <= 1; window++) kit.Put(Window, (window * 2.4, 0, 2.85), scale: 0.92);
        kit.Put(roof, (0, Height, 0));
    }

    public static void Dome(Kit kit)
    {
        kit.Cylinder(Cream, default, 1.75, 0.9, 24);
        kit.Lathe(Turquoise.Glazed(), (0, 0.9, 0), 24, (1.7, 0), (1.95, 0.6), (1.85, 1.3), (1.35, 2.1), (0.5, 2.8), (0, 3.5));
        // Both hoops follow the profile above: 1.5 is 0.9 + 0.6, where the dome is 1.95 wide, and
        // 2.2 is 0.9 + 1.3, where it is 1.85.
        kit.Hoop(Saffron, (0, 1.5, 0), 1.94, 0.09, 24);
        kit.Hoop(Lapis, (0, 2.2, 0), 1.85, 0.07, 24);
        kit.Ball(Brass, (0, 4.5, 0), 0.2);
    }

    public static void WindTower(Kit kit)
    {
        kit.Box(Plaster, (-1, 0, 0), (1.7, 2.6, 1.7), 0.08);
        kit.Box(Brick, (-1, 2.6, 0), (2, 0.2, 2), 0.08);
        kit.Ball(Hex(0xF2C48A), (1.6, 0.2, 0.5), 1.2, 12, stretch: (1, 0.7, 1), arc: 90);
        for (var vent = 0; vent < 6; vent++)
        {
            // Whole-number division picks the side and the remainder the column: vent 4 gives yaw
            // 90 and column 0, the middle of the second side.
            using (kit.At((-1, 1, 0), yaw: vent / 3 * 90)) kit.Cutout(Walnut, ((vent % 3 - 1) * 0.48, 0, 0.86), Outlines.Arch(0.28, 1.35));
        }
    }
}
