/*
 * Holds the pictures of the social screens, made once from models, strokes or painted paths and
 * then shared. ProfileScreen looks for Person by comparing sprites, so each field must go on
 * giving out the same instance.
 */
namespace Quorvale.Content;

public static class SocialIcons
{
    public static readonly Sprite Trophy = Icons.Of(SocialModels.Trophy, pitch: 16);
    public static readonly Sprite Friends = Icons.Of(SocialModels.TwoFriends, pitch: 8);

    /// <summary>
    /// The arc ends at 43.01, not 43, because a path arc whose ends coincide draws nothing.
    /// Person's head does the same.
    /// </summary>
    public static readonly Sprite Search = Icons.Strokes("M43 15A28 28 0 1 0 43.01 15M64 64L86 86", 13);
    public static readonly Sprite Back = Icons.Strokes("M16 50H82M54 22L84 50L54 78", 15);
    public static readonly Sprite Door = Icons.Strokes("M20 88V44Q20 22 50 10Q80 22 80 44V88ZM50 14V88M39 56V60M61 56V60", 9);
    public static readonly Sprite Home = Icons.Strokes("M10 50L50 13L90 50M22 42V87H78V42M50 87V63", 10);
    public static readonly Sprite Person = Icons.Strokes("M50 13A17 17 0 1 0 50.01 13M17 88Q17 60 50 60Q83 60 83 88Z", 10);

    public static readonly Sprite Heart = new(100, 100, painter => painter.Path("M50 90C-16 48 18 -8 50 28C82 -8 116 48 50 90Z", White));

    public static readonly Sprite Crown = new(120, 90, painter =>
    {
        const string Outline = "M18 80L8 22L38 44L60 8L82 44L112 22L102 80Z";
        // The darker shape is swollen by 5 and painted first, so it shows as a rim round the
        // gradient.
        painter.Path(Outline, new Brush(Saffron.Darker()) { Swell = 5 });
        painter.Path(Outline, Brush.Gradient(Saffron.Lighter(0.35f), Saffron));
        painter.Circle(60, 58, 9, Pomegranate);
    });
}
