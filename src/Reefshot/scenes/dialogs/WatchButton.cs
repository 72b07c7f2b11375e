using System.Numerics;
using Reefshot.Flow;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>"Watch" in a corner of the end-of-level dialog: the replay of the level just played.</summary>
public static class WatchButton
{
    const float WIDTH = 170f;

    public static Button Add(Transform panel, Vector2 at)
    {
        var button = UiParts.AddButton(panel, "WatchButton", "ButtonWatch", ButtonStyle.Secondary, at, WIDTH);
        button.OnClick += button.GameObject.AddComponent<WatchLastLevel>().Click;
        return button;
    }
}
