using System.Runtime.InteropServices;

namespace Quorvale.Desktop;

/// <summary>
/// On Windows the game is a program with a window, and the system gives such a program no console: started from a console
/// with nothing redirected, its standard output and error lead nowhere, so that --help, --version and the line of a failed
/// start would print nothing. Each standard stream that leads nowhere is therefore given the console of the process that
/// started the game, if it has one; a stream redirected to a file or a pipe is kept. This has to come before anything is
/// written, since Console keeps the streams that it first opens; the writers that it makes flush on every write.
/// </summary>
internal static partial class ParentConsole
{
    private const int StandardOutput = -11;
    private const int StandardError = -12;
    private const uint AttachParentProcess = uint.MaxValue;
    private const uint GenericReadWrite = 0xC0000000;
    private const uint ShareReadWrite = 3;
    private const uint OpenExisting = 3;
    private const int AccessDenied = 5;

    /// <summary>
    /// False where the line of a failed start would reach nobody: on Windows, started from the desktop. Where it is written to a
    /// console, a file or a pipe, someone reads it there, and a message box would only keep a script waiting for a click.
    /// </summary>
    public static bool ErrorIsRead { get; private set; } = true;

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows()) return;
        var output = Given(StandardOutput);
        var error = Given(StandardError);
        if (output != 0 && error != 0) return;
        // A program that was given its parent's console from the start, as under Wine, is told that it already has one.
        var hasConsole = AttachConsole(AttachParentProcess) || Marshal.GetLastPInvokeError() == AccessDenied;
        var console = hasConsole ? CreateFileW("CONOUT$", GenericReadWrite, ShareReadWrite, 0, OpenExisting, 0, 0) : 0;
        if (console == -1) console = 0;
        if (console != 0)
        {
            SetStdHandle(StandardOutput, output != 0 ? output : console);
            SetStdHandle(StandardError, error != 0 ? error : console);
        }

        ErrorIsRead = error != 0 || console != 0;
    }

    /// <summary>The handle that the stream was given, or 0 where it leads nowhere.</summary>
    private static nint Given(int stream)
    {
        var handle = GetStdHandle(stream);
        return handle is 0 or -1 || GetFileType(handle) == 0 ? 0 : handle;
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int stream);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int stream, nint handle);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetFileType(nint handle);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint process);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(string name, uint access, uint share, nint security, uint disposition, uint flags, nint template);
}
