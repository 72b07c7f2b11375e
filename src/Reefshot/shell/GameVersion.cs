using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// The program's version as the host that started the game names it in the engine's options; the game
/// only shows it. Empty when the host names none (the tests' and the benches' hosts).
/// </summary>
public static class GameVersion
{
    public const string OPTION = "version";

    /// <summary>"v0.9.0", or "" without a version.</summary>
    public static string Label
    {
        get
        {
            var number = Engine.Current?.Services.Option(OPTION);
            return string.IsNullOrEmpty(number) ? "" : "v" + number;
        }
    }
}
