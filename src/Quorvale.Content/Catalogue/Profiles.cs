namespace Quorvale.Content;

/// <summary>The pictures that stand for a player.</summary>
public static class Profiles
{
    public static readonly ProfileItemData[] Avatars =
    [
        Avatar("chef", "سرآشپز", People.Owner, Turquoise),
        Avatar("shirin", "شیرین", People.Guests[0].Look, Hex(0xFFCC50)),
        Avatar("arash", "آرش", People.Guests[1].Look, Hex(0xA8DC78)),
        Avatar("nazli", "نازلی", People.Guests[3].Look, Hex(0x8CC4F4)),
    ];

    public static readonly ProfileItemData[] Frames =
    [
        Frame("turquoise", "فیروزه", Turquoise, studs: Paper),
        Frame("pomegranate", "انار", Pomegranate, studs: Saffron),
    ];

    public static IEnumerable<ProfileItemData> All => Avatars.Concat(Frames);

    private static ProfileItemData Avatar(string id, string name, Look look, Color background)
    {
        var face = Kit.Shot(kit => Heads.Head(kit, look), pitch: 8, yaw: 12);
        return new ProfileItemData(id, name, ProfileItemKind.Avatar, new Sprite(100, 100, painter =>
        {
            painter.Circle(50, 50, 45, Paper);
            painter.Circle(50, 50, 40, Brush.Gradient(background.Lighter(0.45f), background));
            painter.Photo(face, 50, 49, 70, Ink, 1.5f);
        }));
    }

    private static ProfileItemData Frame(string id, string name, Color color, Color studs) =>
        new(id, name, ProfileItemKind.Frame, new Sprite(100, 100, painter =>
    {
        painter.Circle(50, 50, 44, Brush.Line(color.Darker(), 11));
        painter.Circle(50, 50, 44, Brush.Line(color, 8));
        foreach (var spot in Outlines.Star(44, waist: 1, points: 6)) painter.Shape(50 + spot.X, 50 + spot.Y, 3.4f, Outlines.Diamond, studs);
    }));
}
