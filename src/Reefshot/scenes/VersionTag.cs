using System.Numerics;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>The version in small quiet letters, set in a corner of the home screen and of the settings dialog.</summary>
public static class VersionTag
{
    public const float TEXT = 20f, WIDTH = 180f, HEIGHT = 26f;

    /// <summary>A right-aligned tag whose right edge is at <paramref name="right"/>.</summary>
    public static Label Add(Transform parent, Vector2 right)
    {
        var tag = UiParts.AddLabel(parent, "Version", TEXT, right - new Vector2(WIDTH * 0.5f, 0f), new Vector2(WIDTH, HEIGHT));
        tag.Alignment = Alignment.MiddleRight;
        tag.Color = new Color(0.86f, 0.94f, 1f, 0.8f);
        tag.Text = GameVersion.Label;
        return tag;
    }
}
