namespace Reefshot.Desktop.Window;

/// <summary>
/// What a measured run draws: one scene for --bench, or every scene in turn for --bench-all, each for
/// the same number of frames, so a change can be judged across the game in one run.
/// </summary>
public sealed class BenchPlan
{
    /// <summary>The scenes --bench-all measures, in order, and the names its lines give them.</summary>
    public static readonly int[] Every = { 0, 1, 2, 3, 4 };
    static readonly string[] names = { "home", "level", "aquarium", "arena", "free_play" };

    readonly int[] scenes;
    public readonly int FramesPerScene;

    BenchPlan(int[] scenes, int framesPerScene)
    {
        this.scenes = scenes;
        FramesPerScene = framesPerScene;
    }

    public static BenchPlan One(int scene, int frames) => new(new[] { scene }, frames);

    public static BenchPlan All(int frames) => new(Every, frames);

    public bool EveryScene => scenes.Length > 1;
    public long TotalFrames => (long)scenes.Length * FramesPerScene;

    /// <summary>The scene measured in frame <paramref name="frame"/> (counted from 1).</summary>
    public int SceneOf(long frame) => scenes[(int)Math.Clamp((frame - 1) / FramesPerScene, 0, scenes.Length - 1)];

    /// <summary>Whether frame <paramref name="frame"/> is the first of a scene after the first one: the one to load it in.</summary>
    public bool Switches(long frame) => frame > 1 && frame <= TotalFrames && (frame - 1) % FramesPerScene == 0;

    /// <summary>Whether a scene's measured frames end with frame <paramref name="frame"/>.</summary>
    public bool Ends(long frame) => frame > 0 && frame <= TotalFrames && frame % FramesPerScene == 0;

    /// <summary>
    /// Whether --bench-all hands a scene to the scripted player: a level, the arena and free play are
    /// measured in play; the home screen and the aquarium as a player first sees them (the player would
    /// leave the aquarium for a level at once).
    /// </summary>
    public static bool Played(int scene) => scene is 1 or 3 or 4;

    public static string NameOf(int scene) => scene >= 0 && scene < names.Length ? names[scene] : "scene_" + scene.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
