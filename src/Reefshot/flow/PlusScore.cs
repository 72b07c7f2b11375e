using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Flow;

/// <summary>
/// The floating "+ value" where coins are earned: it pops up a little larger than its size, settles,
/// rises and fades over its lifetime, then is destroyed, or handed back when it came from a pool.
/// </summary>
public sealed class PlusScore : Component
{
    public const float POP_SCALE = 1.3f, POP_SHARE = 0.22f, FADE_SHARE = 0.4f;

    public Label scoreText;
    /// <summary>Seconds from its appearance to its end.</summary>
    public float lifetime = 0.6f;
    /// <summary>How far it rises over its lifetime, in its parent's units (design pixels on a canvas).</summary>
    public float rise = 60f;
    /// <summary>Takes it back at its end instead of destroying it (a pool's return).</summary>
    public Action<PlusScore> onDone;

    float age;
    Vector2 start, size;
    Color color;
    bool playing;

    public void SetText(string text)
    {
        if (scoreText != null) scoreText.Text = text;
    }

    protected override void Awake()
    {
        scoreText ??= GetComponentInChildren<Label>();
        if (scoreText != null) color = scoreText.Color;
    }

    protected override void OnEnable() => Play();

    /// <summary>Starts over from where it stands, at its current scale.</summary>
    public void Play()
    {
        age = 0f;
        start = Transform.LocalPosition;
        size = Transform.LocalScale;
        playing = true;
        Pose(0f);
    }

    protected override void Update()
    {
        if (!playing) return;
        age += Time.deltaTime;
        float t = lifetime > 0f ? MathF.Min(1f, age / lifetime) : 1f;
        Pose(t);
        if (t < 1f) return;
        playing = false;
        if (onDone != null) onDone(this);
        else GameObject.Destroy(GameObject);
    }

    void Pose(float t)
    {
        // up quickly to the pop, back down to its size, then a slow drift up as it fades
        float pop = t < POP_SHARE ? Ease.SineOut(t / POP_SHARE) * POP_SCALE
            : POP_SCALE + (1f - POP_SCALE) * Ease.SineOut(MathF.Min(1f, (t - POP_SHARE) / POP_SHARE));
        Transform.LocalScale = size * MathF.Max(0.01f, pop);
        Transform.LocalPosition = start + new Vector2(0f, rise * Ease.SineOut(t));
        float fade = t < 1f - FADE_SHARE ? 1f : (1f - t) / FADE_SHARE;
        if (scoreText != null) scoreText.Color = color.WithAlpha(color.A * fade);
    }
}
