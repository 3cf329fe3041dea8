namespace Quorvale.Core;

/// <summary>Owns the saved game for the life of the app: loads it, and writes it whenever asked, many requests to one pass.</summary>
public sealed partial class SaveManager : SingleInstance<SaveManager>
{
    private static readonly AppLocal<Signal> SnapshotRequested = new(() => new());
    private static readonly AppLocal<Signal> DataLoaded = new(() => new());
    private static readonly AppLocal<Signal> SaveWritten = new(() => new());

    private SaveFiles _files = null!;
    private Task? _backgroundSaveTask;
    private GameData? _visitBackup;
    private bool _isSaving;
    private bool _saveRequested;
    private bool _isQuitting;
    private bool _blockSaves;

    /// <summary>Just before each save, for scene objects to write their records into <see cref="Data"/>.</summary>
    public static Signal OnSnapshotRequested => SnapshotRequested.Value;

    public static Signal OnDataLoaded => DataLoaded.Value;
    public static Signal OnSaveWritten => SaveWritten.Value;

    /// <summary>The live save, or none while there is no manager or it has not loaded.</summary>
    public static GameData? Loaded => Instance?.Data;

    /// <summary>The player's own save: the live one, except while another cafe is being visited.</summary>
    public static GameData? Own => Instance?._visitBackup ?? Loaded;

    public GameData? Data { get; private set; }
    public bool IsLoaded => Data is not null;
    public bool IsVisitMode => _visitBackup is not null;

    protected override bool SurvivesSceneLoads => true;

    /// <summary>Last of all, so that whatever others settle as the app quits is in the final save.</summary>
    protected override int ExecutionOrder => 1000;

    // Until the load is done there is nothing to save but a new game, and that must never replace the player's.
    private bool MayWrite => IsLoaded && !_blockSaves;

    /// <summary>Asks the manager for a save, if there is a manager.</summary>
    public static void RequestSave() => Instance?.SaveGame();

    public void SaveGame() => _ = SaveGameAsync();

    /// <summary>Saves until no more is asked for. While that is under way already, asks for one more pass and returns at once.</summary>
    public async Task SaveGameAsync()
    {
        if (_isQuitting || !MayWrite || IsVisitMode) return;
        _saveRequested = true;
        if (_isSaving) return;

        _isSaving = true;
        try
        {
            await SaveSecurity.InitializeAsync();
            while (_saveRequested)
            {
                await Task.Yield();
                if (_isQuitting || !MayWrite) break;
                _saveRequested = false;
                var json = CaptureSnapshotJson();
                await (_backgroundSaveTask = App.RunOnWorker(() => _files.WriteSaveFileSafely(SaveSecurity.Encrypt(json), durable: false)));
                OnSaveWritten.Raise(static error => Log.Warning($"[SaveManager] OnSaveWritten handler error: {error.Message}"));
            }
        }
        catch (Exception error)
        {
            Log.Error($"[SaveManager] Error during save process: {error.Message}");
        }
        finally
        {
            (_backgroundSaveTask, _isSaving) = (null, false);
        }
    }

    /// <summary>
    /// Holds the player's own data aside and serves another cafe's. Meanwhile no save is begun; one already asked for, and quitting,
    /// write the own.
    /// </summary>
    public void EnterVisitMode(GameData? visitData)
    {
        if (visitData is null || IsVisitMode || Data is null) return;
        _visitBackup = Data;
        Install(visitData);
    }

    public void ExitVisitMode()
    {
        if (IsVisitMode) (Data, _visitBackup) = (_visitBackup, null);
    }

    protected override void OnClaimed()
    {
        _files = new SaveFiles(App.Host.Files);
        _ = LoadGameAsync();
    }

    protected override void OnPause(bool isPaused)
    {
        if (isPaused) SaveGame();
    }

    protected override void OnQuit()
    {
        _isQuitting = true;
        if (!MayWrite) return;
        FinishBackgroundWrite("Previous async save did not finish cleanly");
        try
        {
            SaveSecurity.InitializeAsync().GetAwaiter().GetResult();
            _files.WriteSaveFileSafely(SaveSecurity.Encrypt(CaptureSnapshotJson()), durable: true);
        }
        catch (Exception error)
        {
            Log.Error($"[SaveManager] Final synchronous save failed: {error.Message}");
        }
    }

    private void Install(GameData data)
    {
        data.EnsureDataCollections();
        data.ClearCustomerRuntimeSaveStates();
        Data = data;
    }

    private string CaptureSnapshotJson()
    {
        if (_visitBackup is not null) return SaveJson.Serialize(_visitBackup);
        Data!.EnsureDataCollections();
        OnSnapshotRequested.Raise(static error => Log.Warning($"[SaveManager] Snapshot error: {error.Message}"));
        Data.EnsureDataCollections();
        return SaveJson.Serialize(Data);
    }

    private void FinishBackgroundWrite(string complaint)
    {
        try
        {
            _backgroundSaveTask?.GetAwaiter().GetResult();
        }
        catch (Exception error)
        {
            Log.Warning($"[SaveManager] {complaint}: {error.Message}");
        }
    }
}
