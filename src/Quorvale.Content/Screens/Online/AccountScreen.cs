/*
 * Builds the account window and the recovery window in one overlay and hands their parts to an
 * AccountPanel, which does the work at run time. The form, the signed-in view, the save conflict
 * and the restart notice share one place in the window, above a common status line. The helpers at
 * the end make the pieces that only this screen needs, and pass labels and buttons back through
 * out parameters so that Build can give them to the panel.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>The account window with its four views, and the recovery code that lies over them.</summary>
public static class AccountScreen
{
    private const string Title = "حساب من";
    private const string LeaveAccount = "خروج از حساب";
    private const float WideButton = 720;

    /// <summary>
    /// Needs cafe.Hud, because the button that opens the window goes into the side menu. Menu
    /// entries stack in the order they are added, so the order in which screens are built is also
    /// the order of the menu.
    /// </summary>
    public static void Build(CafeScene cafe)
    {
        // One form serves more than one mode: the captions of the submit button and of the link
        // below it start empty, and the panel receives both labels to fill them. Fields that take
        // Latin text keep Latin digits, so that an id or address shows as it was typed.
        var form = Column(
            20,
            Banner(OnlineIcons.CafeOnCloud, Lettering("با یک حساب، کافه‌ات پشتیبان دارد؛ جایزه می‌گیری و به کافه‌ی دوست‌هایت سر می‌زنی.", out _)),
            Field("آیدی", out var username, keepsLatinDigits: true).Named("Username"),
            Field("ایمیل", out var email, keepsLatinDigits: true).Named("Email"),
            Field("رمز عبور", out var password, isMasked: true).Named("Password"),
            Link("رمزم را فراموش کرده‌ام", out var forgot, out _).Sized(WideButton, 108),
            Button("", Icons.Check, out var submit, out var submitLabel).Named("Submit").Sized(WideButton, 124),
            Link("", out var switchMode, out var switchLabel).Named("SwitchMode"));
        username.MaxLength = 254;

        var account = Column(
            26,
            Banner(OnlineIcons.CafeOnCloud, Lettering("", out var loggedIn, keepsLatinDigits: true)),
            Paragraph("کافه‌ات هر چند دقیقه خودش روی سرور ذخیره می‌شود.", 38, TextAlign.Center),
            Button("همین حالا ذخیره کن", OnlineIcons.Again, out var syncNow).Sized(WideButton, 124),
            Button("کد بازیابی تازه", OnlineIcons.Key, out var newRecovery, PadLevel).Sized(WideButton, 124),
            Button(LeaveAccount, OnlineIcons.Leave, out var logout, Red).Sized(WideButton, 124));

        // Asks which save stays, the one on the server or the one on this device. Logging out is
        // the third way, and needs a button of its own because the one in the account view is out
        // of sight here.
        var conflict = Column(
            24,
            Row(40, Picture(OnlineIcons.Cloud, 170), Heading("کدام بماند؟", 56), Picture(Icons.Samovar, 170)),
            Sheet(Paragraph("", out var conflictText, 38, TextAlign.Center)),
            Row(32, Button("سیو سرور را بگیر", OnlineIcons.Cloud, out var useCloud, PadLevel), Button("همین سیو بماند", OnlineIcons.Device, out var keepLocal)),
            Button(LeaveAccount, OnlineIcons.Leave, out var leaveConflict, Red).Sized(WideButton, 116));

        // Shown after the server's save has been put on this device. The text asks the player to
        // close the game and open it again, so the view offers only the button to quit.
        var restart = Column(
            30,
            Showcase(OnlineIcons.CafeOnCloud, 460),
            Heading("کافه‌ات برگشت!", 64),
            Paragraph("سیو سرور روی این دستگاه نشست. برای ادامه، بازی را ببند و دوباره باز کن.", align: TextAlign.Center),
            Button("بستن بازی", OnlineIcons.Leave, out var quit).Sized(WideButton, 124));

        var status = StatusLine(out var statusText).Docked(Anchor.Bottom).Wide();
        // The four views are docked to the same spot and would cover one another, so no more than
        // one can be shown at a time. The status line is docked to the bottom of the same group
        // and stays whichever view is up.
        var window = Window(Title, OnlineIcons.Key, close: out var close, height: 1220, content: Group("Views", status).Filling()
            .Holding(new[] { form, account, conflict, restart }.Select(view => view.Docked(Anchor.Top, y: -10).Wide()))).Named("AccountWindow");
        var recovery = RecoveryWindow(out var code, out var copy, out var done);

        // The panel sits on the overlay, above both windows in the tree, so it is not part of what
        // it shows and hides. The recovery window is added second, to lie over the account window.
        cafe.Root.Add(Overlay("AccountScreen", Layer.Account).Holding(window, recovery)).Attach(new AccountPanel
        {
            WindowRoot = window,
            OpenButton = cafe.Hud.AddToMenu("حساب", OnlineIcons.Key),
            CloseButton = close,
            StatusText = statusText,
            AuthPanel = form,
            UsernameInput = username,
            EmailInput = email,
            PasswordInput = password,
            SubmitButton = submit,
            SubmitButtonLabel = submitLabel,
            SwitchModeButton = switchMode,
            SwitchModeLabel = switchLabel,
            ForgotButton = forgot,
            LoggedInPanel = account,
            LoggedInText = loggedIn,
            SyncNowButton = syncNow,
            NewRecoveryButton = newRecovery,
            LogoutButton = logout,
            ConflictPanel = conflict,
            ConflictText = conflictText,
            UseCloudButton = useCloud,
            KeepLocalButton = keepLocal,
            ConflictLogoutButton = leaveConflict,
            RestartPanel = restart,
            QuitButton = quit,
            RecoveryPanel = recovery,
            RecoveryCodeText = code,
            RecoveryCopyButton = copy,
            RecoveryDoneButton = done,
        });
    }

    /// <summary>
    /// Tells the player that the code will not be shown again. There is no close button to hand
    /// out, only copy and done, so the window is left by a button that says the code has been
    /// written down.
    /// </summary>
    private static Widget RecoveryWindow(out Label code, out Button copy, out Button done) =>
        Notice("کد بازیابی", OnlineIcons.Key, height: 1220, content: Column(
            30,
            Showcase(OnlineIcons.Key, 360),
            Paragraph("این کد را جای امنی بنویس. اگر رمزت را فراموش کنی، فقط با همین کد به حسابت برمی‌گردی. دیگر نشان داده نمی‌شود.", align: TextAlign.Center),
            Patch(Ink, 34).At(Anchor.Center).Sized(0, 150).Wide()
                .Holding(new Widget("Code").Filling(30).With(code = new Label { Font = Black, FontSize = 62, Color = Saffron, KeepsLatinDigits = true })),
            Row(32, Button("کپی", OnlineIcons.Copy, out copy, PadLevel), Button("نوشتمش", Icons.Check, out done))));

    /// <summary>
    /// The picture, 220 wide and centred 140 from the right, reaches 250 inwards, so the
    /// lettering's inset of 280 leaves 30 between them. The sunburst is far taller than the banner
    /// and is clipped to it; its centre, 130 + 12 = 142 from the edge, lies behind the picture.
    /// </summary>
    private static Widget Banner(Sprite picture, Widget lettering) =>
        Plate(Turquoise, 36, 12).At(Anchor.Center).Sized(0, 230).Wide().Holding(
            new Widget("Rays") { ClipsChildren = true }.Filling(12, 4, 12, 16).Holding(Sunburst(520).At(Anchor.Right, -130)),
            Picture(picture, 220).At(Anchor.Right, -140, 8),
            lettering.Filling(36, 16, 280, 28));

    /// <summary>
    /// The contour is a darker shade of the banner's own turquoise, so the two colours belong
    /// together.
    /// </summary>
    private static Widget Lettering(string text, out Label label, bool keepsLatinDigits = false) => new Widget("Lettering").With(
        label = new Label { Font = Black, FontSize = 38, Text = text, Contour = Turquoise.Darker(0.55f), Wraps = true, KeepsLatinDigits = keepsLatinDigits });

    /// <summary>
    /// The caption is also the widget's name, which is why the link with an empty caption is named
    /// separately. Callers may override the height of 76, as the form does for the forgotten
    /// password.
    /// </summary>
    private static Widget Link(string caption, out Button button, out Label label) => new Widget(caption).Sized(WideButton, 76)
        .With(button = new Button(), label = new Label { Font = Bold, FontSize = 40, Text = caption, Color = Lapis });
}
