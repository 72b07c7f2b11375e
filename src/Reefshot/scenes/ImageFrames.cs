using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>Lets an animator flip the frames of the screen image on the same object.</summary>
public sealed class ImageFrames : Component, ISpriteFrames
{
    Image target;

    protected internal override void Awake() => target = GetComponent<Image>();

    public void ShowSprite(string spriteId)
    {
        if (target != null) target.SpriteId = spriteId;
    }
}
