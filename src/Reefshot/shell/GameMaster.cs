using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Marks the persistent shell object, which carries the single instances every scene reaches (sound,
/// music, configuration, and the dialog controller, toast and job worker as they are added). The first
/// one survives every scene load; a later copy removes itself before any of its parts wake.
/// </summary>
public sealed class GameMaster : Component
{
    public static GameMaster instance => Engine.Current?.Slots.Get<GameMaster>();

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            GameObject.DestroyImmediate(GameObject);
            return;
        }
        Engine.Current.Slots.Set(this);
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
    }

    /// <summary>The lifetime figure of time played, on the clock that pauses never stop.</summary>
    protected override void Update() => LifetimeStats.CountTime(Time.unscaledDeltaTime);
}
