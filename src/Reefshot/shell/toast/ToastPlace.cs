using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Put in a scene whose top edge holds what the player reads all the time (a level's clock and targets,
/// the table's buttons): the toasts of that scene stand lower, their top edge <see cref="top"/> design
/// pixels below the screen's top edge.
/// </summary>
public sealed class ToastPlace : Component
{
    public float top;
}
