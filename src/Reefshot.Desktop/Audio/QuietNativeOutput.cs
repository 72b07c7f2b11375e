using System.Runtime.InteropServices;

namespace Reefshot.Desktop.Audio;

/// <summary>
/// Runs a native call with the process's stdout and stderr sent to /dev/null. Opening the audio device
/// on a machine without sound makes the system's sound library print a page of errors; the game says
/// what matters in one line of its own instead.
/// </summary>
internal static partial class QuietNativeOutput
{
    public static void Run(Action action)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) { action(); return; }
        int sink = -1, savedOut = -1, savedErr = -1;
        try
        {
            Console.Out.Flush();
            Console.Error.Flush();
            fflush(IntPtr.Zero);
            sink = open("/dev/null", 1 /* O_WRONLY */);
            if (sink >= 0) { savedOut = dup(1); savedErr = dup(2); }
            if (savedOut >= 0 && savedErr >= 0) { dup2(sink, 1); dup2(sink, 2); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        try { action(); }
        finally
        {
            if (savedOut >= 0 && savedErr >= 0)
            {
                fflush(IntPtr.Zero);
                dup2(savedOut, 1);
                dup2(savedErr, 2);
            }
            if (savedOut >= 0) close(savedOut);
            if (savedErr >= 0) close(savedErr);
            if (sink >= 0) close(sink);
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)] private static partial int open(string path, int flags);
    [LibraryImport("libc")] private static partial int dup(int fd);
    [LibraryImport("libc")] private static partial int dup2(int from, int to);
    [LibraryImport("libc")] private static partial int close(int fd);
    [LibraryImport("libc")] private static partial int fflush(IntPtr stream);
}
