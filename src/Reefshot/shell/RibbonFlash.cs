using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// A ribbon that pops in, holds, then rises a little as it fades, each time it is shown. Between showings
/// it rests faded out rather than switched off, so showing it again never translates its text anew.
/// </summary>
public sealed class RibbonFlash : Component
{
    /// <summary>Seconds on the screen; the last <see cref="FADE_SHARE"/> of them fading.</summary>
    public float seconds = 1.3f;
    public const float FADE_SHARE = 0.3f, RISE = 30f;

    CanvasGroup fade;
    Vector2 rest;
    float age = float.MaxValue;

    public bool Showing => fade != null && fade.Alpha > 0f;

    protected override void Awake()
    {
        fade = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        fade.Alpha = 0f;
        fade.BlocksRaycasts = false;
    }

    protected override void Start() => rest = Transform.LocalPosition;

    public void Show()
    {
        age = 0f;
        Transform.SetAsLastSibling();
        Pose(0f);
    }

    protected override void Update()
    {
        if (age >= seconds) return;
        age += Time.unscaledDeltaTime;
        Pose(MathF.Min(1f, age / seconds));
    }

    void Pose(float t)
    {
        float pop = t < 0.12f ? 0.6f + 0.55f * Ease.SineOut(t / 0.12f) : t < 0.2f ? 1.15f - 0.15f * ((t - 0.12f) / 0.08f) : 1f;
        Transform.LocalScale = new Vector2(pop);
        float hold = 1f - FADE_SHARE;
        float late = t < hold ? 0f : (t - hold) / FADE_SHARE;
        Transform.LocalPosition = rest + new Vector2(0f, RISE * late);
        fade.Alpha = t >= 1f ? 0f : 1f - late;
    }
}
