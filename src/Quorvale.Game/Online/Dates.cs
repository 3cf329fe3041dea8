/*
 * Turns Unix milliseconds into local time and Persian dates for display. FormatDate goes through
 * ToLocal, gives empty text when that has no answer, and passes the local calendar day to
 * ToJalali, so the zone decides which day is shown.
 */
namespace Quorvale.UI;

public static class Dates
{
    private static readonly int[] DaysBeforeMonth = [0, 31, 59, 90, 120, 151, 181, 212, 243, 273, 304, 334];
    /// <summary>
    /// A day short of the largest date, which leaves room for the zone's offset.
    /// </summary>
    private static readonly long LatestMs = DateTimeOffset.MaxValue.AddDays(-1).ToUnixTimeMilliseconds();

    /// <summary>None for a time that is not set, or that no calendar has.</summary>
    public static DateTime? ToLocal(long unixMs) =>
        unixMs > 0 && unixMs < LatestMs ? TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddMilliseconds(unixMs), App.Current.Host.Clock.TimeZone) : null;

    /// <summary>The Persian date and the local time.</summary>
    public static string FormatDate(long unixMs)
    {
        if (ToLocal(unixMs) is not { } time) return "";
        var (year, month, day) = ToJalali(time.Year, time.Month, time.Day);
        return $"{year:0000}/{month:00}/{day:00}  {time:HH:mm}";
    }

    /// <summary>By the cycle of 33 years, which has 12053 days.</summary>
    public static (int Year, int Month, int Day) ToJalali(int gy, int gm, int gd)
    {
        // A leap day counts only once February is over, so January and February count leap years
        // up to the year before.
        var leapYear = gm > 2 ? gy + 1 : gy;
        // For 2024-03-20 this gives 1094997, which is 90 cycles of 12053, then 7 groups of 1461
        // with 0 left: 1403/01/01.
        var days = 355666 + 365 * gy + (leapYear + 3) / 4 - (leapYear + 99) / 100 + (leapYear + 399) / 400 + gd + DaysBeforeMonth[gm - 1];
        var year = -1595 + 33 * (days / 12053) + 4 * (days % 12053 / 1461);
        days = days % 12053 % 1461;
        // The first year of each group of four has 366 days, so a remainder of 365 is still its
        // last day, and 366 is day 0 of the next year.
        if (days > 365) (year, days) = (year + (days - 1) / 365, (days - 1) % 365);
        // The first six months have 31 days each, 186 together, and the later ones are counted in
        // 30s.
        return days < 186 ? (year, 1 + days / 31, 1 + days % 31) : (year, 7 + (days - 186) / 30, 1 + (days - 186) % 30);
    }
}
