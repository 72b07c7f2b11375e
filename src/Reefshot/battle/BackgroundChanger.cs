using Reefshot.Platform;

namespace Reefshot.Battle;

/// <summary>
/// Picks the level scene's backdrop by the current level: the picture of the highest threshold in
/// <see cref="levelIndexes"/> (ascending) that the level has reached, or the first picture below every
/// threshold, so the campaign travels through different waters.
/// </summary>
public sealed class BackgroundChanger : Component
{
    /// <summary>Sprite ids of the backdrops, one per threshold.</summary>
    public string[] sprites = Array.Empty<string>();
    /// <summary>The first level of each backdrop, ascending.</summary>
    public int[] levelIndexes = Array.Empty<int>();

    protected override void Start()
    {
        var picture = GetComponent<SpriteRenderer>();
        var chosen = SpriteFor(LevelController.GetCurrentLevel());
        if (picture != null && chosen != null) picture.SpriteId = chosen;
    }

    /// <summary>The backdrop of <paramref name="level"/>; null without pictures.</summary>
    public string SpriteFor(int level)
    {
        if (sprites.Length == 0) return null;
        int index = 0;
        for (int i = 0; i < levelIndexes.Length && i < sprites.Length; i++)
            if (levelIndexes[i] <= level) index = i;
        return sprites[index];
    }
}
