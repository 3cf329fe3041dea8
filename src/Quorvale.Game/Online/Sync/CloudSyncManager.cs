using static Quorvale.Core.CloudSaveClient;

namespace Quorvale.Core;

/// <summary>
/// The game's dealings with the player's account: the session, the cloud copy of the save, the inbox and the reports.
/// It reads <see cref="SaveManager.Own"/> throughout, so a cafe that is being visited is never taken for the player's.
/// </summary>
public sealed partial class CloudSyncManager : SingleInstance<CloudSyncManager>
{
    private const float PlayTimeStep = 10;

    private static readonly AppLocal<Func<int, int, bool>?> Applier = new(() => ApplyRewardToEconomy);

    private float _backgroundTimer;
    private float _playTimeCarry;

    /// <summary>Counts logins and logouts. A reply that was asked for in another session is not acted on.</summary>
    private int _session;

    /// <summary>Credits an inbox reward of gems and money, and tells whether it could. The wallet puts itself here.</summary>
    public static Func<int, int, bool>? RewardApplier
    {
        get => Applier.Value;
        set => Applier.Value = value;
    }

    public string ServerUrl { get; init; } = GameSettings.Current.Server;
    public float UploadIntervalSeconds { get; init; } = 300;
    public float BackgroundIntervalSeconds { get; init; } = 120;

    public Signal OnLoginStateChanged { get; } = new();
    public Signal OnSessionExpired { get; } = new();

    public bool IsLoggedIn => HasToken;
    public string Username => CloudSaveClient.Username;

    protected override bool SurvivesSceneLoads => true;

    /// <summary>Logged in, and the save is neither in dispute nor replaced.</summary>
    private bool IsInService => IsLoggedIn && !IsRestartRequired && !HasPendingConflict;

    public Task<AuthResult> RegisterAsync(string username, string email, string password) =>
        StartSessionAsync(CloudSaveClient.RegisterAsync(username, email, password));

    public Task<AuthResult> LoginAsync(string login, string password) => StartSessionAsync(CloudSaveClient.LoginAsync(login, password));

    public Task<AuthResult> ResetPasswordAsync(string login, string code, string newPassword) =>
        StartSessionAsync(CloudSaveClient.ResetPasswordAsync(login, code, newPassword));

    public Task<string?> NewRecoveryCodeAsync() => CloudSaveClient.NewRecoveryCodeAsync();

    public Task<bool?> IsUsernameAvailableAsync(string username) => CloudSaveClient.IsUsernameAvailableAsync(username);

    public void Logout()
    {
        ClearSession();
        (_pending, _uploadAsap) = (null, false);
        ForgetSession();
        OnLoginStateChanged.Raise();
    }

    protected override void OnClaimed() => BaseUrl = ServerUrl.Trim().TrimEnd('/');

    protected override void OnEnabled()
    {
        ListenWhileEnabled(SaveManager.OnSnapshotRequested, NoteClaimsInSnapshot);
        ListenWhileEnabled(SaveManager.OnSaveWritten, HandleSaveWritten);
    }

    protected override void OnStarted() => this.WhenSaveLoaded(save => _ = CatchUpAsync());

    protected override void OnFrame()
    {
        CountPlayTime();
        if (!IsInService) return;
        if (Time.RealTick(ref _backgroundTimer, BackgroundIntervalSeconds)) _ = BackgroundTickAsync();
        if (_dirty && !IsBusy && Time.RealTick(ref _timer, UploadIntervalSeconds)) _ = UploadNowAsync();
    }

    protected override void OnPause(bool isPaused)
    {
        _uploadAsap = isPaused && IsLoggedIn;
        if (!isPaused) _ = BackgroundTickAsync();
    }

    private static bool ApplyRewardToEconomy(int gems, int money)
    {
        if (EconomyManager.Instance is not { } wallet) return false;
        if (gems > 0) wallet.AddGems(gems);
        if (money > 0) wallet.AddMoney(money, countAsEarned: true, EconomyManager.Other);
        return true;
    }

    /// <summary>For work that nobody waits for: what goes wrong in it is logged, and goes no further.</summary>
    private static async Task AttemptAsync(string complaint, Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception error)
        {
            Log.Warning($"[CloudSync] {complaint}: {error.Message}");
        }
    }

    private void CountPlayTime()
    {
        if ((_playTimeCarry += Time.RealDelta) < PlayTimeStep || SaveManager.Own is not { } data) return;
        data.TotalPlayTimeSeconds += (long)_playTimeCarry;
        _playTimeCarry %= 1;
    }

    private async Task<AuthResult> StartSessionAsync(Task<AuthResult> authentication)
    {
        var result = await authentication;
        if (!result.Success) return result;

        SaveSession(result.Token, result.Username);
        (_pending, _timer, IsRestartRequired, _statsDirty) = (null, 0, false, true);
        ForgetSession();
        OnLoginStateChanged.Raise();
        await CatchUpAsync();
        return result;
    }

    private async Task CatchUpAsync()
    {
        if (IsLoggedIn) await SyncAfterSessionAsync();
        await BackgroundTickAsync();
    }

    private void ForgetSession()
    {
        _session++;
        _dirty = false;
        ResetInbox();
    }

    private void HandleFailure(string error)
    {
        if (error != ErrorCodes.Unauthorized)
        {
            Log.Warning($"[CloudSync] Request failed: {error}");
            return;
        }

        ClearSession();
        ForgetSession();
        OnSessionExpired.Raise();
        OnLoginStateChanged.Raise();
    }

    /// <summary>Makes a call that ends the session if the server no longer knows it, and leaves any other failure to the caller.</summary>
    private async Task<T> InSessionAsync<T>(Func<Task<T>> call) where T : Result, new()
    {
        if (!IsLoggedIn) return new T { Error = ErrorCodes.Unauthorized };
        var session = _session;
        var result = await call();
        if (result.Error == ErrorCodes.Unauthorized && session == _session) HandleFailure(result.Error);
        return result;
    }
}
