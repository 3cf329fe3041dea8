/*
 * Builds two windows, each in an overlay of its own with the panel that runs it already attached.
 * Both methods return the overlay without adding it to a scene, which is left to the caller. They
 * only lay out and hand over the parts: what the buttons do, and when a window appears, is up to
 * RulesPanel and AppUpdatePanel.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>The windows that stand between the player and the cafe: the rules, and the call to update.</summary>
public static class GateScreens
{
    /// <summary>
    /// Shown in this order, each pair as a heading and a paragraph. The numbers are part of the
    /// heading text, so putting in or taking out a rule means renumbering the later ones by hand.
    /// The layout needs no change, since the list is built from whatever stands here.
    /// </summary>
    private static readonly (string Heading, string Text)[] CommunityRules =
    [
        ("۱. حساب کاربری", "هر نفر می‌تواند یک حساب داشته باشد. نگهداری از رمز عبور و کد بازیابی با خود توست؛ حسابت را در اختیار دیگران نگذار."),
        ("۲. نام و تصویر", "نام، آواتار و فریم پروفایلت نباید توهین‌آمیز یا زننده باشد، یا از نام بازیکنان دیگر و مدیران بازی تقلید کند."),
        ("۳. تقلب و ابزارهای غیرمجاز",
            "هک کردن، دست‌کاری فایل سیو، تغییر سرعت یا پول و سوءاستفاده از ایرادهای بازی ممنوع است. اگر ایرادی دیدی، به ما خبر بده. "
            + "تقلب می‌تواند به حذف از جدول رتبه‌بندی، از دست رفتن جایزه‌ها و در موارد جدی به مسدود شدن حساب بینجامد."),
        ("۴. جدول رتبه‌بندی و جایزه‌ها",
            "آمار جدول از داخل بازی فرستاده می‌شود. حساب‌های مشکوک ممکن است پیش از پرداخت جایزه‌ها از جدول پنهان شوند. تصمیم نهایی با مدیریت بازی است."),
        ("۵. رفتار با دیگران", "وقتی مهمان کافه‌ی دیگران هستی، کسی را آزار نده. ساختن حساب‌های ساختگی برای گرفتن لایک و بازدید ممنوع است."),
        ("۶. خرید، جم و سکه", "خریدها قطعی‌اند و پس گرفته نمی‌شوند. جم و سکه به پول واقعی تبدیل نمی‌شوند و جابه‌جا کردنشان میان حساب‌ها مجاز نیست."),
        ("۷. اطلاعات و حریم خصوصی",
            "برای ذخیره‌ی ابری و جدول رتبه‌بندی، آیدی، ایمیل (برای بازیابی حساب)، فایل سیو و آمار بازی‌ات روی سرور نگه داشته می‌شود. ایمیلت به دیگران نشان داده نمی‌شود."),
        ("۸. تغییر خدمات و قوانین", "بخش‌های بازی، جایزه‌ها و همین قوانین ممکن است تغییر کنند. ادامه دادن بازی به معنای پذیرفتن این تغییرهاست."),
        ("۹. ارتباط با ما", "برای گزارش مشکل یا تقلب و برای درخواست حذف حساب، از بخش «تماس با ما» در تنظیمات بازی به ما پیام بده."),
    ];

    public static Widget Rules()
    {
        // SelectMany turns each rule into two widgets in one column, so nine rules give eighteen.
        // The scrolling part is the flexible one: it takes the height that the switch and the
        // button leave, which keeps both in sight however long the rules grow.
        var window = Notice("قوانین کافه", OnlineIcons.Scroll, Column(
            22,
            Scrolling(Column(14, CommunityRules.SelectMany(rule => new[] { Section(rule.Heading), Paragraph(rule.Text, 36) }))).Wide().Flexible(),
            Switch("قوانین را خواندم و می‌پذیرم", Icons.Check, out var accept),
            Button("ورود به کافه", OnlineIcons.Enter, out var enter).Sized(620, 124)).Filling());
        // The button and the switch are not tied together here; the panel gets both and has to
        // relate them.
        return Overlay("RulesScreen", Layer.Rules).Holding(window).With(new RulesPanel { WindowRoot = window, AcceptToggle = accept, EnterButton = enter });
    }

    public static Widget Update()
    {
        // Title and message start empty and are filled by the panel. The message has no size of
        // its own but takes the height left over in the 1160, so a short or long text does not
        // move the buttons. All three buttons are always built, and the panel holds each one
        // separately.
        var window = Notice("به‌روزرسانی", Icons.Gift, height: 1160, content: Column(
            24,
            Showcase(Icons.Samovar, 400),
            Heading("", 60, out var title),
            Paragraph("", out var message, align: TextAlign.Center).Sized(0, 0).Wide().Flexible(),
            Row(
                32,
                Button("به‌روزرسانی", Icons.ArrowDown, out var update),
                Button("بعداً", OnlineIcons.Clock, out var later, Brown),
                Button("خروج", OnlineIcons.Leave, out var exit, Red))).Filling());
        // Named returns the same widget, so WindowRoot and the child of the overlay are one
        // object.
        return Overlay("UpdateScreen", Layer.Update).Holding(window.Named("UpdateWindow")).With(new AppUpdatePanel
        {
            WindowRoot = window,
            TitleText = title,
            MessageText = message,
            UpdateButton = update,
            LaterButton = later,
            ExitButton = exit,
        });
    }
}
