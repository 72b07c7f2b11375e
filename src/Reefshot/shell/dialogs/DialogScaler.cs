using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Narrows a dialog on narrow screens, when it first updates and again whenever the screen's width in
/// design pixels changes (a resized window, fullscreen), each time from the dialog as built: a background wider than the canvas less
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

    // the dialog as built, which every fit starts again from
    bool recorded;
    float builtWidth, fittedFor = -1f;
    Vector2 builtScale;
    float[] builtViewWidths = Array.Empty<float>();
    Vector2[] builtPlaces = Array.Empty<Vector2>(), builtScales = Array.Empty<Vector2>();

    protected override void Start() => Refit();

    /// <summary>An open dialog follows the window: a resize or a switch to fullscreen fits it again.</summary>
    protected override void LateUpdate()
    {
        if (CanvasWidth() != fittedFor) Refit();
    }

    void Refit()
    {
        if (background == null) return;
        float canvas = CanvasWidth();
        fittedFor = canvas;
        if (!recorded) Record();
        else Restore();
        float w = background.Width;
        if (scaleWhole)
        {
            float room = canvas - SCALED_MARGIN;
            if (w > room) background.Transform.LocalScale = builtScale * (room / w);
            return;
        }
        float a = canvas - SCREEN_MARGIN;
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

    void Record()
    {
        recorded = true;
        builtWidth = background.Width;
        builtScale = background.Transform.LocalScale;
        builtViewWidths = new float[scrollViews.Length];
        for (int i = 0; i < scrollViews.Length; i++) builtViewWidths[i] = scrollViews[i]?.Width ?? 0f;
        int moved = leftObjects.Length + rightObjects.Length + customTranslateObjects.Length;
        builtPlaces = new Vector2[moved];
        for (int i = 0; i < moved; i++) builtPlaces[i] = Moved(i)?.Transform.LocalPosition ?? Vector2.Zero;
        builtScales = new Vector2[scaleObjects.Length];
        for (int i = 0; i < scaleObjects.Length; i++) builtScales[i] = scaleObjects[i]?.Transform.LocalScale ?? Vector2.One;
    }

    void Restore()
    {
        background.Width = builtWidth;
        background.Transform.LocalScale = builtScale;
        for (int i = 0; i < scrollViews.Length; i++)
            if (scrollViews[i] != null) scrollViews[i].Width = builtViewWidths[i];
        for (int i = 0; i < builtPlaces.Length; i++)
        {
            var go = Moved(i);
            if (go != null) go.Transform.LocalPosition = builtPlaces[i];
        }
        for (int i = 0; i < scaleObjects.Length; i++)
            if (scaleObjects[i] != null) scaleObjects[i].Transform.LocalScale = builtScales[i];
    }

    /// <summary>The left, right and custom objects as one list.</summary>
    GameObject Moved(int i)
    {
        if (i < leftObjects.Length) return leftObjects[i];
        i -= leftObjects.Length;
        return i < rightObjects.Length ? rightObjects[i] : customTranslateObjects[i - rightObjects.Length];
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
