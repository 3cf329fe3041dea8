namespace Quorvale.UI;

/// <summary>The account window: the form or the account, or, before either, whatever the cloud save needs the player to do.</summary>
public sealed partial class AccountPanel : Component
{
    public const string PrefPromptShown = "account_prompt_shown";

    private CloudSyncManager _sync = null!;
    private bool _busy;

    public bool OpenOnFirstLaunch { get; init; } = true;
    public float FirstLaunchDelaySeconds { get; init; } = 2;

    public required Node WindowRoot { get; init; }
    public required Button OpenButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Label StatusText { get; init; }

    public required Node LoggedInPanel { get; init; }
    public required Label LoggedInText { get; init; }
    public required Button SyncNowButton { get; init; }
    public required Button LogoutButton { get; init; }

    public required Node ConflictPanel { get; init; }
    public required Label ConflictText { get; init; }
    public required Button UseCloudButton { get; init; }
    public required Button KeepLocalButton { get; init; }

    /// <summary>Ends the session and the question with it, and leaves both saves as they are.</summary>
    public required Button ConflictLogoutButton { get; init; }

    public required Node RestartPanel { get; init; }
    public required Button QuitButton { get; init; }

    public void Open()
    {
        WindowRoot.IsActive = true;
        App.Preferences.SetInt(PrefPromptShown, 1);
        RefreshView();
    }

    public void Close() => WindowRoot.IsActive = false;

    public void ShowStatus(string message) => StatusText.Text = message;

    protected override void OnStarted()
    {
        ShopTextRendering.Apply(Node);
        if (CloudSyncManager.Instance is not { } sync)
        {
            Log.Error("[AccountPanel] CloudSyncManager not found. Add it to the first scene.");
            return;
        }

        _sync = sync;
        Listen(sync.OnLoginStateChanged, RefreshView);
        Listen(sync.OnConflict, _ => Open());
        Listen(sync.OnRestartRequired, Open);
        Listen(sync.OnSessionExpired, HandleSessionExpired);
        Listen(OpenButton.OnClick, Open);
        Listen(CloseButton.OnClick, Close);
        Listen(LogoutButton.OnClick, Logout);
        Listen(ConflictLogoutButton.OnClick, Logout);
        Listen(QuitButton.OnClick, App.RequestQuit);
        Listen(SyncNowButton.OnClick, () => Run(sync.UploadNowAsync));
        Listen(UseCloudButton.OnClick, () => Run(UseCloudAsync));
        Listen(KeepLocalButton.OnClick, () => Run(KeepLocalAsync));
        StartForm();
        StartRecovery();

        // The question may have come up in an earlier scene.
        RefreshView();
        WindowRoot.IsActive = RestartPanel.IsActive || ConflictPanel.IsActive;
        if (OpenOnFirstLaunch && !sync.IsLoggedIn && App.Preferences.GetInt(PrefPromptShown) == 0) StartRoutine(OfferAccount());
    }

    private IEnumerable<Wait> OfferAccount()
    {
        yield return Wait.Until(static () => SaveManager.Loaded is not null && !RulesPanel.IsPending && !AppUpdatePanel.IsBlocking);
        yield return Wait.RealSeconds(FirstLaunchDelaySeconds);
        yield return Wait.Until(() => !App.Ui.ShowsModal);

        // A player who has found the window meanwhile, and closed it, needs no offer.
        if (!_sync.IsLoggedIn && !_sync.HasPendingConflict && App.Preferences.GetInt(PrefPromptShown) == 0) Open();
        App.Preferences.SetInt(PrefPromptShown, 1);
        App.Preferences.Save();
    }

    /// <summary>
    /// The restart cannot be put aside, for behind it nothing is saved. The conflict can: it waits, with nothing backed up,
    /// and is what the window shows until the player settles it or logs out.
    /// </summary>
    private void RefreshView()
    {
        var view = _sync.IsRestartRequired ? RestartPanel : !_sync.IsLoggedIn ? AuthPanel : _sync.HasPendingConflict ? ConflictPanel : LoggedInPanel;
        foreach (var panel in new[] { AuthPanel, LoggedInPanel, ConflictPanel, RestartPanel }) panel.IsActive = panel == view;
        CloseButton.Node.IsActive = view != RestartPanel;
        LoggedInText.Text = $"وارد شدی: \u2066{ForeignText.Line(_sync.Username)}\u2069";
        if (_sync.PendingConflict is { } conflict) (ConflictText.Text, UseCloudButton.Node.IsActive) = (Describe(conflict), conflict.CloudValid);
    }

    private static string Describe(CloudSyncManager.ConflictInfo conflict)
    {
        var savedAt = Dates.ToLocal(conflict.CloudUpdatedAtMs) is { } time ? $"{time:yyyy/MM/dd HH:mm}" : "-";
        return "روی سرور یه سیو پیدا شد که با سیو این گوشی فرق داره.\n\n"
            + (conflict.CloudValid ? $"سیو سرور (آخرین ذخیره: {savedAt})\nپول: {conflict.CloudMoney}   جم: {conflict.CloudGems}\n\n" : "سیو سرور قابل خواندن نبود.\n\n")
            + $"سیو این گوشی\nپول: {conflict.LocalMoney}   جم: {conflict.LocalGems}";
    }

    private void HandleSessionExpired()
    {
        Open();
        ShowStatus("نشست تموم شده، دوباره وارد شو.");
    }

    private void Logout()
    {
        _sync.Logout();
        ShowStatus("");
    }

    private async Task UseCloudAsync()
    {
        if (!await _sync.ResolveUseCloudAsync()) ConflictText.Text = "دریافت سیو سرور انجام نشد. دوباره امتحان کن.";
    }

    private async Task KeepLocalAsync()
    {
        await _sync.ResolveKeepThisDeviceAsync();
        RefreshView();
    }

    /// <summary>One operation at a time.</summary>
    private void Run(Func<Task> operation)
    {
        if (!_busy) _ = WhileBusyAsync();

        async Task WhileBusyAsync()
        {
            SetBusy(true);
            try
            {
                await operation();
            }
            finally
            {
                SetBusy(false);
            }
        }
    }

    /// <summary>A logout in the middle of a choice could not leave both saves as they are.</summary>
    private void SetBusy(bool busy) =>
        SubmitButton.IsInteractable = UseCloudButton.IsInteractable = KeepLocalButton.IsInteractable = ConflictLogoutButton.IsInteractable = !(_busy = busy);
}
