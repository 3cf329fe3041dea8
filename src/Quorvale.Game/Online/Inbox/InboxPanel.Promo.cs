/*
 * Redeems gift codes within the inbox window. RedeemAsync checks the input and the login, sends
 * the code through the sync manager, and reports the outcome in the panel's status line. A prize
 * is not granted here: success switches to the unread tab, where the player finds it as a message.
 */
namespace Quorvale.UI;

public sealed partial class InboxPanel
{
    public required InputField PromoInput { get; init; }

    /// <summary>Dead while a code is being checked, which keeps a second from being sent.</summary>
    public required Button PromoButton { get; init; }

    /// <summary>
    /// Codes without a case of their own get the general wording, so a new server code still shows
    /// something readable.
    /// </summary>
    private static string PromoError(string code) => code switch
    {
        "invalid_code" => "این کد درست نیست.",
        "code_expired" => "مهلت این کد تموم شده.",
        "code_exhausted" => "ظرفیت این کد تموم شده.",
        "already_used" => "این کد رو قبلاً استفاده کردی.",
        ErrorCodes.Unauthorized => "نشستت تموم شده. دوباره وارد حساب شو.",
        ErrorCodes.RateLimited => AccountWording.TooManyTries,
        ErrorCodes.Network => "اینترنت وصل نیست. دوباره امتحان کن.",
        _ => "مشکلی پیش اومد. بعداً دوباره امتحان کن.",
    };

    private async Task RedeemAsync()
    {
        var code = PromoInput.Text.Trim();
        if (code == "" || !_sync.IsLoggedIn)
        {
            ShowStatus(code == "" ? "اول کد هدیه رو وارد کن." : "برای استفاده از کد هدیه اول وارد حساب شو.");
            return;
        }

        PromoButton.IsInteractable = false;
        ShowStatus("در حال بررسی کد...");
        try
        {
            var result = await _sync.RedeemPromoAsync(code);
            // The panel may have been destroyed during the request, and its controls must then be
            // left alone.
            if (IsDestroyed) return;
            if (result.Success)
            {
                PromoInput.Text = "";
                SetTab(showRead: false);
            }

            // Has to come after SetTab, which empties the status line.
            ShowStatus(result.Success ? "کد درست بود! جایزه‌ات توی پیام‌های نخوانده‌ست." : PromoError(result.Error));
        }
        finally
        {
            // Runs on failure and on the early return too, so the button is not left dead.
            PromoButton.IsInteractable = true;
        }
    }
}
