namespace Reefshot.Platform;

/// <summary>
/// Keeps the engine's canvases: fits each root canvas to the screen and the main camera, applies the
/// anchors of every rectangle and arranges the layout groups, late in the frame (so the renderer sees
/// this frame's layout) and again before the event system hit-tests. <see cref="Canvases"/> lists the
/// root canvases back to front.
/// </summary>
public sealed class CanvasSystem : IFrameSystem
{
    readonly Engine engine;
    readonly List<Canvas> enabled = new(8);
    readonly List<Canvas> drawOrder = new(8);
    int nextSequence;

    public CanvasSystem(Engine engine) => this.engine = engine;

    public FramePhase Phase => FramePhase.Late;

    /// <summary>Root canvases in drawing order, back to front.</summary>
    public IReadOnlyList<Canvas> Canvases => drawOrder;

    public void Step(Engine e) => Refresh();
    public void OnDestroyed(GameObject go) { }

    internal void Add(Canvas canvas)
    {
        if (!enabled.Contains(canvas))
        {
            canvas.sequence = nextSequence++;
            enabled.Add(canvas);
        }
        Refresh();
    }

    internal void Remove(Canvas canvas)
    {
        enabled.Remove(canvas);
        drawOrder.Remove(canvas);
    }

    /// <summary>Fits and lays out every canvas now.</summary>
    public void Refresh()
    {
        drawOrder.Clear();
        for (int i = 0; i < enabled.Count; i++)
        {
            var c = enabled[i];
            if (c.GameObject.ActiveInHierarchy && c.IsRootCanvas) Insert(c);
        }
        var view = Camera.ViewOf(engine);
        for (int i = 0; i < drawOrder.Count; i++)
        {
            var c = drawOrder[i];
            c.Fit(view);
            Layout(c.Transform, null, false);
        }
    }

    void Insert(Canvas c)
    {
        // stable insertion by (sort order, creation): no allocation, and the list is short
        int at = drawOrder.Count;
        while (at > 0 && Before(c, drawOrder[at - 1])) at--;
        drawOrder.Insert(at, c);
    }

    static bool Before(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.sequence < b.sequence;

    static void Layout(Transform t, UIRect? parentRect, bool placedByLayout)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf) return;
        var rect = go.GetComponent<UIRect>();
        if (rect != null)
        {
            rect.EnsureLaid();
            if (parentRect != null) rect.FollowParent(parentRect, placedByLayout);
        }
        bool arranges = false;
        if (rect != null && go.GetComponent<ILayoutGroup>() is Component { IsActiveAndEnabled: true } and ILayoutGroup group)
        {
            group.Arrange();
            arranges = true;
        }
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) Layout(kids[i], rect, arranges);
    }
}
