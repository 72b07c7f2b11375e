using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>
/// A bought step fills its bar with a flourish: the fill runs from where it was to its new share, a glint
/// rides its growing end and the new segment flashes bright, then settles. On unscaled time, so a paused
/// level's dialog still shows it.
/// </summary>
public sealed class BarFlourish : Component
{
    public const float FILL_SECONDS = 0.45f, GLINT_SECONDS = 0.8f;

    public Image bar;
    /// <summary>A soft light at the fill's end.</summary>
    public Image glint;
    Color rest = Color.White;
    float from, to, age = GLINT_SECONDS;

    protected override void Awake()
    {
        if (bar != null) rest = bar.Color;
        if (glint != null) glint.GameObject.SetActive(false);
    }

    /// <summary>The bar has just gone from <paramref name="fromShare"/> to <paramref name="toShare"/> of its track.</summary>
    public void Play(float fromShare, float toShare)
    {
        from = fromShare;
        to = toShare;
        age = 0f;
        glint?.GameObject.SetActive(true);
        Pose();
    }

    public bool Playing => age < GLINT_SECONDS;

    protected override void Update()
    {
        if (age >= GLINT_SECONDS) return;
        age = MathF.Min(GLINT_SECONDS, age + Time.unscaledDeltaTime);
        Pose();
    }

    void Pose()
    {
        if (bar == null) return;
        float fill = MathF.Min(1f, age / FILL_SECONDS);
        float share = from + (to - from) * Ease.SineOut(fill);
        EquipDialog.SetBar(bar, share);
        // bright as the step lands, back to its own colour by the end
        float light = 1f - MathF.Min(1f, age / GLINT_SECONDS);
        bar.Color = Color.Lerp(rest, Color.White, 0.6f * light);
        if (glint == null) return;
        var track = bar.Transform.Parent?.GameObject.GetComponent<UIRect>();
        float width = track?.Width ?? 0f;
        glint.Transform.LocalPosition = new Vector2(-width * 0.5f + width * share, 0f);
        glint.Alpha = light;
        glint.Transform.LocalScale = new Vector2(1f + 0.5f * MathF.Sin(MathF.PI * fill));
        if (age >= GLINT_SECONDS) glint.GameObject.SetActive(false);
    }
}
