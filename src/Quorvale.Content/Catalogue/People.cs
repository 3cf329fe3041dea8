/*
 * Defines the looks and voices of the cafe's people in one place, for diners, party guests,
 * profile pictures and the playable chef to draw on. The colours must stay above Owner and Guests,
 * which read them as they initialise.
 */
namespace Quorvale.Content;

/// <summary>A kind of guest, wherever in the cafe it turns up.</summary>
/// <param name="Voice">The pitch of the voice, in hertz.</param>
public sealed record Guest(string Id, Look Look, double Voice);

public static class People
{
    private static readonly Color BlackHair = Hex(0x3A2630), BrownHair = Hex(0x42261A), Chestnut = Hex(0x7A3E1C), GreyHair = Hex(0xEDE6E0);
    private static readonly Color Navy = Hex(0x33305A);

    public static readonly Look Owner = new(Porcelain, Lapis, BrownHair, Heads.ChefsHat) { Apron = Pomegranate, HasMoustache = true };

    /// <summary>
    /// The order matters to BirthdayRooms, which gives out party hats by position. The ids matter
    /// to Profiles, which looks guests up by them and throws if one is gone, and to Diners, which
    /// uses them as customer type ids.
    /// </summary>
    public static readonly Guest[] Guests =
    [
        new("shirin", new(Saffron, Lapis, BrownHair, Heads.Scarf) { Accent = Hex(0xE8486A) }, Voice: 300),
        new("arash", new(PadLevel, Navy, BlackHair, Heads.ShortHair) { Skin = Look.OliveSkin }, Voice: 175),
        new("grandfather", new(Hex(0x58B85A), Walnut, GreyHair, Heads.FeltHat) { Accent = Hex(0x9A5A34), HasMoustache = true, HasGlasses = true }, Voice: 135),
        new("nazli", new(Pink, Porcelain, Chestnut, Heads.Buns) { Accent = Turquoise }, Voice: 390),
        new("grandmother", new(Plum, Navy, GreyHair, Heads.Scarf) { Accent = Hex(0x5FD0C8), Skin = Look.OliveSkin, HasGlasses = true }, Voice: 245),
        new("kian", new(Orange, Lapis, Hex(0x8A4A22), Heads.ShortHair) { HasGlasses = true }, Voice: 215),
        new("navid", new(Pomegranate, Navy, BlackHair, Heads.Cap) { Accent = Lapis, Skin = Look.BrownSkin }, Voice: 190),
        new("leila", new(Turquoise, Cream, Hex(0x5A301C), Heads.Scarf) { Accent = Hex(0x9A6CE0) }, Voice: 280),
    ];
}
