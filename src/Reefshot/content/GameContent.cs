using Reefshot.Platform;

namespace Reefshot.Content;

/// <summary>The game's data files (level files, missions, phrase tables), embedded in this assembly's content/.</summary>
public static class GameContent
{
    public static readonly Resources Files = new(typeof(GameContent).Assembly);
}
