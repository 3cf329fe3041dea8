namespace Quorvale.Content;

/// <summary>What someone wears on the head. Each is a way of dressing a bare head, given the wearer.</summary>
public delegate void Headwear(Kit kit, Look look);

/// <summary>What a person looks like.</summary>
public sealed record Look(Color Top, Color Legs, Color Hair, Headwear Headwear)
{
    public static readonly Color FairSkin = Hex(0xFFCFA3);
    public static readonly Color OliveSkin = Hex(0xF2B583);
    public static readonly Color BrownSkin = Hex(0xD4925E);

    public Color Skin { get; init; } = FairSkin;

    /// <summary>The colour of a scarf, a cap or hair ties.</summary>
    public Color Accent { get; init; } = Pomegranate;

    public Color? Apron { get; init; }
    public Color? PartyHat { get; init; }
    public bool HasMoustache { get; init; }
    public bool HasGlasses { get; init; }

    public bool WearsScarf => Headwear == Heads.Scarf;
}
