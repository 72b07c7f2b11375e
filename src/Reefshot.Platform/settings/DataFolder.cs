namespace Reefshot.Platform;

/// <summary>
/// Where the player's data lives: the folder given on the command line (--data-dir), else
/// REEFSHOT_DATA_DIR, else the platform's own place for application data.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "REEFSHOT_DATA_DIR";
    const string AppName = "reefshot";

    /// <summary>
    /// The absolute data folder; <paramref name="optionValue"/> is the --data-dir value or null. A path
    /// that cannot name a folder raises <see cref="ArgumentException"/> with a message for the player.
    /// </summary>
    public static string Resolve(string? optionValue = null) => Resolve(optionValue, Environment.GetEnvironmentVariable);

    /// <summary>As <see cref="Resolve(string)"/>, reading the environment through <paramref name="env"/> (tests).</summary>
    public static string Resolve(string? optionValue, Func<string, string?> env)
    {
        string? chosen = NonEmpty(optionValue) ?? NonEmpty(env(EnvironmentVariable));
        string path = chosen ?? PlatformDefault(env);
        try { return Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException || e is NotSupportedException || e is PathTooLongException)
        {
            throw new ArgumentException($"the data folder '{path}' is not a usable path: {e.Message}");
        }
    }

    static string PlatformDefault(Func<string, string?> env)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Reefshot");
        string home = NonEmpty(env("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Reefshot");
        // a relative XDG_DATA_HOME is invalid and ignored, as the base-directory rules ask
        string? xdg = NonEmpty(env("XDG_DATA_HOME"));
        string dataHome = xdg != null && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, AppName);
    }

    static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;
}
