using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>Keeps the cannon at the bottom edge of the view, also after the camera refits to a new screen.</summary>
public sealed class CannonMount : Component
{
    /// <summary>Height of the barrel's mount above the bottom edge, world units.</summary>
    public float height;

    protected internal override void Start() => Follow();
    protected internal override void LateUpdate() => Follow();

    void Follow()
    {
        var view = CameraView.Current;
        var p = Transform.Position;
        float y = view.Center.Y - view.OrthographicSize + height;
        if (p.Y != y) Transform.Position = new Vector2(p.X, y);
    }
}
