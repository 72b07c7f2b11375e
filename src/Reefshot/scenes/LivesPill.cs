using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Flow;

namespace Reefshot.Scenes;

/// <summary>
/// The lives counter for the screens that show lives: a dark pill with the heart on its left (the count
/// written on it) and the time to the next life, or "FULL" in the player's language, beside it.
/// </summary>
public static class LivesPill
{
    public const float WIDTH = 210f, HEIGHT = 66f, HEART = 64f, COUNT_TEXT = 30f, TIMER_TEXT = 34f;
    public static readonly Color TIMER = new(1f, 0.93f, 0.8f);

    /// <summary>
    /// Builds the pill anchored at <paramref name="anchor"/> of its parent and returns its display. With
    /// <paramref name="opensFreeLife"/> a touch on it opens the free-life dialog (over nothing else).
    /// </summary>
    public static LiveManager Build(Transform parent, Vector2 anchor, Vector2 position, float scale = 1f, bool opensFreeLife = false)
    {
        var pill = HudParts.Pill(parent, "Lives", new Vector2(WIDTH, HEIGHT), anchor, position);
        pill.Transform.LocalScale = new Vector2(scale);

        var heart = UiParts.AddPicture(pill.Transform, "Heart", SpriteIds.ICON_HEART, new Vector2(-WIDTH * 0.5f + HEART * 0.42f, 1f), HEART);
        var count = UiParts.AddLabel(heart.Transform, "Count", COUNT_TEXT, new Vector2(0f, -1f), new Vector2(HEART, HEART));

        var timer = UiParts.AddLabel(pill.Transform, "Timer", TIMER_TEXT, new Vector2(HEART * 0.42f, 1f), new Vector2(WIDTH - HEART * 1.1f, HEIGHT));
        timer.Color = TIMER;

        if (opensFreeLife)
        {
            var button = pill.GameObject.AddComponent<Button>();
            button.TargetGraphic = pill;
            pill.GameObject.AddComponent<MyButton>();
            button.OnClick += () => DialogController.instance?.ShowDialog(DialogType.FreeLife);
        }

        var lives = pill.GameObject.AddComponent<LiveManager>();
        lives.remainLivesText = count;
        lives.liveTimerText = timer;
        lives.heart = heart.Transform;
        return lives;
    }
}
