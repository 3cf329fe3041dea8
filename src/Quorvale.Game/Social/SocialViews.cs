using System.Globalization;

namespace Quorvale.UI;

/// <summary>An avatar in its frame. Whichever of the two the catalogue does not know is left out.</summary>
public sealed record ProfilePicture(Image Avatar, Image Frame)
{
    public void Show(string? avatarId, string? frameId)
    {
        Show(Avatar, ProfileManager.FindStatic(ProfileItemKind.Avatar, avatarId)?.Icon);
        Show(Frame, ProfileManager.FindStatic(ProfileItemKind.Frame, frameId)?.Icon);
    }

    public void ShowOwn() => Show(ProfileManager.Instance?.SelectedId(ProfileItemKind.Avatar), ProfileManager.Instance?.SelectedId(ProfileItemKind.Frame));

    private static void Show(Image image, Sprite? icon) => (image.Sprite, image.IsEnabled) = (icon, icon is not null);
}

/// <summary>A player in a list, or on the podium. Its root is a button.</summary>
public record PlayerRow(Widget Root, ProfilePicture Picture, Label Name, Label Value)
{
    /// <summary>Shows a player, and leads to their cafe's card.</summary>
    public void Show(string? username, string value, string? avatarId, string? frameId)
    {
        (Name.Text, Value.Text) = (ForeignText.Line(username ?? ""), value);
        Picture.Show(avatarId, frameId);
        var click = Root.Get<Button>()?.OnClick;
        click?.Clear();
        click?.Add(() => SocialPanel.Instance?.OpenVisit(username));
    }
}

/// <summary>What the friends, leaderboard and profile windows say alike.</summary>
public static class SocialTexts
{
    public const string Loading = "در حال بارگذاری...";
    public const string Trouble = "مشکلی پیش اومد. بعداً دوباره امتحان کن.";

    public static string FormatNumber(long number) => number.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>For the failures that any call can have.</summary>
    public static string CallErrorText(string? code) => code switch
    {
        ErrorCodes.Network => "اینترنت وصل نیست. دوباره امتحان کن.",
        ErrorCodes.Unauthorized => "نشستت تموم شده. دوباره وارد حساب شو.",
        ErrorCodes.RateLimited => "تلاش‌ها زیاد بود. چند دقیقه بعد دوباره امتحان کن.",
        _ => Trouble,
    };

    public static string ErrorText(string? code) => code switch
    {
        "user_not_found" => "بازیکنی با این اسم پیدا نشد.",
        "cannot_like_self" => "کافه‌ی خودت رو نمی‌شه لایک کرد.",
        _ => CallErrorText(code),
    };

    public static string FriendErrorText(string? code) => code switch
    {
        "too_many_friends" => "لیست دوست‌هات پره (حداکثر ۵۰ نفر).",
        "other_friends_full" => "لیست دوست‌های اون بازیکن پره.",
        "too_many_requests" => "درخواست‌های بی‌جواب زیادی داری. چندتاش رو لغو کن.",
        "no_request" => "این درخواست دیگه وجود نداره.",
        "cannot_friend_self" => "نمی‌تونی با خودت دوست بشی.",
        _ => ErrorText(code),
    };
}
