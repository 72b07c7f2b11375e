using Reefshot.Platform;
using Reefshot.Desktop.Art;

namespace Reefshot.Desktop.Render;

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
    static readonly Reefshot.Platform.Color DEEP_WATER = Reefshot.Platform.Color.FromHex("#0B2E59");

    public int LastBatches => painter.Batches;
    public FillCount Fill => painter.Fill;
    /// <summary>The colour around the scene where the window is narrower or wider than the scene can be: its deep water.</summary>
    public Raylib_cs.Color EdgeColour => Painter.ToRay(Camera.main?.BackgroundColor ?? DEEP_WATER);

    public SceneRenderer(FontSet fonts, ISpriteSource sprites, FrameProfile profile)
    {
        Fonts = fonts;
        painter = new Painter(sprites, Fonts, profile);
        world = new WorldPass(painter, new EffectPainter(painter));
        ui = new UiPass(painter, Fonts);
    }

    /// <summary>Draws the frame; <paramref name="origin"/> is where the scene's top-left corner sits in the window.</summary>
    public void Draw(Engine engine, System.Numerics.Vector2 origin = default)
    {
        var cam = Camera.main;
        var view = Camera.ViewOf(engine);
        Fonts.Poll();
        painter.BeginFrame(view.ScreenSize, origin);
        world.Draw(engine, view, Painter.ToRay(cam?.BackgroundColor ?? DEEP_WATER));
        painter.Flush();
        ui.Draw(engine, view);
        painter.Flush();
        world.FinishFrame();
        painter.EndFrame();
    }

    /// <summary>Draws from <paramref name="sprites"/> from the next frame on; returns the source it replaces, for the caller to unload.</summary>
    public ISpriteSource UseSprites(ISpriteSource sprites) => painter.UseSprites(sprites);

    /// <summary>Megabytes of texture by kind: the art, the font's faces, the big letters, the backdrop.</summary>
    public Dictionary<string, double> TextureMegabytes()
    {
        var (faces, large) = Fonts.Bytes;
        static double Mb(long bytes) => Math.Round(bytes / 1048576.0, 1);
        return new Dictionary<string, double>
        {
            ["art"] = Mb(painter.Sprites.Bytes),
            ["glyphs"] = Mb(faces),
            ["large_glyphs"] = Mb(large),
            ["backdrop"] = Mb(world.BackdropBytes),
        };
    }

    public void Unload()
    {
        world.Unload();
        Fonts.Unload();
        painter.Sprites.Unload();
    }
}

