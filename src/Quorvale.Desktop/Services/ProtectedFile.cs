/*
 * Keeps string secrets in memory and mirrors them to one encrypted file. The constructor loads the
 * file if there is one, Get reads only memory, and Set changes memory at once and queues a write
 * of the whole dictionary. Expected file, encryption and JSON errors are logged by Attempt and not
 * thrown, so memory can be ahead of the disk. Dispose must run before exit to let queued writes
 * finish.
 */
using System.Collections.Immutable;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.DataProtection;

namespace Quorvale.Desktop;

/// <summary>
/// Secrets in an encrypted file that only its owner can open. The keys are kept in the user's profile, so a data folder
/// that is copied or sent to someone gives nothing away.
/// </summary>
public sealed partial class ProtectedFile : IProtectedStore, IDisposable
{
    public const string FileName = "session.bin";

    private readonly string _path;
    private readonly ILogSink _log;
    private readonly Lazy<IDataProtector> _protector;
    private ImmutableDictionary<string, string> _values = [];
    private Task _writing = Task.CompletedTask;

    public ProtectedFile(string folder, ILogSink log, IDataProtectionProvider? keys = null)
    {
        (_path, _log) = (Path.Combine(folder, FileName), log);
        // Deferred until the first read or write, so that constructing this without a file touches
        // no keys.
        _protector = new(() => (keys ?? DataProtectionProvider.Create("QuorvaleCafe")).CreateProtector(FileName));
        if (File.Exists(_path)) Attempt("read", Read);
    }

    public string? Get(string key) => _values.GetValueOrDefault(key);

    /// <summary>The file follows on a pool thread, as making the first key takes many frames.</summary>
    public void Set(string key, string? value)
    {
        var values = _values = value is null ? _values.Remove(key) : _values.SetItem(key, value);
        // Chaining runs the writes one at a time in the order they were queued, and each has its
        // own immutable snapshot, so the last one queued decides what the file holds.
        _writing = _writing.ContinueWith(_ => Attempt("write", () => Write(values)), TaskScheduler.Default);
    }

    public void Dispose() => _writing.Wait();

    /// <summary>
    /// The assignment comes last, so a failed read leaves the dictionary empty.
    /// </summary>
    private void Read() => _values = JsonSerializer.Deserialize(_protector.Value.Unprotect(File.ReadAllBytes(_path)), SecretsJson.Default.Values) ?? [];

    private void Write(ImmutableDictionary<string, string> values)
    {
        if (values.IsEmpty)
        {
            File.Delete(_path);
            return;
        }

        var (temporary, options) =
            (_path + ".tmp", new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Options = FileOptions.WriteThrough });
        // The mode applies only when a file is created, which is why a leftover temporary file is
        // deleted first and CreateNew is used.
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        File.Delete(temporary);
        using (var file = new FileStream(temporary, options))
            file.Write(_protector.Value.Protect(JsonSerializer.SerializeToUtf8Bytes(values, SecretsJson.Default.Values)));
        // The old file stays whole until the new one is complete and closed.
        File.Move(temporary, _path, overwrite: true);
    }

    private void Attempt(string verb, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException or JsonException)
        {
            _log.Write(LogLevel.Warning, $"[ProtectedFile] Could not {verb} {FileName}: {error.Message}");
        }
    }

    [JsonSerializable(typeof(ImmutableDictionary<string, string>), TypeInfoPropertyName = "Values")]
    private sealed partial class SecretsJson : JsonSerializerContext;
}
