using System.Runtime.InteropServices;

namespace Reefshot.Desktop.Window;

/// <summary>
/// The few OpenGL calls Raylib does not pass on, looked up in the system's GL library for the window's
/// context: by the GLX or WGL loader where there is one, by name otherwise. Null where one is missing.
/// </summary>
public static unsafe class GlFunctions
{
    static readonly IntPtr library = LoadLibrary();
    static readonly delegate* unmanaged<byte*, IntPtr> loader = Loader();

    public static IntPtr Get(string name)
    {
        if (library == IntPtr.Zero) return IntPtr.Zero;
        if (loader != null)
        {
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            IntPtr found;
            fixed (byte* p = bytes) found = loader(p);
            // wglGetProcAddress answers small numbers for what it does not know
            if ((ulong)found > 3 && found != new IntPtr(-1)) return found;
        }
        return NativeLibrary.TryGetExport(library, name, out var export) ? export : IntPtr.Zero;
    }

    static IntPtr LoadLibrary()
    {
        string[] names = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
            : new[] { "libGL.so.1", "libGL.so" };
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var handle)) return handle;
        return IntPtr.Zero;
    }

    static delegate* unmanaged<byte*, IntPtr> Loader()
    {
        if (library == IntPtr.Zero) return null;
        string name = OperatingSystem.IsWindows() ? "wglGetProcAddress" : OperatingSystem.IsMacOS() ? null : "glXGetProcAddressARB";
        return name != null && NativeLibrary.TryGetExport(library, name, out var f) ? (delegate* unmanaged<byte*, IntPtr>)f : null;
    }
}
