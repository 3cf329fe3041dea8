/*
 * Paints two floor textures, 512 units square, that are laid once and not repeated. The dance
 * floor is a shared field, while Rug makes a new texture for each call from the colours it is
 * given. Both rely on painting order, since later shapes cover earlier ones.
 */
namespace Quorvale.Content;

/// <summary>What lies on the floors of the party rooms.</summary>
public static class PartyPatterns
{
    private const int Side = 512;
    private const int Middle = Side / 2;

    /// <summary>Dark, so that coloured light shows on it.</summary>
    public static readonly Texture DanceFloor = new PaintedTexture(Side, Side, painter =>
    {
        const int Tiles = 10;
        // Ten tiles of (512 - 32) / 10 = 48 units fill the space inside the border.
        const float Border = 16, Tile = (Side - 2 * Border) / Tiles;
        painter.Fill(Hex(0xF5C050));
        painter.Box(Border - 4, Border - 4, Side - 2 * Border + 8, Side - 2 * Border + 8, Hex(0x2A1C58));
        for (var i = 0; i < Tiles * Tiles; i++)
        {
            var (row, column) = Math.DivRem(i, Tiles);
            var (x, y, isEven) = (Border + column * Tile, Border + row * Tile, (row + column) % 2 == 0);
            // An inset of 1.5 on each side leaves a dark joint 3 wide between neighbours.
            painter.Box(x + 1.5f, y + 1.5f, Tile - 3, Tile - 3, Hex(isEven ? 0x362A70u : 0x4A3884), 5);
            if (isEven) painter.Shape(x + Tile / 2, y + Tile / 2, 9, Outlines.Star(1, waist: 0.4, points: 4), Hex(0xF5C050));
        }
    })
    { Repeats = false };

    /// <summary>A round rug with a scalloped edge and a ring of stars.</summary>
    public static Texture Rug(Color field, PartyColors colors) => new PaintedTexture(Side, Side, painter =>
    {
        const int Scallops = 30;
        for (var i = 0; i < Scallops; i++)
        {
            // Painted before the discs, which cover the inner part and leave the scallops. They
            // reach 226 + 26 = 252, just inside the edge at 256.
            using (painter.At(Middle, Middle, turn: i * 360f / Scallops)) painter.Circle(0, 226, 26, colors.Trim.Color);
        }

        // Largest first: each smaller disc leaves a ring of the one before it.
        foreach (var (radius, color) in new[] { (232, Paper), (226, field.Darker(0.2f)), (190, Paper), (185, field) })
            painter.Circle(Middle, Middle, radius, color);
        for (var i = 0; i < Scallops; i++)
        {
            // 208 is the middle of the band between 190 and 226.
            using (painter.At(Middle, Middle, turn: i * 360f / Scallops)) painter.Shape(0, 208, 12, Outlines.Star(1), colors[i].Lighter(0.2f));
        }

        painter.Shape(Middle, Middle, 175, Outlines.Star(1, waist: 0.8, points: 12), field.Lighter(0.12f));
    })
    { Repeats = false };
}
