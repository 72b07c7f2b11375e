using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Narrows a dialog on narrow screens when it first updates: a background wider than the canvas less
/// 170 design pixels loses the difference d, its scroll views lose d too, the left and right objects move
/// d/2 inward, custom objects move d/2 times their factor, and scale objects are scaled by their factors.
/// Widths are compared in design pixels: the screen's width divided by its canvas's scale.
/// A panel whose parts are laid out to a fixed width (a grid of cards, a pager beside a card) cannot be
/// narrowed under them: with <see cref="scaleWhole"/> it is scaled down as a whole instead, keeping a
/// smaller margin so its texts stay as large as the screen allows.
/// </summary>
public sealed class DialogScaler : Component
{
    public const float SCREEN_MARGIN = 170f, SCALED_MARGIN = 60f;

    public bool scaleWhole;

    public UIRect background;
    public GameObject[] leftObjects = Array.Empty<GameObject>();
    public GameObject[] rightObjects = Array.Empty<GameObject>();
    public GameObject[] customTranslateObjects = Array.Empty<GameObject>();
    public float[] customTranslateFactors = Array.Empty<float>();
    public GameObject[] scaleObjects = Array.Empty<GameObject>();
    public float[] scaleFactors = Array.Empty<float>();
    public UIRect[] scrollViews = Array.Empty<UIRect>();

    protected override void Start()
    {
        if (background == null) return;
        float w = background.Width;
        if (scaleWhole)
        {
            float room = CanvasWidth() - SCALED_MARGIN;
            if (w > room) background.Transform.LocalScale *= room / w;
            return;
        }
        float a = CanvasWidth() - SCREEN_MARGIN;
        if (w <= a) return;
        float d = w - a;
        background.Width = a;
        foreach (var view in scrollViews)
            if (view != null) view.Width -= d;
        foreach (var go in leftObjects) MoveX(go, d * 0.5f);
        foreach (var go in rightObjects) MoveX(go, -d * 0.5f);
        for (int i = 0; i < customTranslateObjects.Length && i < customTranslateFactors.Length; i++)
            MoveX(customTranslateObjects[i], d * 0.5f * customTranslateFactors[i]);
        for (int i = 0; i < scaleObjects.Length && i < scaleFactors.Length; i++)
            if (scaleObjects[i] != null) scaleObjects[i].Transform.LocalScale *= scaleFactors[i];
    }

    /// <summary>The width of the screen in the units of the dialog's canvas (pixels where nothing scales it).</summary>
    float CanvasWidth()
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        for (var t = Transform; t != null; t = t.Parent)
        {
            var scaler = t.GameObject.GetComponent<CanvasScaler>();
            if (scaler != null) return screen.X / scaler.ScaleFactorFor(screen);
        }
        return screen.X;
    }

    static void MoveX(GameObject go, float dx)
    {
        if (go != null) go.Transform.LocalPosition += new Vector2(dx, 0f);
    }
}
