/*
 * Shows one leaderboard at a time with a countdown to its end. Open and the tabs lead to
 * SelectTab, which remembers the choice and starts LoadAsync; that clears the old board, stops
 * with a message if the season is shut or nobody is logged in, and otherwise hands the reply to
 * Show. Each load takes a number from _loadId, which Close advances too, so a late reply is
 * dropped. OnFrame renews the countdown between loads.
 */
using static Quorvale.UI.SocialTexts;

namespace Quorvale.UI;

/// <summary>The leaderboard window: the season, the week and fame, each with a podium, rows and the player's own standing.</summary>
public sealed class LeaderboardPanel : Component
{
    private const string PrefTab = "lb_tab_v2";
    private const float CountdownInterval = 20;

    /// <summary>
    /// The weekly board, at index 1 of LeaderboardPeriod.All, opens when no choice has been stored.
    /// </summary>
    private int _tab = 1;
    private int _loadId;
    /// <summary>
    /// Zero when the board has no known end, which keeps the countdown hidden.
    /// </summary>
    private long _endsAtMs;
    private double _nextCountdownAt;

    public required Button OpenButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Node WindowRoot { get; init; }

    /// <summary>In the order of <see cref="LeaderboardPeriod.All"/>.</summary>
    public required TabStrip Tabs { get; init; }

    public required Node CountdownPill { get; init; }
    public required Label CountdownText { get; init; }
    public required Label DescText { get; init; }
    public required Label EmptyText { get; init; }
    public required Standings Standings { get; init; }

    private LeaderboardPeriod Period => LeaderboardPeriod.All[_tab];

    public void Open()
    {
        WindowRoot.IsActive = true;
        SelectTab(_tab);
    }

    public void Close()
    {
        _loadId++;
        WindowRoot.IsActive = false;
    }

    public void SelectTab(int index)
    {
        if (index < 0 || index >= LeaderboardPeriod.All.Length) return;
        // Sets _tab before Period is read below, since Period looks it up.
        App.Preferences.SetInt(PrefTab, _tab = index);
        Tabs.Light(index);
        // The end is not known yet, so fame starts with its wording without prizes. Show corrects
        // it from the reply.
        DescText.Text = Period.Description(isPeriodic: false);
        _ = LoadAsync(Period);
    }

    protected override void OnStarted()
    {
        if (CloudSyncManager.Instance is null)
        {
            Log.Error("[LeaderboardPanel] CloudSyncManager not found. Add it to the first scene.");
            return;
        }

        Listen(OpenButton.OnClick, Open);
        Listen(CloseButton.OnClick, Close);
        Tabs.OnSelected(SelectTab);
        // A stored index outside the array would make Period throw, so with three boards 5 becomes
        // 2 and -1 becomes 0.
        _tab = Math.Clamp(App.Preferences.GetInt(PrefTab, _tab), 0, LeaderboardPeriod.All.Length - 1);
        ShopTextRendering.Apply(WindowRoot);
        WindowRoot.IsActive = false;
    }

    protected override void OnFrame()
    {
        if (WindowRoot.IsActive && Time.RealNow >= _nextCountdownAt) CountDownTo(_endsAtMs);
    }

    private async Task LoadAsync(LeaderboardPeriod period)
    {
        var id = ++_loadId;
        Standings.Clear();
        // Hides the end time of the board shown before, which would otherwise stay up during the
        // load.
        CountDownTo(0);
        if (period == LeaderboardPeriod.Season && !RemoteConfig.GetBool("season_open", false))
        {
            ShowMessage("این بخش بعداً باز می‌شه.");
            return;
        }

        if (CloudSyncManager.Instance is not { IsLoggedIn: true } sync)
        {
            ShowMessage("برای دیدن جدول اول وارد حساب شو.");
            return;
        }

        ShowMessage(Loading);
        try
        {
            var result = await sync.GetLeaderboardAsync(period.Metric, period.Name);
            if (IsCurrent()) Show(period, result, sync.Username);
        }
        catch (Exception error)
        {
            Log.Warning($"[Leaderboard] {error.Message}");
            if (IsCurrent()) ShowMessage(Trouble);
        }

        // Asked after success and failure alike, so an outdated load cannot put its error over a
        // newer board.
        bool IsCurrent() => !IsDestroyed && id == _loadId;
    }

    private void Show(LeaderboardPeriod period, CloudSaveClient.LeaderboardResult result, string ownName)
    {
        if (!result.Success)
        {
            ShowMessage(CallErrorText(result.Error));
            return;
        }

        CountDownTo(result.EndsAt);
        DescText.Text = period.Description(isPeriodic: result.EndsAt > 0);
        ShowMessage(result.Top.Length == 0 ? period.NobodyYet : "");
        Standings.Show(period, result, ownName);
        ShopTextRendering.Apply(WindowRoot);
    }

    private void ShowMessage(string message) => (EmptyText.Text, EmptyText.Node.IsActive) = (message, message != "");

    private void CountDownTo(long endsAtMs)
    {
        (_endsAtMs, _nextCountdownAt, CountdownPill.IsActive) = (endsAtMs, Time.RealNow + CountdownInterval, endsAtMs > 0);
        // Worked out from the clock each time, so late frames add no drift. 90,000,000 ms left are
        // 1,500 minutes, shown as 1 day and 1 hour. Past the end the pill stays, with the text for
        // a finished period.
        if (endsAtMs > 0) CountdownText.Text = Period.Countdown(endsAtMs - Backend.NowMs);
    }
}
