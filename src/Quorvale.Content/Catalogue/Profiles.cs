/*
 * Builds the avatars and frames of player profiles and hands them to the ProfileManager. Avatar
 * and Frame make the basic items, while Costing and Trophy return copies that are locked, the
 * first for sale and the second not. The pictures are painted on squares of 100 by 100 centred on
 * 50, 50, so a frame fits around an avatar. The painting methods work from back to front, with a
 * darker, larger shape under each lighter one as its outline.
 */
namespace Quorvale.Content;

/// <summary>The pictures that stand for a player.</summary>
public static class Profiles
{
    /// <summary>
    /// Must stay above Frames, as the trophies are given these colours while that array
    /// initialises.
    /// </summary>
    public static readonly Color Gold = Saffron, Silver = Hex(0xB4D4F6), Bronze = Hex(0xE8985E);

    /// <summary>None shares its id with a playable character, or the picture would go blank when another character is chosen.</summary>
    public static readonly ProfileItemData[] Avatars =
    [
        Avatar("owner", "سرآشپز", People.Owner, Turquoise),
        Avatar("shirin", "شیرین", Guest("shirin"), Hex(0xFFCC50)),
        Avatar("arash", "آرش", Guest("arash"), Hex(0xA8DC78)),
        Avatar("nazli", "نازلی", Guest("nazli"), Hex(0x8CC4F4)),
        Avatar("kian", "کیان", Guest("kian"), Hex(0xC8A8F0)).Costing(10),
        Avatar("leila", "لیلا", Guest("leila"), Hex(0x9CE0C8)).Costing(10),
        Avatar("navid", "نوید", Guest("navid"), Hex(0xFFB070)).Costing(20),
        Avatar("grandmother", "مادربزرگ", Guest("grandmother"), Pink).Costing(20),
        Avatar("grandfather", "پدربزرگ", Guest("grandfather"), Hex(0xB8E070)).Costing(30),
        Avatar("confectioner", "قناد", new Look(Porcelain, Lapis, Hex(0xB8602A), Heads.ChefsHat) { Accent = Pink, Skin = Look.OliveSkin }, Plum).Costing(40),
        Avatar("mahsa", "مهسا", Guest("shirin") with { Accent = Saffron, Skin = Look.BrownSkin }, Pomegranate).Costing(50),
        Avatar("khan", "خان", Guest("arash") with { Headwear = Heads.FeltHat, Accent = Pomegranate, HasMoustache = true }, Lapis).Costing(80),
    ];

    public static readonly ProfileItemData[] Frames =
    [
        Frame("turquoise", "فیروزه", painter => Studded(painter, Turquoise, studs: Paper)),
        Frame("pomegranate", "انار", painter => Studded(painter, Pomegranate, studs: Saffron)),
        Frame("blossom", "شکوفه", Blossoms).Costing(60),
        Trophy("bronze", "برنزی", Bronze),
        Trophy("silver", "نقره‌ای", Silver),
        Trophy("gold", "طلایی", Gold),
    ];

    public static IEnumerable<ProfileItemData> All => Avatars.Concat(Frames);

    /// <summary>There is no default frame: the settings page stores "no frame" as a blank, which a default would fill at the next start.</summary>
    public static ProfileManager Manager() =>
        new() { Items = [.. All], DefaultAvatar = Avatars[0], GemIcon = Icons.Gem, CoinIcon = Icons.Cash, FallbackIcon = Icons.Gift };

    /// <summary>
    /// Throws if no guest has the id, and as Avatars calls it while initialising, a guest renamed
    /// in People would make the whole class unusable.
    /// </summary>
    private static Look Guest(string id) => People.Guests.Single(guest => guest.Id == id).Look;

    /// <summary>
    /// Sets the lock and the price together, as a price alone would leave the item at its default
    /// unlocked state. Items that skip this call keep that default.
    /// </summary>
    private static ProfileItemData Costing(this ProfileItemData item, int gems) => item with { IsDefaultUnlocked = false, GemPrice = gems };

    private static ProfileItemData Avatar(string id, string name, Look look, Color background)
    {
        // Taken once, outside the paint callback, so that repainting the sprite reuses the same
        // shot of the head.
        var face = Kit.Shot(kit => Heads.Head(kit, look), pitch: 8, yaw: 12);
        return new ProfileItemData(id, name, ProfileItemKind.Avatar, new Sprite(100, 100, painter =>
        {
            // The coloured disc of radius 40 covers all but the outer 5 units of this one, which
            // remain as a pale ring.
            painter.Circle(50, 50, 45, Paper);
            painter.Circle(50, 50, 40, Brush.Gradient(background.Lighter(0.45f), background));
            painter.Photo(face, 50, 49, 70, Ink, 1.5f);
        }));
    }

    private static ProfileItemData Frame(string id, string name, Action<Painter> paint) => new(id, name, ProfileItemKind.Frame, new Sprite(100, 100, paint));

    /// <summary>Won on the leaderboards, and not for sale.</summary>
    private static ProfileItemData Trophy(string id, string name, Color metal) =>
        Frame(id, name, painter => Laurels(painter, metal)) with { IsDefaultUnlocked = false, IsPurchasable = false };

    /// <summary>
    /// The dark line is 3 wider and drawn first, so 1.5 of it shows on either side. At radius 44
    /// and width 8 it reaches 49.5, just inside the sprite's edge at 50.
    /// </summary>
    private static void Rim(Painter painter, Color color, float radius, float width)
    {
        painter.Circle(50, 50, radius, Brush.Line(color.Darker(), width + 3));
        painter.Circle(50, 50, radius, Brush.Line(color, width));
    }

    private static void Studded(Painter painter, Color color, Color studs)
    {
        Rim(painter, color, radius: 44, width: 8);
        // With a waist of 1 the star's inner corners lie as far out as its tips, so its outline
        // serves as a ring of evenly spaced spots along the middle of the rim.
        foreach (var spot in Outlines.Star(44, waist: 1, points: 6)) painter.Shape(50 + spot.X, 50 + spot.Y, 3.4f, Outlines.Diamond, studs);
    }

    private static void Blossoms(Painter painter)
    {
        Rim(painter, Leaf, radius: 43, width: 6);
        foreach (var flower in Outlines.Star(42, waist: 1, points: 5))
        {
            // Moves the origin to the flower until the end of this turn of the loop, so the
            // circles below are placed around 0, 0.
            using var _ = painter.At(50 + flower.X, 50 + flower.Y);
            painter.Circle(0, 0, 6, Pink.Darker());
            // Every second corner is skipped to leave five petals. They reach 4.2 + 3.3 = 7.5 from
            // the centre, beyond the dark disc of 6, which shows only in the notches between them.
            foreach (var petal in Outlines.Star(4.2, waist: 1, points: 5).Where((_, i) => i % 2 == 0)) painter.Circle(petal.X, petal.Y, 3.3f, Pink);
            painter.Circle(0, 0, 2.3f, Saffron.Lighter());
        }
    }

    private static void Laurels(Painter painter, Color metal)
    {
        const string Crown = "M37 17L34 4L43 9L50 2L57 9L66 4L63 17Z";
        Rim(painter, metal, radius: 42, width: 6);
        foreach (var side in Kit.Sides)
        {
            // Gives seven leaves a side, at 112, 95, 78, 61, 44, 27 and 10 degrees from the
            // bottom. Stopping short of 0 keeps the branches apart below, and starting at 112
            // leaves the top free for the crown.
            for (var turn = 112; turn > 0; turn -= 17)
            {
                // The order of the two moves matters: the first turns the axes about the centre,
                // and the second goes 43 out along them and tilts the leaf by 22 degrees. Both are
                // undone before the next leaf.
                using var around = painter.At(50, 50, turn: side * turn);
                using var leaf = painter.At(0, 43, turn: side * 22);
                painter.Oval(0, 0, 8.4f, 4.8f, metal.Darker());
                painter.Oval(0, 0, 7.2f, 3.6f, metal.Lighter(0.35f));
            }
        }

        // Drawn after the rim and leaves, so that the crown covers the rim where they cross.
        painter.Path(Crown, new Brush(metal.Darker()) { Swell = 1.6f });
        painter.Path(Crown, Brush.Gradient(metal.Lighter(0.5f), metal));
        painter.Circle(50, 12, 2.4f, Pomegranate);
    }
}
