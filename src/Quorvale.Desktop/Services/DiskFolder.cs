/*
 * Reads and writes named files in one folder, which Claim reserves by holding a lock file open
 * until Dispose. Failures while claiming become a CannotStartException, whereas those of the later
 * file operations reach the caller as they are.
 */
namespace Quorvale.Desktop;

/// <summary>The data folder on disk, held by one game at a time.</summary>
public sealed class DiskFolder : IDataFolder, IDisposable
{
    private const int BufferBytes = 16384;

    private readonly FileStream _lock;

    private DiskFolder(string path, FileStream heldLock) => (Path, _lock) = (path, heldLock);

    public static string UsualPath => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "QuorvaleCafe");

    public string Path { get; }

    /// <summary>Takes the folder for this game. The system lets go of the lock however the process ends.</summary>
    public static DiskFolder Claim(string path)
    {
        var lockPath = System.IO.Path.Combine(path, "game.lock");
        try
        {
            // The folder is created before the lock file is opened in it, as arguments are
            // evaluated left to right. The open handle is the lock, not the file's existence, so a
            // file left by an earlier run does not block this one.
            return new DiskFolder(Directory.CreateDirectory(path).FullName, File.Open(lockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            throw new CannotStartException($"The game is already running on the data folder {path}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new CannotStartException($"Cannot use the data folder {path}: {error.Message}");
        }
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    public void Write(string name, ReadOnlySpan<byte> bytes, bool durable)
    {
        // The folder may have been removed since it was claimed.
        Directory.CreateDirectory(Path);
        // A durable write bypasses the system's write cache and is flushed to disk before
        // returning; any other is only handed to the system.
        var options = durable ? FileOptions.WriteThrough : FileOptions.None;
        using var file = new FileStream(PathOf(name), FileMode.Create, FileAccess.Write, FileShare.None, BufferBytes, options);
        file.Write(bytes);
        file.Flush(flushToDisk: durable);
    }

    public void Move(string from, string to) => File.Move(PathOf(from), PathOf(to), overwrite: true);

    public void Delete(string name) => File.Delete(PathOf(name));

    public void Dispose() => _lock.Dispose();

    private string PathOf(string name) => System.IO.Path.Combine(Path, name);
}
