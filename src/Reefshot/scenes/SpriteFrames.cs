using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>Lets an animator flip the frames of the sprite renderer, or the screen image, on the same object.</summary>
public sealed class SpriteFrames : Component, ISpriteFrames
{
    SpriteRenderer sprite;
    Image image;

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        image = GetComponent<Image>();
    }

    public void ShowSprite(string spriteId)
    {
        if (sprite != null) sprite.SpriteId = spriteId;
        if (image != null) image.SpriteId = spriteId;
    }
}
