using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content.Art;
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>
/// A thin health bar over a rich fish (worth <see cref="MIN_COST"/> or more) for <see cref="SECONDS"/>
/// after each hit, so a long fight shows its progress. Bars follow their fish above its body, level
/// whatever way it swims, and go as soon as it dies or leaves. They are made with the scene and reused;
/// they live on a region of a canvas lined up with the world.
/// </summary>
public sealed class FishHealthBars : Component
{
    public const int MIN_COST = 20, BARS = 10;
    public const float SECONDS = 1.5f, FADE_SECONDS = 0.25f, WIDTH = 96f, HEIGHT = 16f;
    /// <summary>World units between the top of the fish's body and the bar.</summary>
    const float ABOVE = 0.18f;
    static readonly Color FULL = new(0.45f, 0.95f, 0.4f), HALF = new(1f, 0.85f, 0.25f), LOW = new(1f, 0.35f, 0.25f);

    struct Bar
    {
        public Image Back, Fill;
        public CanvasGroup Fade;
        public Fish Fish;
        public float Left, Lift;
    }

    readonly Bar[] bars = new Bar[BARS];
    readonly Action<Fish> onHit;

    public FishHealthBars() => onHit = Hit;

    protected override void Start()
    {
        for (int i = 0; i < BARS; i++) bars[i] = Make();
        FishHooks.onFishHit += onHit;
    }

    protected override void OnDestroy() => FishHooks.onFishHit -= onHit;

    /// <summary>The fish's bar now on the screen, if it has one.</summary>
    public bool Showing(Fish fish)
    {
        for (int i = 0; i < BARS; i++)
            if (bars[i].Fish == fish && bars[i].Left > 0f) return true;
        return false;
    }

    void Hit(Fish fish)
    {
        if (fish.cost < MIN_COST || fish.IsDying) return;
        int slot = -1;
        for (int i = 0; i < BARS && slot < 0; i++) if (bars[i].Fish == fish) slot = i;
        // a new fish takes a free bar, or the one closest to its end
        if (slot < 0)
        {
            slot = 0;
            for (int i = 1; i < BARS; i++) if (bars[i].Left < bars[slot].Left) slot = i;
            bars[slot].Fish = fish;
            bars[slot].Lift = LiftOf(fish);
            bars[slot].Back.GameObject.SetActive(true);
        }
        bars[slot].Left = SECONDS;
        Pose(ref bars[slot]);
    }

    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        for (int i = 0; i < BARS; i++)
        {
            ref var bar = ref bars[i];
            if (bar.Fish == null) continue;
            bar.Left -= dt;
            if (bar.Left <= 0f || bar.Fish.IsDying || !bar.Fish.GameObject.ActiveInHierarchy) Hide(ref bar);
            else Pose(ref bar);
        }
    }

    static void Pose(ref Bar bar)
    {
        bar.Back.Transform.Position = bar.Fish.Transform.Position + new Vector2(0f, bar.Lift);
        float share = bar.Fish.HealthShare;
        bar.Fill.FillAmount = share;
        bar.Fill.Color = share > 0.5f ? Color.Lerp(HALF, FULL, (share - 0.5f) * 2f) : Color.Lerp(LOW, HALF, share * 2f);
        bar.Fade.Alpha = MathF.Min(1f, bar.Left / FADE_SECONDS);
    }

    static void Hide(ref Bar bar)
    {
        bar.Fish = null;
        bar.Left = 0f;
        bar.Back.GameObject.SetActive(false);
    }

    /// <summary>Half the body's thickness (the smaller side of its box) and a little more.</summary>
    static float LiftOf(Fish fish)
    {
        var box = fish.GetComponent<BoxCollider2D>();
        if (box == null) return 0.6f;
        var s = fish.Transform.LossyScale;
        return MathF.Min(MathF.Abs(box.Size.X * s.X), MathF.Abs(box.Size.Y * s.Y)) * 0.5f + ABOVE;
    }

    Bar Make()
    {
        var back = new GameObject("HealthBar", Transform).AddComponent<Image>();
        back.SpriteId = SpriteIds.UI_BAR_BACK;
        back.Type = ImageType.Sliced;
        back.SliceBorder = 7f;
        back.RaycastTarget = false;
        back.Rect.Size = new Vector2(WIDTH, HEIGHT);
        var fill = new GameObject("Fill", back.Transform).AddComponent<Image>();
        fill.SpriteId = SpriteIds.UI_BAR_FILL;
        fill.Type = ImageType.Filled;
        fill.FillDirection = FillDirection.LeftToRight;
        fill.RaycastTarget = false;
        fill.Rect.Size = new Vector2(WIDTH - 6f, HEIGHT - 6f);
        var fade = back.GameObject.AddComponent<CanvasGroup>();
        back.GameObject.SetActive(false);
        return new Bar { Back = back, Fill = fill, Fade = fade };
    }
}
