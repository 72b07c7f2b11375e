namespace Reefshot.Battle;

/// <summary>
/// How far a side-view fish's picture leans with its path. A fish whose path climbs or dives steeply still
/// swims along it, but its body leans at most a readable angle from the level, and it faces left or right
/// by which way the path runs across the screen. Near the vertical the side it faced is kept until the path
/// leans clearly the other way, so a fish rising straight up does not flick from side to side.
/// </summary>
public static class FishFacing
{
    /// <summary>Degrees past the vertical a path must lean before the fish turns to face the other side.</summary>
    public const float TURN_MARGIN = 10f;
    /// <summary>A lean this large or larger is no limit: the picture turns all the way with its path.</summary>
    public const float FREE = 90f;

    /// <summary>
    /// The rotation a fish leading with its up axis is shown at, for a path rotation <paramref name="rotation"/>
    /// (the up axis along the path) and a lean of at most <paramref name="maxTilt"/> degrees from the level;
    /// <paramref name="facingLeft"/> is the side it faces, kept and updated.
    /// </summary>
    public static float Clamp(float rotation, float maxTilt, ref bool facingLeft)
    {
        if (maxTilt >= FREE) return rotation;
        float heading = Wrap(rotation + 90f); // the up axis leads: heading 0 is rightwards
        float across = MathF.Cos(heading * MathF.PI / 180f);
        float margin = MathF.Sin(TURN_MARGIN * MathF.PI / 180f);
        if (across > margin) facingLeft = false;
        else if (across < -margin) facingLeft = true;
        float lean = facingLeft ? Wrap(heading - 180f) : heading;
        lean = Math.Clamp(lean, -maxTilt, maxTilt);
        return (facingLeft ? 180f + lean : lean) - 90f;
    }

    /// <summary>The side a path from <paramref name="from"/> to <paramref name="to"/> faces at its start.</summary>
    public static bool FacesLeft(System.Numerics.Vector2 from, System.Numerics.Vector2 to) => to.X < from.X;

    /// <summary>Degrees into (−180, 180].</summary>
    static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        else if (degrees <= -180f) degrees += 360f;
        return degrees;
    }
}
