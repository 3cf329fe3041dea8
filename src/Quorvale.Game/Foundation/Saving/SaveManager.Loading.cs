namespace Quorvale.Core;

public sealed partial class SaveManager
{
    /// <summary>Loads the main file, else the backup, else the temporary file, else a new game.</summary>
    public async Task LoadGameAsync()
    {
        try
        {
            await SaveSecurity.InitializeAsync();
            Apply(await App.RunOnWorker(ReadFiles));
        }
        catch (Exception error)
        {
            Log.Error($"[SaveManager] Async load failed: {error.Message}");
            Apply([]);
        }

        OnDataLoaded.Raise();
    }

    /// <summary>The same load, on the calling thread.</summary>
    public void LoadGame()
    {
        SaveSecurity.InitializeAsync().GetAwaiter().GetResult();
        Apply(ReadFiles());
        OnDataLoaded.Raise();
    }

    /// <summary>The main file exactly as it is stored, for the cloud copy.</summary>
    public byte[]? ReadLocalSaveBytes()
    {
        try
        {
            return _files.ReadMain();
        }
        catch (Exception error)
        {
            Log.Warning($"[SaveManager] Could not read local save for upload: {error.Message}");
            return null;
        }
    }

    /// <summary>Puts a cloud copy in the save's place for the next start. From then on this run saves nothing.</summary>
    public async Task<bool> ReplaceLocalSaveWithCloudBytesAsync(byte[]? encrypted)
    {
        if (encrypted is not { Length: > 0 }) return false;
        var wasBlocked = _blockSaves;
        try
        {
            await SaveSecurity.InitializeAsync();
            var json = await App.RunOnWorker(() => SaveSecurity.Decrypt(encrypted));
            if (string.IsNullOrWhiteSpace(json)) return false;
            SaveJson.Parse(json);

            (_saveRequested, _blockSaves) = (false, true);
            await (_backgroundSaveTask ?? Task.CompletedTask)
                .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
            await App.RunOnWorker(() => _files.WriteSaveFileSafely(encrypted, durable: true));
            Log.Info("[SaveManager] Cloud save imported. Restart the game to use it.");
            return true;
        }
        catch (Exception error)
        {
            // The game goes on with the save that it had, so that must go on being written.
            _blockSaves = wasBlocked;
            Log.Error($"[SaveManager] Importing cloud save failed: {error.Message}");
            return false;
        }
    }

    /// <summary>For developers: throws the save away, and the hired workers with it.</summary>
    public void ResetGameData()
    {
        _saveRequested = false;
        FinishBackgroundWrite("Active save ended with an error during reset");
        _files.DeleteAll();
        Install(new GameData());
        App.Preferences.Save();
        foreach (var worker in App.Scenes.FindAll<IWorker>()) worker.Node.Destroy();
        Log.Info("Save, backup, and temporary files were deleted successfully.");
        OnDataLoaded.Raise();
    }

    private List<(string Name, LoadFileResult Result)> ReadFiles()
    {
        var tried = new List<(string, LoadFileResult Result)>();
        foreach (var name in new[] { SaveFiles.Main, SaveFiles.Backup, SaveFiles.Temporary })
        {
            tried.Add((name, _files.Load(name)));
            if (tried[^1].Result.ParsedData is not null) break;
        }

        _files.TryTidy();
        return tried;
    }

    private void Apply(List<(string Name, LoadFileResult Result)> tried)
    {
        foreach (var (name, result) in tried)
        {
            if (result.Error is { } error) Log.Warning($"[SaveManager] Could not read {name}: {error.Message}");
            if (result.ParsedData is not { } data) continue;

            Install(data);
            if (result.IsPlaintext) Log.Info("Old plaintext save detected. It will be encrypted on the next save.");
            Log.Info($"Game Loaded successfully from {name}!");
            if (name == SaveFiles.Backup) Log.Warning("Main save failed. Loaded backup save instead.");
            return;
        }

        Install(new GameData());
        Log.Warning("No valid save, backup, or temporary file found. Created new GameData.");
    }
}
