namespace Reefshot.Battle;

/// <summary>
/// A shipped level file that cannot be played (missing, not JSON, or naming a species or reward that does
/// not exist). The level scene turns it into a message to the player and a way back.
/// </summary>
public sealed class LevelFileException : Exception
{
    public int Level { get; }
    public string ResourcePath { get; }

    public LevelFileException(int level, string resourcePath, string reason, Exception inner = null)
        : base($"Level {level} cannot be played: {resourcePath} {reason}.", inner)
    {
        Level = level;
        ResourcePath = resourcePath;
    }
}
