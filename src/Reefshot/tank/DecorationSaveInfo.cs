using System.Numerics;

namespace Reefshot.Tank;

/// <summary>One owned decoration: its type and where it stands, in world units (the depth is always 0).</summary>
public sealed class DecorationSaveInfo
{
    public Decorations.DecorationType type;
    public Vector2 position;
}
