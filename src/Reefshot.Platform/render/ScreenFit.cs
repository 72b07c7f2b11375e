using System.Numerics;

namespace Reefshot.Platform;

/// <summary>The result of fitting the design area to a screen (see <see cref="ScreenFitRule"/>).</summary>
public readonly record struct ScreenFit(float Aspect, float OrthographicSize, float HalfWidth, float HalfHeight,
    float VirtualWidth, float VirtualHeight);

/// <summary>
/// How a landscape design area is fitted to the screen. On screens at least <see cref="MinAspect"/> wide
/// the full design height shows and the sides grow; on narrower screens the full design width shows and
/// the top and bottom grow. <see cref="ScreenFit.HalfWidth"/> is the visible half-width of the design
/// area itself, which stops growing past <see cref="WideAspectLimit"/>.
/// </summary>
public sealed class ScreenFitRule
{
    public float DesignWidth = 1366f;
    public float DesignHeight = 768f;
    public float PixelsPerUnit = 100f;
    public float MinAspect = 1.3333334f;
    public float WideAspectLimit = 1.78f;

    public static readonly ScreenFitRule Design = new();

    public ScreenFit Fit(Vector2 screen)
    {
        float a = screen.X > 0f && screen.Y > 0f ? screen.X / screen.Y : DesignWidth / DesignHeight;
        float halfH = DesignHeight * 0.5f / PixelsPerUnit;
        float halfW = DesignWidth * 0.5f / PixelsPerUnit;
        if (a >= MinAspect)
            return new ScreenFit(a, halfH, a <= WideAspectLimit ? a * halfH : halfW, halfH, a * DesignHeight, DesignHeight);
        return new ScreenFit(a, halfW / a, halfW, halfH, DesignWidth, DesignWidth / a);
    }
}
