namespace Reefshot.Platform;

/// <summary>Where content sits in a box: three rows by three columns.</summary>
public enum Alignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public static class AlignmentExtensions
{
    /// <summary>0 for left, 0.5 for centre, 1 for right.</summary>
    public static float Horizontal(this Alignment a) => ((int)a % 3) * 0.5f;

    /// <summary>1 for upper, 0.5 for middle, 0 for lower (y up).</summary>
    public static float Vertical(this Alignment a) => 1f - ((int)a / 3) * 0.5f;
}
