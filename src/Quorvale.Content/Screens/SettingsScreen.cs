/*
 * Builds the settings window with its about and contact pages, attaches a SettingsManager that
 * holds the switches and the choices of avatar and frame, and returns it so that the caller can
 * open the window. The pages are siblings in one overlay, and the manager's methods open and close
 * them. Those methods are hooked to the buttons here, after the manager exists.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>The settings window, with its about and contact pages.</summary>
public static class SettingsScreen
{
    private const string About = """
        کافه کوروال از یک دکه‌ی کوچک چای شروع می‌شود: یک سماور، یک پیشخوان و صف مشتری‌ها.
        مواد را از قفسه بردار، به دستگاه برسان، سفارش را تحویل بده و با پولش کافه‌ات را بزرگ‌تر کن.
        برای راه رفتن، ماوس را روی صفحه بکش یا از کلیدهای WASD و جهت‌ها استفاده کن.
        """;

    private static readonly Sprite NoFrame = new(100, 100, painter =>
    {
        painter.Circle(50, 50, 45, Sand);
        // Scaled to 0.56, the sign covers 56 units from 22 to 78, so it sits in the middle of the
        // disc.
        using (painter.At(22, 22, scaleX: 0.56f)) Icons.NoEntry.Paint(painter);
    });

    public static SettingsManager Build(Node scene)
    {
        // ToList matters: the options are read twice, for the row of pictures and for the manager.
        // A lazy query would build new buttons the second time, and the manager would listen to
        // buttons that are not on the screen. Only items unlocked from the start are offered.
        var avatars = Profiles.Avatars.Where(avatar => avatar.IsDefaultUnlocked)
            .Select(avatar => new AvatarOption(avatar.ItemId, avatar.Icon, Choice(avatar.ItemId, avatar.Icon))).ToList();
        // The option for no frame goes first. Its own icon is null, since there is nothing to draw
        // around the avatar; the NoFrame picture serves only for its button.
        var frames = Profiles.Frames.Where(frame => frame.IsDefaultUnlocked)
            .Select(frame => new FrameOption(frame.ItemId, frame.Icon, Choice(frame.ItemId, frame.Icon)))
            .Prepend(new FrameOption("", null, Choice("no-frame", NoFrame))).ToList();

        // The first avatar is just the picture to start with, but it means that Profiles.Avatars
        // must not be empty. The frame lies over it, hidden and without a picture until one is
        // set.
        var page = Window("تنظیمات", Icons.Gear, close: out var close, height: 1400, content: Column(
            22,
            Section("تصویر من"),
            Row(
                36,
                Picture(Profiles.Avatars[0].Icon, 270, out var avatar).Holding(Picture(null, 270, out var frame).Hidden()),
                Column(14, Row(14, avatars.Select(option => option.SelectButton!.Widget)), Row(14, frames.Select(option => option.SelectButton!.Widget)))
                    .Flexible()).Wide(),
            Section("صدا و لرزش"),
            Switch("موسیقی", Icons.Music, out var music),
            Switch("صدا", Icons.Speaker, out var sound),
            Switch("لرزش", Icons.Vibration, out var vibration),
            Switch("اعلان‌ها", Icons.Bell, out var notifications),
            new Widget("Gap").Sized(0, 10),
            Row(32, Button("درباره‌ی ما", Icons.Info, out var openAbout), Button("تماس با ما", Icons.Mail, out var openContact, PadLevel))));
        var (about, contact) = (AboutPage(out var closeAbout), ContactPage(out var closeContact));

        var settings = scene.Add(Overlay("SettingsScreen", Layer.Windows).Holding(page, about, contact)).Attach(new SettingsManager
        {
            SettingsPanel = page,
            AboutUsPanel = about,
            ContactUsPanel = contact,
            MusicToggle = music,
            SoundToggle = sound,
            VibrationToggle = vibration,
            NotificationsToggle = notifications,
            PlayerAvatarImage = avatar,
            PlayerAvatarFrameImage = frame,
            AvatarOptions = avatars,
            FrameOptions = frames,
        });
        close.OnClick.Add(settings.CloseSettings);
        openAbout.OnClick.Add(settings.OpenAboutUs);
        closeAbout.OnClick.Add(settings.CloseAboutUs);
        openContact.OnClick.Add(settings.OpenContactUs);
        closeContact.OnClick.Add(settings.CloseContactUs);
        return settings;
    }

    /// <summary>
    /// The button is attached to the picture itself, so the whole picture can be pressed, and Build
    /// gets the widget back through the button.
    /// </summary>
    private static Button Choice(string id, Sprite? picture) => Picture(picture, 132).Named(id).Attach(new Button());

    private static Widget AboutPage(out Button close) => Window("درباره‌ی ما", Icons.Teapot, close: out close, height: 1200, content: Column(
        16,
        Picture(Icons.Samovar, 300),
        Heading("کافه کوروال", 64),
        Paragraph(About),
        Paragraph($"نسخه‌ی {GameSettings.AppVersion}  •  قلم: Vazirmatn", 32, TextAlign.Center)));

    private static Widget ContactPage(out Button close) => Window("تماس با ما", Icons.Mail, close: out close, height: 860, content: Column(
        28,
        Paragraph("پیشنهاد یا مشکلی داری؟ خوشحال می‌شویم از تو بشنویم.", align: TextAlign.Center),
        Link("وب‌سایت", Icons.Globe, Green, GameSettings.Current.Links.Website),
        Link("پشتیبانی", Icons.Mail, PadLevel, GameSettings.Current.Links.Support),
        Link("کانال خبرها", Icons.Send, Plum, GameSettings.Current.Links.Channel)));

    /// <summary>
    /// The address is read from the settings when the page is built and kept by the click handler,
    /// so a later change to the settings does not reach a button that already exists.
    /// </summary>
    private static Widget Link(string caption, Sprite sign, Color color, string url)
    {
        var link = Button(caption, sign, out var button, color).Sized(640, 116);
        button.OnClick.Add(() => URLOpener.OpenLink(url));
        return link;
    }
}
