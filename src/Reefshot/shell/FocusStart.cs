using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>Where the keys' focus starts in a dialog, when its first control is not the one to offer (the language the game speaks now).</summary>
public sealed class FocusStart : Component
{
    public Selectable first;
}
