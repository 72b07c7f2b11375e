using Reefshot.Platform;

namespace Reefshot.Flow;

/// <summary>An on-screen notice that pops in, stays a moment, fades out and removes itself.</summary>
public sealed class FadingNotice : Component
{
    public float popSeconds = 0.25f;
    public float holdSeconds = 2.5f;
    public float fadeSeconds = 0.5f;

    protected override void Start()
    {
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        var size = Transform.LocalScale;
        Transform.LocalScale = size * 0.6f;
        Tweens.Scale(Transform, size, popSeconds).SetEase(Ease.SineOut);
        Tweens.Fade(group, 0f, fadeSeconds).SetDelay(popSeconds + holdSeconds).OnComplete(() => GameObject.Destroy(GameObject));
    }
}
