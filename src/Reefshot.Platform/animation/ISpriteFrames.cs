namespace Reefshot.Platform;

/// <summary>Something that shows a sprite by id (a sprite renderer or image); animation clips flip its frames.</summary>
public interface ISpriteFrames
{
    void ShowSprite(string spriteId);
}
