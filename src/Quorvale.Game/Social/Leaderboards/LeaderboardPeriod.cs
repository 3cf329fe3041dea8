using static Quorvale.UI.SocialTexts;

namespace Quorvale.UI;

/// <summary>One of the three boards: how the backend is asked for it, and the words that go with it.</summary>
public sealed record LeaderboardPeriod(string Name, string Metric, string Caption, string Word)
{
    public static readonly LeaderboardPeriod Season = new("season", "overall", "فصلی", "فصل");
    public static readonly LeaderboardPeriod Week = new("week", "overall", "هفتگی", "هفته");
    public static readonly LeaderboardPeriod Fame = new("fame", "fame", "شهرت", "دوره");
    public static readonly LeaderboardPeriod[] All = [Season, Week, Fame];

    public bool IsFame => this == Fame;
    public string NobodyYet => IsFame ? "هنوز هیچ کافه‌ای بازدید نشده." : "هنوز کسی توی این جدول نیست.";

    /// <param name="isPeriodic">Whether the fame board has an end, and with it prizes. The others always have.</param>
    public string Description(bool isPeriodic) =>
        !IsFame ? $"برترین‌های این {Word} بر اساس مشتری‌های سرو شده. ۳ نفر اول جایزه می‌گیرن."
        : isPeriodic ? "کافه‌هایی که در این دوره بیشترین مجموع بازدید و لایک رو گرفتن. ۳ نفر اول جایزه می‌گیرن."
        : "کافه‌هایی که بیشترین مجموع بازدید و لایک رو دارن.";

    public string ValueText(long value, int visits, int likes) =>
        IsFame ? $"بازدید {FormatNumber(visits)}  |  لایک {FormatNumber(likes)}" : $"سطح {FormatNumber(value)}";

    public string Countdown(long remainingMs)
    {
        if (remainingMs <= 0) return $"{Word} تموم شد؛ جایزه‌ها به‌زودی پخش می‌شه";
        var (allHours, minutes) = Math.DivRem(remainingMs / 60_000, 60);
        var (days, hours) = Math.DivRem(allHours, 24);
        var duration = days > 0 ? $"{days} روز و {hours} ساعت" : hours > 0 ? $"{hours} ساعت و {minutes} دقیقه" : $"{Math.Max(1, minutes)} دقیقه";
        return $"تا پایان {Word}: {duration}";
    }
}
