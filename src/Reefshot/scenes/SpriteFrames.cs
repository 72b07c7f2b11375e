using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>Lets an animator flip the frames of the sprite renderer on the same object.</summary>
public sealed class SpriteFrames : Component, ISpriteFrames
{
    SpriteRenderer target;

    protected internal override void Awake() => target = GetComponent<SpriteRenderer>();

    public void ShowSprite(string spriteId)
    {
        if (target != null) target.SpriteId = spriteId;
    }
}
