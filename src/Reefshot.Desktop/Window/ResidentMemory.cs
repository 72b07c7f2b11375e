namespace Reefshot.Desktop.Window;

/// <summary>The process's resident memory, for the bench lines: where the megabytes go is half of keeping them down.</summary>
public static class ResidentMemory
{
    /// <summary>Resident megabytes (the kernel's VmRSS), or -1 where the system does not say.</summary>
    public static double Megabytes() => Field("VmRSS:");

    /// <summary>Resident megabytes not backed by a file: the heaps, native and managed, and driver buffers.</summary>
    public static double AnonymousMegabytes() => Field("RssAnon:");

    /// <summary>The memory the managed heap holds from the system (committed), in megabytes.</summary>
    public static double ManagedMegabytes() => Math.Round(GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0, 1);

    static double Field(string name)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith(name, StringComparison.Ordinal)) continue;
                var parts = line[name.Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
                return parts.Length > 0 && long.TryParse(parts[0], out long kb) ? Math.Round(kb / 1024.0, 1) : -1;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return -1;
    }
}
