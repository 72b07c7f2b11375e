namespace Reefshot.Foundation;

/// <summary>A fade played before a scene loads; the shell's fader answers it while it lives.</summary>
public interface ISceneFade
{
    void GotoScene(int sceneIndex);
}
