using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Keeps a scene's background sprite over the whole view: it keeps its own size while that covers the
/// camera, and grows taller (only as much as needed) on screens narrower than 4:3, where the camera
/// shows more than the design height.
/// </summary>
public sealed class BackdropFit : Component
{
    /// <summary>The background's size where it covers the view as it is.</summary>
    public Vector2 size;

    SpriteRenderer sprite;
    float fittedTo = -1f;
    Vector2 fittedSize;

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    void Fit()
    {
        var cam = Camera.main;
        if (sprite == null || cam == null || (cam.OrthographicSize == fittedTo && size == fittedSize)) return;
        fittedTo = cam.OrthographicSize;
        fittedSize = size;
        sprite.Size = new Vector2(size.X, MathF.Max(size.Y, 2f * fittedTo));
    }
}
