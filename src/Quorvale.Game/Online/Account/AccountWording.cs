/*
 * Checks the account form before it is sent and words the refusal when a call fails. Complaint
 * goes through the rules of the given mode from top to bottom and returns the text of the first
 * broken one, or null when the form may go out. ErrorMessage turns a failure's code into text
 * afterwards. Both draw on the same constants, so a rule reads alike whichever side refuses.
 * Nothing is kept between calls.
 */
using System.Text.RegularExpressions;
using static Quorvale.UI.AccountPanel;

namespace Quorvale.UI;

/// <summary>What the account form accepts, and how it words a refusal, its own or the server's.</summary>
internal static partial class AccountWording
{
    public const string UsernameRule = "آیدی باید ۳ تا ۲۰ کاراکتر انگلیسی، عدد یا _ باشد.";
    public const string UsernameTaken = "این آیدی قبلاً گرفته شده.";
    public const string TooManyTries = "تلاش‌ها زیاد بود. چند دقیقه بعد دوباره امتحان کن.";

    private const string BadEmail = "ایمیل معتبر نیست.";
    private const string PasswordRule = "رمز باید حداقل ۸ کاراکتر باشد.";
    /// <summary>
    /// The number is also spelled out in PasswordRule, in the reset refusal and in the text for
    /// "invalid_request", so a new minimum means changing those texts too.
    /// </summary>
    private const int ShortestPassword = 8;

    /// <summary>
    /// "ab" is too short and "ab_1" passes. UsernameRule states the same limits in words, so the
    /// two change together.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_]{3,20}$")]
    private static partial Regex UsernameRegex { get; }

    [GeneratedRegex(@"^[^\s@]+@[^\s@]+\.[^\s@]+$")]
    private static partial Regex EmailRegex { get; }

    public static bool IsUsername(string name) => UsernameRegex.IsMatch(name);

    /// <summary>The first rule that the form breaks, if any.</summary>
    public static string? Complaint(Mode mode, string name, string emailOrCode, string password) => mode switch
    {
        Mode.Register when !IsUsername(name) => UsernameRule,
        Mode.Register when emailOrCode == "" => "وارد کردن ایمیل اجباری است.",
        Mode.Register when !EmailRegex.IsMatch(emailOrCode) => BadEmail,
        Mode.Register when password.Length < ShortestPassword => PasswordRule,
        Mode.Login when name == "" || password == "" => "آیدی یا ایمیل و رمز رو وارد کن.",
        Mode.Reset when name == "" => "آیدی یا ایمیلت رو وارد کن.",
        Mode.Reset when emailOrCode == "" => "کد بازیابی رو وارد کن.",
        Mode.Reset when password.Length < ShortestPassword => "رمز جدید باید حداقل ۸ کاراکتر باشد.",
        _ => null,
    };

    /// <summary>
    /// Codes match exactly, case included; one without an arm, such as ErrorCodes.TooLarge, gets
    /// the general text at the end.
    /// </summary>
    public static string ErrorMessage(string code) => code switch
    {
        "invalid_request" => "اطلاعات رو کامل وارد کن (رمز جدید حداقل ۸ کاراکتر).",
        "invalid_username" => UsernameRule,
        "invalid_email" => BadEmail,
        "invalid_password" => PasswordRule,
        "invalid_credentials" => "آیدی/ایمیل یا رمز اشتباهه.",
        "invalid_recovery" => "آیدی یا کد بازیابی اشتباهه.",
        "username_taken" => UsernameTaken,
        "email_taken" => "این ایمیل قبلاً ثبت شده.",
        ErrorCodes.Network => "اتصال به سرور برقرار نشد. اینترنتت رو چک کن.",
        ErrorCodes.RateLimited => TooManyTries,
        ErrorCodes.ServerDown => "سرور فعلاً در دسترس نیست. کمی بعد دوباره امتحان کن.",
        _ => "مشکلی پیش اومد. دوباره امتحان کن.",
    };
}
