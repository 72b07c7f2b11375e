using System.Runtime.InteropServices;

namespace Reefshot.Desktop.Window;

/// <summary>
/// Looks for a display before the window is made: on Linux the window needs an X server (XWayland under
/// Wayland), and the native window code crashes without a word when there is none.
/// </summary>
public static unsafe class DisplayCheck
{
    /// <summary>Why no window can open here, or null when one can.</summary>
    public static string Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display was found (DISPLAY is not set)"
                : "no display was found (only Wayland, without XWayland: DISPLAY is not set)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return $"no display was found (the X11 library libX11.so.6 is missing, needed for DISPLAY={display})";
        try
        {
            var open = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            IntPtr connection = open(IntPtr.Zero);
            if (connection == IntPtr.Zero) return $"no display was found (DISPLAY={display} cannot be opened)";
            close(connection);
            return null;
        }
        finally { NativeLibrary.Free(x11); }
    }

    /// <summary>The one line said when there is no display.</summary>
    public static string Message(string problem) =>
        $"{problem}; to run without a window, use --headless (for example --headless --autoplay --frames 600)";
}
