/*
 * Holds the shared colours and the means to turn them into surfaces. A Color converts by itself to
 * a matt Paint, while Glazed and Polished give it a gloss. Darker and Lighter shift a Color
 * towards a warm dark or a warm light tone and return a Color, so a gloss has to be added after
 * them, not before.
 */
namespace Quorvale.Content;

/// <summary>A colour on a model, with a gloss from 0 (matt) to 1 (polished).</summary>
public readonly record struct Paint(Color Color, float Gloss)
{
    /// <summary>
    /// Lets a plain Color be passed wherever a Paint is expected. There is no conversion back: code
    /// that holds a Paint reads its Color property.
    /// </summary>
    public static implicit operator Paint(Color color) => new(color, 0);
}

public static class Palette
{
    // The building.
    public static readonly Color Cream = Hex(0xFFF3DA);
    public static readonly Color Plaster = Hex(0xFBE6C0);
    public static readonly Color Brick = Hex(0xDB7F4C);
    public static readonly Color Turquoise = Hex(0x22BDBA);
    public static readonly Color Lapis = Hex(0x2552B0);
    public static readonly Color Porcelain = Hex(0xFFFCF4);

    // Accents.
    public static readonly Color Saffron = Hex(0xFFC233);
    public static readonly Color Pomegranate = Hex(0xD8323C);
    public static readonly Color Pink = Hex(0xFF8FB0);
    public static readonly Color Plum = Hex(0x8A48B0);
    public static readonly Color Orange = Hex(0xFF8A24);
    public static readonly Color Sky = Hex(0x58B8EA);
    public static readonly Color CashGreen = Hex(0x4CC455);
    public static readonly Color Soot = Hex(0x38211C);
    /// <summary>
    /// Brass and Steel are Paints, unlike their neighbours, so the Color extensions below do not
    /// apply to them directly; take .Color first, which drops the gloss.
    /// </summary>
    public static readonly Paint Brass = Hex(0xF7B52E).Polished();
    public static readonly Paint Steel = new(Hex(0xC4E8FA), 0.2f);

    // Nature.
    public static readonly Color Wood = Hex(0xC9833F);
    public static readonly Color Walnut = Hex(0x84482A);
    public static readonly Color Honey = Hex(0xEDB565);
    public static readonly Color DarkLeaf = Hex(0x24874A);
    public static readonly Color Leaf = Hex(0x3F9E4A);
    public static readonly Color Lime = Hex(0x9AD84E);
    public static readonly Color Grass = Hex(0x86C858);
    public static readonly Color Water = Hex(0x45D8E6);

    // Pads on the floor.
    public static readonly Color PadIn = Hex(0xFFC93C);
    public static readonly Color PadOut = Hex(0x58C868);
    public static readonly Color PadLevel = Hex(0x3C8CE8);
    public static readonly Color PadUnlock = Hex(0x7A4FD0);

    // Screens.
    public static readonly Color White = Color.White;
    public static readonly Color Brown = Hex(0x8B5E3C);
    public static readonly Color Sand = Hex(0xD9C7AA);
    public static readonly Color Paper = Hex(0xFFF8EC);
    public static readonly Color Ink = Hex(0x4A2F1B);
    public static readonly Color Green = Hex(0x3F9E5A);
    public static readonly Color Red = Hex(0xB54A3A);
    public static readonly Color Dusk = Hex(0x2A1624);

    public static Color Hex(uint rgb) => Color.Hex(rgb);

    /// <summary>
    /// Sits between Steel's 0.2 and the full gloss of Polished.
    /// </summary>
    public static Paint Glazed(this Color color) => new(color, 0.38f);

    public static Paint Polished(this Color color) => new(color, 1);

    /// <summary>Darker and warmer. Mixing in black looks muddy.</summary>
    public static Color Darker(this Color color, float amount = 0.32f) => color.Mix(Hex(0x2A1208), amount);

    /// <summary>
    /// Mixes towards cream rather than pure white, for the same warmth at the light end.
    /// </summary>
    public static Color Lighter(this Color color, float amount = 0.25f) => color.Mix(Hex(0xFFFBEA), amount);
}
