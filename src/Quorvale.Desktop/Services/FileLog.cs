namespace Quorvale.Desktop;

/// <summary>Writes the log to a file, and its warnings and errors to the console too. One older file is kept.</summary>
public sealed class FileLog(string folder, long maxBytes = 512 * 1024) : ILogSink, IDisposable
{
    private readonly string _path = Path.Combine(folder, "game.log");
    private readonly Lock _lock = new();
    private StreamWriter? _file;

    public void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level.ToString().ToUpperInvariant()} {message}";
        lock (_lock)
        {
            if (level > LogLevel.Info) Console.Error.WriteLine(line);
            try
            {
                _file ??= new StreamWriter(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0)) { AutoFlush = true };
                _file.WriteLine(line);
                if (_file.BaseStream.Length < maxBytes) return;
                Dispose();
                File.Move(_path, _path + ".1", overwrite: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A full disk loses log lines, and nothing else.
            }
        }
    }

    public void Dispose()
    {
        _file?.BaseStream.Dispose();
        _file = null;
    }
}
