using System.Numerics;
using Raylib_cs;
using Reefshot.Platform;
using Color = Raylib_cs.Color;

namespace Reefshot.Desktop.Render;

/// <summary>
/// The back of the world — the renderers on the background layer: the scene's picture and the water's
/// light and caustics — kept in one screen-sized texture and put on the screen as one opaque pass, so
/// under a software GL the frame fills the screen about once instead of four times. What stands still is
/// drawn again only when it changes (a new scene, a resize, a moved picture: then all at once); the
/// slowly drifting light is refreshed one band of the screen per frame, a few pixels' drift apart.
/// </summary>
internal sealed class BackdropLayer
{
    const int BANDS = 12;
    readonly Painter painter;
    readonly List<DrawCommand> still = new(16);
    RenderTexture2D target;
    int width, height, band;
    /// <summary>How many renderers the band after this frame redraws (0: none).</summary>
    int bandDue;
    CameraView bandView;
    bool valid;
    Color lastClear;

    public BackdropLayer(Painter painter) => this.painter = painter;

    /// <summary>Draws the leading background renderers of <paramref name="list"/> and says how many it took.</summary>
    public int Draw(List<WorldRenderer> list, in CameraView view, Color clear, WorldPass world)
    {
        int n = 0;
        while (n < list.Count && list[n].SortingLayer == SortingLayer.Background) n++;
        if (n == 0 || !Fit(view.ScreenSize))
        {
            Raylib.ClearBackground(clear);
            return 0;
        }

        // what stands still, recorded to see whether it changed since the texture was drawn
        bool moving = false;
        for (int i = 0; i < n; i++)
        {
            if (list[i] is WaterAmbience) moving = true;
            else world.DrawOne(list[i], view);
        }
        bool same = valid && DrawCommand.Same(clear, lastClear) && painter.RecordedEquals(still);
        if (!same) painter.CopyRecorded(still);
        painter.Discard();
        if (!same) Refresh(list, n, view, clear, world, -1);
        bandDue = moving ? n : 0;
        bandView = view;

        // a render texture is stored bottom up
        painter.Stage = FrameStage.Background;
        painter.Opaque(target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height));
        return n;
    }

    /// <summary>
    /// After the frame is drawn: one band of the drifting light, for the next frame. Drawn here, its fill
    /// runs while this frame goes to the screen instead of holding up the frame that shows it.
    /// </summary>
    public void FinishFrame(List<WorldRenderer> list, WorldPass world)
    {
        if (bandDue == 0) return;
        Refresh(list, bandDue, bandView, lastClear, world, band);
        band = (band + 1) % BANDS;
        bandDue = 0;
    }

    /// <summary>Draws the first <paramref name="n"/> renderers into the texture: all of it, or one band.</summary>
    void Refresh(List<WorldRenderer> list, int n, in CameraView view, Color clear, WorldPass world, int onlyBand)
    {
        painter.BeginTexture(target);
        if (onlyBand >= 0)
        {
            int top = height * onlyBand / BANDS, bottom = height * (onlyBand + 1) / BANDS;
            painter.Scissor(new Rectangle(0, top, width, bottom - top));
        }
        Raylib.ClearBackground(clear);
        for (int i = 0; i < n; i++) world.DrawOne(list[i], view);
        painter.Flush();
        if (onlyBand >= 0) painter.Scissor(null);
        painter.EndTexture();
        valid = true;
        lastClear = clear;
    }

    /// <summary>A texture the size of the screen, made again when the screen's size changes.</summary>
    bool Fit(Vector2 screen)
    {
        int w = (int)MathF.Round(screen.X), h = (int)MathF.Round(screen.Y);
        if (w == width && h == height && target.Id != 0) return true;
        Unload();
        target = Raylib.LoadRenderTexture(w, h);
        if (target.Id == 0) return false;
        width = w;
        height = h;
        valid = false;
        return true;
    }

    /// <summary>The screen-sized texture and its depth buffer, their size on the GPU.</summary>
    public long Bytes => (long)width * height * 8;

    public void Unload()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        width = height = 0;
        valid = false;
    }
}
