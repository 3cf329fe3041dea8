using System.Runtime.InteropServices;

namespace Quorvale.Desktop;

/// <summary>
/// The environment that the native libraries read: the window's and the driver's. They read the process's own, not the
/// runtime's copy of it that <see cref="Environment.SetEnvironmentVariable(string, string)"/> changes.
/// </summary>
public static partial class NativeEnvironment
{
    /// <summary>On Linux, sets a variable for the libraries loaded from now on; one already set is kept unless it is to be replaced.</summary>
    public static void Set(string name, string value, bool replaces = true)
    {
        if (OperatingSystem.IsLinux()) _ = setenv(name, value, replaces ? 1 : 0);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
