namespace Quorvale.UI;

/// <summary>Bars a version that the backend no longer supports, and offers a newer one when there is one.</summary>
public sealed class AppUpdatePanel : SingleInstance<AppUpdatePanel>
{
    private const string PrefLaterFor = "update_later_for";

    private StoreMarket _market;
    private bool _required;
    private string _latest = "";

    public enum DebugMode
    {
        Off = 0,
        ForceRequired = 1,
        ForceOptional = 2,
    }

    /// <summary>The window that cannot be dismissed is showing.</summary>
    public static bool IsBlocking => Instance is { _required: true };

    public required Node WindowRoot { get; init; }
    public required Label TitleText { get; init; }
    public required Label MessageText { get; init; }
    public required Button UpdateButton { get; init; }
    public required Button LaterButton { get; init; }
    public required Button ExitButton { get; init; }

    /// <summary>The store that is assumed when the installer is not a known one.</summary>
    public StoreMarket FallbackMarket { get; init; } = StoreMarket.Bazaar;

    /// <summary>Anything but off brings a postponed offer back.</summary>
    public DebugMode Debugging { get; init; }

    /// <summary>Four numbers: the leading digits of each piece, and 0 for whatever cannot be read.</summary>
    public static int[] ParseVersion(string? text)
    {
        var pieces = (text ?? "").Trim().Split('.');
        return [.. Enumerable.Range(0, 4)
            .Select(i => i < pieces.Length && int.TryParse([.. pieces[i].TakeWhile(char.IsAsciiDigit)], out var number) ? number : 0)];
    }

    public static int CompareVersions(string? a, string? b) => Math.Sign(ParseVersion(a).AsSpan().SequenceCompareTo(ParseVersion(b)));

    protected override void OnStarted()
    {
        _market = MarketHelper.Detect(FallbackMarket);
        Listen(UpdateButton.OnClick, () => MarketHelper.OpenStorePage(_market));
        Listen(LaterButton.OnClick, Postpone);
        Listen(ExitButton.OnClick, App.RequestQuit);
        Listen(RemoteConfig.OnChanged, Evaluate);
        ShopTextRendering.Apply(WindowRoot);
        Evaluate();
    }

    protected override void OnPause(bool isPaused)
    {
        if (!isPaused) Evaluate();
    }

    private static bool IsBehind(string version) => CompareVersions(GameSettings.AppVersion, version) < 0;

    private static string Setting(string key) => RemoteConfig.GetString(key, "").Trim();

    /// <summary>A store's own setting comes before the general one.</summary>
    private string Pick(string key) =>
        _market != StoreMarket.Unknown && Setting($"{key}_{_market.ToString().ToLowerInvariant()}") is { Length: > 0 } own ? own : Setting(key);

    private void Evaluate()
    {
        (_required, _latest) = (IsBehind(Pick("min_version")), Pick("latest_version"));
        var isPostponed = Debugging == DebugMode.Off && App.Preferences.GetString(PrefLaterFor) == _latest;
        WindowRoot.IsActive = _required || (IsBehind(_latest) && !isPostponed);
        (LaterButton.Node.IsActive, ExitButton.Node.IsActive) = (!_required, _required);
        TitleText.Text = "نسخه‌ی جدید آماده‌ست";
        MessageText.Text = Setting("update_message") is { Length: > 0 } message ? ForeignText.Block(message, longest: 600, mostLines: 10)
            : _required ? "برای ادامه‌ی بازی باید نسخه‌ی جدید رو نصب کنی. این نسخه دیگه پشتیبانی نمی‌شه."
            : "نسخه‌ی جدید بازی اومده! با آپدیت، اصلاحیه‌ها و امکانات تازه رو می‌گیری.";
    }

    private void Postpone()
    {
        App.Preferences.SetString(PrefLaterFor, _latest);
        App.Preferences.Save();
        WindowRoot.IsActive = false;
    }
}
