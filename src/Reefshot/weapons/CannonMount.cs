using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>Keeps a cannon at its edge of the view (the bottom, or the top for the arena's far seats), also after the camera refits.</summary>
public sealed class CannonMount : Component
{
    /// <summary>Distance of the barrel's mount from the edge, world units.</summary>
    public float height;
    public bool topEdge;

    protected internal override void Start() => Follow();
    protected internal override void LateUpdate() => Follow();

    void Follow()
    {
        var view = CameraView.Current;
        var p = Transform.Position;
        float edge = view.OrthographicSize - height;
        float y = view.Center.Y + (topEdge ? edge : -edge);
        if (p.Y != y) Transform.Position = new Vector2(p.X, y);
    }
}
