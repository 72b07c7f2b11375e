namespace Reefshot.Platform;

/// <summary>The engine's clocks for the current frame.</summary>
public sealed class TimeState
{
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public float TimeScale = 1f;
    /// <summary>Scaled game clock since start, in seconds.</summary>
    public double GameTime;
    /// <summary>Unscaled clock since start, in seconds.</summary>
    public double RealTime;
    public int TargetFrameRate = 60;
    /// <summary>The longest step one frame may take, so a stall never replays seconds of play at once.</summary>
    public float MaxStep = 0.1f;
}

/// <summary>Static view of the running engine's clocks, in the style game code expects.</summary>
public static class Time
{
    static TimeState S => Engine.Running.time;
    public static float deltaTime => S.DeltaTime;
    public static float unscaledDeltaTime => S.UnscaledDeltaTime;
    public static float timeScale { get => S.TimeScale; set => S.TimeScale = Math.Max(0f, value); }
    public static float time => (float)S.GameTime;
    public static double timeAsDouble => S.GameTime;
    public static float realtimeSinceStartup => (float)S.RealTime;
    public static double realtimeSinceStartupAsDouble => S.RealTime;
    public static long frameCount => Engine.Running.FrameCount;
    public static int targetFrameRate { get => S.TargetFrameRate; set => S.TargetFrameRate = value; }
}
