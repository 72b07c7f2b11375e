using System.Runtime.InteropServices;

namespace Reefshot.Desktop.Window;

/// <summary>
/// Gives back what loading left behind: the art's and the font's CPU pages once uploaded, a scene's
/// building garbage, and the native heap's freed blocks. The managed heap otherwise keeps what it once
/// committed, and loading is the one time much garbage is made. Run where a pause is not seen: before the
/// first frame (about 10 ms), and in the frame a new scene is loaded in (2–4 ms, under its fade).
/// </summary>
public static partial class MemoryTrim
{
    public static void AfterLoad()
    {
        // aggressive: a forced collection frees the garbage but keeps the memory committed (about 80 MB after loading)
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux()) TrimNativeHeap();
    }

    static void TrimNativeHeap()
    {
        try { _ = malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { } // not glibc: nothing to trim
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
