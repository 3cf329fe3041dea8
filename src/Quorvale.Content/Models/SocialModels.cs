/*
 * Builds a trophy and a pair of heads from Kit primitives and from the looks of the first two
 * guests.
 */
namespace Quorvale.Content;

/// <summary>The things that stand for friends and rankings.</summary>
public static class SocialModels
{
    public static void Trophy(Kit kit)
    {
        kit.Box(Walnut, default, (0.44, 0.13, 0.44), 0.03);
        kit.Lathe(Brass, (0, 0.13, 0), 12, (0.17, 0), (0.15, 0.04), (0.05, 0.09), (0.05, 0.2), (0.18, 0.28), (0.27, 0.43), (0.3, 0.66), (0.26, 0.66));
        // Lies 0.02 below the rim at 0.79, so the cup looks hollow. Darker extends Color, hence
        // the step through Brass.Color, and the result is matt.
        kit.Disc(Brass.Color.Darker(0.25f), (0, 0.77, 0), 0.27, 12);
        kit.Cutout(Pomegranate, (0, 0.6, 0.28), Outlines.Star(0.1), 0.02);
        foreach (var side in Kit.Sides) kit.Ring(Brass, (side * 0.32, 0.6, 0), 0.12, 0.032);
    }

    public static void TwoFriends(Kit kit)
    {
        // Needs at least two entries in People.Guests.
        kit.Put(kit => Heads.Head(kit, People.Guests[1].Look), (0.33, 0.22, -0.4), yaw: -22);
        kit.Put(kit => Heads.Head(kit, People.Guests[0].Look), (-0.33, 0, 0), yaw: -10);
    }
}
