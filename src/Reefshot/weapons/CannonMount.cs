using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>
/// Keeps a cannon at its edge of the view (the bottom, or the top for the arena's far seats), also after the
/// camera refits; a seat off the centre keeps its share of the view's width, so a narrow screen brings it in.
/// </summary>
public sealed class CannonMount : Component
{
    /// <summary>Distance of the barrel's mount from the edge, world units.</summary>
    public float height;
    public bool topEdge;
    /// <summary>Where along the edge, as a share of the view's half-width (−1 left edge, 0 centre, 1 right edge).</summary>
    public float widthShare;

    protected override void Start() => Follow();
    protected override void LateUpdate() => Follow();

    void Follow()
    {
        var view = Camera.ViewOf(Engine.Current);
        var p = Transform.Position;
        float edge = view.OrthographicSize - height;
        float y = view.Center.Y + (topEdge ? edge : -edge);
        float x = widthShare == 0f ? p.X : view.Center.X + widthShare * view.OrthographicSize * view.Aspect;
        if (p.Y != y || p.X != x) Transform.Position = new Vector2(x, y);
    }
}
