namespace Reefshot.Platform;

/// <summary>
/// Scenes registered by build index, each with a builder that creates its objects. Loading a scene
/// (at the end of the current frame) destroys every object not marked to survive loads, then runs the
/// builder. <see cref="ActiveIndex"/> is the scene loaded last.
/// </summary>
public sealed class SceneManager
{
    readonly Engine engine;
    readonly Dictionary<int, (string name, Action build)> scenes = new();
    int pending = -1;

    internal SceneManager(Engine engine) => this.engine = engine;

    public int ActiveIndex { get; private set; } = -1;
    public string ActiveName => scenes.TryGetValue(ActiveIndex, out var s) ? s.name : "";
    public int LoadCount { get; private set; }
    public event Action<int>? SceneLoaded;
    /// <summary>The old scene is gone and the new one is about to be built (where a replay's recording begins).</summary>
    public event Action<int>? SceneBuilding;

    public void Register(int buildIndex, string name, Action build) => scenes[buildIndex] = (name, build);

    /// <summary>Asks for a scene load; it happens at the end of this frame.</summary>
    public void Load(int buildIndex)
    {
        CheckRegistered(buildIndex);
        pending = buildIndex;
    }

    /// <summary>Loads a scene now (host start-up and tests). An unknown index is refused before anything is destroyed.</summary>
    public void LoadNow(int buildIndex)
    {
        CheckRegistered(buildIndex);
        pending = -1;
        engine.DestroySceneObjects();
        SceneBuilding?.Invoke(buildIndex);
        ActiveIndex = buildIndex;
        LoadCount++;
        engine.BeginBuild();
        try { scenes[buildIndex].build(); }
        finally { engine.EndBuild(); }
        SceneLoaded?.Invoke(buildIndex);
    }

    void CheckRegistered(int buildIndex)
    {
        if (!scenes.ContainsKey(buildIndex)) throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene with build index {buildIndex}.");
    }

    internal void RunPendingLoad()
    {
        if (pending < 0) return;
        LoadNow(pending);
    }
}
