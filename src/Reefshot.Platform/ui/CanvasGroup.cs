namespace Reefshot.Platform;

/// <summary>
/// A transparency group: its alpha multiplies the alpha of everything below it (groups nest), and it can
/// make the controls below it unusable or let the pointer pass through them.
/// </summary>
public sealed class CanvasGroup : Component, IFadeable
{
    public float Alpha { get; set; } = 1f;
    /// <summary>When off, buttons and fields below do not respond.</summary>
    public bool Interactable = true;
    /// <summary>When off, nothing below is hit by the pointer.</summary>
    public bool BlocksRaycasts = true;

    /// <summary>The product of the alphas of the live groups on <paramref name="t"/> and its ancestors.</summary>
    public static float AlphaOf(Transform? t)
    {
        float a = 1f;
        for (; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g != null && g.IsActiveAndEnabled) a *= g.Alpha;
        }
        return a;
    }

    /// <summary>False when a live group on <paramref name="t"/> or an ancestor is not interactable.</summary>
    public static bool AllowsInteraction(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g != null && g.IsActiveAndEnabled && !g.Interactable) return false;
        }
        return true;
    }
}
