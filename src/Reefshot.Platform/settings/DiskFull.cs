namespace Reefshot.Platform;

/// <summary>Tells a write refused for want of space, in the system's own codes or words.</summary>
public static class DiskFull
{
    public static bool Is(Exception e)
    {
        const int ENOSPC = 28, ERROR_DISK_FULL = 112, ERROR_HANDLE_DISK_FULL = 39;
        int code = e.HResult & 0xFFFF;
        return code == ENOSPC || code == ERROR_DISK_FULL || code == ERROR_HANDLE_DISK_FULL
            || e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase);
    }
}
