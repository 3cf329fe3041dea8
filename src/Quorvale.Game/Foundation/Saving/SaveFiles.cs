namespace Quorvale.Core;

/// <summary>What came of reading one file. With neither data nor an error, it was absent, blank, or failed its seal.</summary>
internal sealed record LoadFileResult(GameData? ParsedData = null, bool IsPlaintext = false, Exception? Error = null);

/// <summary>The save's three files. Any thread may call; one lock keeps them apart.</summary>
public sealed class SaveFiles(IDataFolder folder)
{
    public const string Main = "gamedata.json";
    public const string Backup = Main + ".bak";
    public const string Temporary = Main + ".tmp";

    private readonly Lock _fileIoLock = new();

    /// <summary>Files that exist but gave no save. None of them is replaced until it has been set aside.</summary>
    private readonly List<string> _unreadable = [];

    private bool _onlyCopyIsTemporary;

    internal LoadFileResult Load(string name)
    {
        lock (_fileIoLock)
        {
            try
            {
                if (!folder.Exists(name)) return new LoadFileResult();

                var bytes = folder.Read(name);
                var json = SaveSecurity.Decrypt(bytes);
                var isPlaintext = json is null && SaveSecurity.LooksLikePlaintextJson(bytes);
                if (isPlaintext) json = SaveSecurity.Decode(bytes);
                if (string.IsNullOrWhiteSpace(json)) return Unreadable(null);

                var data = SaveJson.Parse(json);
                _onlyCopyIsTemporary = name == Temporary;
                return new LoadFileResult(data, isPlaintext);
            }
            catch (Exception error)
            {
                return Unreadable(error);
            }
        }

        LoadFileResult Unreadable(Exception? error)
        {
            _unreadable.AddOnce(name);
            return new LoadFileResult(Error: error);
        }
    }

    internal byte[]? ReadMain()
    {
        lock (_fileIoLock) return folder.Exists(Main) ? folder.Read(Main) : null;
    }

    /// <summary>Clears the way for writing after a load. If that fails, the next write tries again before it touches anything.</summary>
    internal void TryTidy()
    {
        lock (_fileIoLock) Try(Tidy);
    }

    /// <summary>At every moment of a write, some file holds the old save or the new one.</summary>
    internal void WriteSaveFileSafely(byte[] bytes, bool durable)
    {
        lock (_fileIoLock)
        {
            Tidy();
            try
            {
                folder.Write(Temporary, bytes, durable);
                if (folder.Exists(Main)) folder.Move(Main, Backup);
                folder.Move(Temporary, Main);
            }
            catch
            {
                Try(() => folder.Delete(Temporary));
                throw;
            }
        }
    }

    internal void DeleteAll()
    {
        lock (_fileIoLock)
        {
            foreach (var name in new[] { Temporary, Main, Backup }) Try(() => folder.Delete(name));
            _onlyCopyIsTemporary = false;
        }
    }

    private static void Try(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The caller has a next step that does not depend on this one.
        }
    }

    private void Tidy()
    {
        for (; _unreadable is [var name, ..]; _unreadable.RemoveAt(0))
        {
            var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{name}.unreadable-{n}").First(free => !folder.Exists(free));
            if (folder.Exists(name)) folder.Move(name, aside);
        }

        // The next write begins by emptying the temporary file.
        if (_onlyCopyIsTemporary) folder.Move(Temporary, Main);
        _onlyCopyIsTemporary = false;
    }
}
