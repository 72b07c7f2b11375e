namespace Reefshot.Foundation;

/// <summary>An empty marker type; the game attaches no state to it.</summary>
public sealed class GameState
{
}
