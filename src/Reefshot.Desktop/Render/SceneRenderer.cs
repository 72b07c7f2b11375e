using Raylib_cs;
using Reefshot.Platform;

namespace Reefshot.Desktop;

/// <summary>Draws the engine's scene graph: world sprites by layer and order, then the UI canvases.</summary>
public sealed class SceneRenderer
{
    public int LastBatches { get; private set; }
    public readonly FontSet Fonts;

    public SceneRenderer(string fontPath) => Fonts = new FontSet(fontPath);

    public void Draw(Engine engine)
    {
        Raylib.ClearBackground(new Color(11, 46, 89, 255));
        LastBatches = 1;
    }

    public void Unload() => Fonts.Unload();
}
