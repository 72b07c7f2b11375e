using Raylib_cs;
using Reefshot.Platform;

namespace Reefshot.Desktop;

/// <summary>
/// Draws the engine's scene graph and changes nothing in it: the camera's background, world renderers by
/// sorting layer, order and hierarchy, then the UI canvases in their order.
/// </summary>
public sealed class SceneRenderer
{
    public readonly FontSet Fonts;
    readonly Painter painter;
    readonly WorldPass world;
    readonly UiPass ui;

    public int LastBatches => painter.Batches;

    readonly FrameProfile profile;

    public SceneRenderer(string fontPath, ISpriteSource sprites, FrameProfile profile)
    {
        this.profile = profile;
        Fonts = new FontSet(fontPath);
        painter = new Painter(sprites, Fonts, profile);
        world = new WorldPass(painter, new EffectPainter(painter));
        ui = new UiPass(painter, Fonts);
    }

    public void Draw(Engine engine)
    {
        var cam = Camera.main;
        var view = CameraView.Current;
        painter.BeginFrame(view.ScreenSize);
        world.Draw(engine, view, Painter.ToRay(cam?.BackgroundColor ?? Reefshot.Platform.Color.FromHex("#0B2E59")));
        painter.Flush();
        ui.Draw(engine, view);
        painter.Flush();
        world.FinishFrame();
    }

    public void Unload()
    {
        world.Unload();
        Fonts.Unload();
        painter.Sprites.Unload();
    }
}
