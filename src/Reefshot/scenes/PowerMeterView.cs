using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Scenes;

/// <summary>
/// The power meter as the level and free-play scenes place it in the bottom-right corner: the frame with
/// its bolt, twelve arc segments around it clockwise from the top, the full ring, the score and the 1200
/// it fills toward above it, its key (L) on its lower left and, while full, the caption that tells the player to touch it.
/// </summary>
public static class PowerMeterView
{
    public const float SIZE = 118f;
    /// <summary>Where the score ends and its goal begins, right of the meter's centre (3-4 digit scores are wider).</summary>
    const float GOAL_GAP = 8f;
    static readonly string GOAL_TEXT = "/" + Power.MAX_LEVEL * Power.LEVEL_SCORE;

    static readonly AnimationClip off = new("off", 0f);
    // the full meter beats like a heart until it is touched
    static readonly AnimationClip on = new("on", 0.7f) { Scale = new AnimationCurve(0f, 1f, 0.2f, 1.12f, 0.45f, 1f, 1f, 1f), Next = "on" };
    // and its callout breathes beside it, slower, so the two read as one call
    static readonly AnimationClip callout = new("callout", 1.4f) { Scale = new AnimationCurve(0f, 1f, 0.5f, 1.06f, 1f, 1f), Next = "callout" };
    const float CALLOUT_W = 390f, CALLOUT_H = 62f;

    public static Power Build(Transform canvas)
    {
        float halfW = CommonConst.TARGET_WIDTH * 0.5f, halfH = CommonConst.TARGET_HEIGHT * 0.5f;
        var root = new GameObject("PowerMeter", canvas);
        var frame = root.AddComponent<Image>();
        frame.SpriteId = SpriteIds.UI_POWER_FRAME;
        frame.PreserveAspect = true;
        frame.Rect.Size = new Vector2(SIZE, SIZE);
        frame.Rect.SetAnchor(new Vector2(1f, 0f));
        root.Transform.LocalPosition = new Vector2(halfW - SIZE * 0.5f - 30f, -halfH + SIZE * 0.5f + 16f);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = frame;

        var animator = root.AddComponent<Animator>();
        animator.AddState(off).AddState(on).MapBool(Power.SWITCHER, "on", "off");
        animator.DefaultState = "off";
        var power = root.AddComponent<Power>();
        power.Levels = new GameObject[Power.MAX_LEVEL];
        for (int i = 0; i < Power.MAX_LEVEL; i++)
        {
            var segment = new GameObject("Segment" + i, root.Transform).AddComponent<Image>();
            segment.SpriteId = SpriteIds.UI_POWER_SEGMENT;
            segment.RaycastTarget = false;
            segment.Rect.Size = new Vector2(SIZE, SIZE);
            segment.Transform.LocalRotation = -360f / Power.MAX_LEVEL * i;
            segment.GameObject.SetActive(false);
            power.Levels[i] = segment.GameObject;
        }
        var ring = new GameObject("FullRing", root.Transform).AddComponent<Image>();
        ring.SpriteId = SpriteIds.UI_POWER_FULL;
        ring.RaycastTarget = false;
        ring.Rect.Size = new Vector2(SIZE * 1.12f, SIZE * 1.12f);
        ring.Alpha = 0f;

        // the score with the mark it fills toward, so the number reads as the laser's charge
        float scoreY = SIZE * 0.5f + 14f, half = (SIZE + 40f) * 0.5f;
        power.scoreText = UiParts.AddLabel(root.Transform, "Score", 24f, new Vector2(GOAL_GAP - half * 0.5f, scoreY), new Vector2(half, 30f));
        power.scoreText.Alignment = Alignment.MiddleRight;
        // large enough for its outline to carry it over a light backdrop
        var goal = UiParts.AddLabel(root.Transform, "ScoreGoal", 22f, new Vector2(GOAL_GAP + half * 0.5f, scoreY - 1f), new Vector2(half, 30f));
        goal.Text = GOAL_TEXT;
        goal.Alignment = Alignment.MiddleLeft;
        goal.Color = new Color(0.8f, 0.92f, 1f);
        var caption = Callout(root.Transform);

        KeyCap.Add(root.Transform, "Key", "L", new Vector2(-SIZE * 0.42f, -SIZE * 0.36f));
        button.OnClick += power.OnPowerClick;
        var glow = root.AddComponent<PowerGlow>();
        glow.power = power;
        glow.ring = ring;
        glow.caption = caption;
        return power;
    }

    /// <summary>"Laser ready! Tap the meter" on a gold ribbon above the meter's score, hidden until the meter is full.</summary>
    static GameObject Callout(Transform meter)
    {
        var ribbon = UiParts.AddSliced(meter, "LaserReady", SpriteIds.UI_RIBBON_GOLD, 24f, new Vector2(CALLOUT_W, CALLOUT_H),
            new Vector2(SIZE * 0.5f - CALLOUT_W * 0.5f, SIZE * 0.5f + 30f + CALLOUT_H * 0.5f));
        var text = UiParts.AddLabel(ribbon.Transform, "Text", 26f, new Vector2(0f, 2f), new Vector2(CALLOUT_W - 56f, CALLOUT_H - 8f), "LaserReady");
        text.Color = new Color(0.3f, 0.12f, 0.02f);
        text.Outline = false;
        var animator = ribbon.GameObject.AddComponent<Animator>();
        animator.AddState(callout);
        animator.DefaultState = "callout";
        ribbon.GameObject.SetActive(false);
        return ribbon.GameObject;
    }
}
