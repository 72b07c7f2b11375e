using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// Delivers the pointer to screen elements. Each frame it hit-tests everything under the pointer, topmost
/// first: canvases from the highest sort order down, within a canvas later siblings and children before
/// what they cover, then the world raycasters. Hidden objects, disabled graphics, graphics that are not
/// raycast targets, groups that let the pointer through and the outside of masks are skipped. Events go
/// to the nearest object from the hit upward that handles them: down and up to the pressed handler,
/// click only when released over the same click handler that was pressed and no drag happened, and a
/// drag once the pointer moves <see cref="DragThreshold"/> pixels from the press (begin, drag each move,
/// end on release). A press selects the control under it, or clears the selection.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    enum Kind { Down, Up, Click, InitializeDrag, BeginDrag, Drag, EndDrag }

    readonly Engine engine;
    readonly CanvasSystem canvases;
    readonly List<IPointerRaycaster> raycasters = new(2);
    readonly List<GameObject> hits = new(16);
    readonly List<GameObject> probe = new(16);

    GameObject? hovered, pressHit, downTarget, clickTarget, dragTarget;
    bool pressing, dragging, pressOnCanvas;
    int canvasHits; // of this frame's hits, how many are screen elements (they come first)
    Vector2 pressPosition, lastPosition;

    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold = 5f;

    public EventSystem(Engine engine, CanvasSystem canvases)
    {
        this.engine = engine;
        this.canvases = canvases;
    }

    public FramePhase Phase => FramePhase.Events;

    /// <summary>The running engine's event system.</summary>
    public static EventSystem? Current => Engine.Current?.GetSystem<EventSystem>();

    /// <summary>The control last pressed, until a press lands elsewhere.</summary>
    public GameObject? CurrentSelectedGameObject { get; private set; }

    /// <summary>The topmost object under the pointer this frame.</summary>
    public GameObject? HoveredObject => hovered;
    /// <summary>The topmost object under the press, while the press lasts and has not turned into a drag.</summary>
    public GameObject? PressedObject => pressing && !dragging ? pressHit : null;
    public bool IsDragging => dragging;
    /// <summary>Everything under the pointer this frame, topmost first.</summary>
    public IReadOnlyList<GameObject> PointerHits => hits;
    /// <summary>
    /// True while a press that began on a screen element lasts, button or not: the element took it, and
    /// what lies beneath the screen (the water) must not act on it. Elements that are no raycast targets
    /// let presses through.
    /// </summary>
    public bool PressTakenByScreenElement => pressing && pressOnCanvas;

    public void SetSelectedGameObject(GameObject? go) => CurrentSelectedGameObject = go;

    public void AddRaycaster(IPointerRaycaster raycaster) { if (!raycasters.Contains(raycaster)) raycasters.Add(raycaster); }
    public void RemoveRaycaster(IPointerRaycaster raycaster) => raycasters.Remove(raycaster);

    /// <summary>True when any element or raycast object lies under the pointer now.</summary>
    public bool IsPointerOverGameObject()
    {
        RaycastAll(engine.Input.PointerPosition, probe);
        bool any = probe.Count > 0;
        probe.Clear();
        return any;
    }

    /// <summary>Every object under a screen point, topmost first (the list is cleared first).</summary>
    public void RaycastAll(Vector2 screen, List<GameObject> results) => Raycast(screen, results);

    /// <summary>As <see cref="RaycastAll"/>; gives how many of the hits are screen elements.</summary>
    int Raycast(Vector2 screen, List<GameObject> results)
    {
        results.Clear();
        var world = Camera.ViewOf(engine).ScreenToWorld(screen);
        var list = canvases.Canvases;
        for (int i = list.Count - 1; i >= 0; i--) HitTest(list[i].Transform, world, results);
        int onCanvases = results.Count;
        for (int i = 0; i < raycasters.Count; i++) raycasters[i].Raycast(screen, results);
        return onCanvases;
    }

    static void HitTest(Transform t, Vector2 world, List<GameObject> results)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf) return;
        Graphic? graphic = null;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.IsActiveAndEnabled && !g.BlocksRaycasts: return;
                case RectMask m when m.IsActiveAndEnabled && !m.Rect.ContainsWorldPoint(world): return;
                case Canvas c when !c.IsActiveAndEnabled: return;
                case Graphic gr when gr.RaycastTarget && gr.IsActiveAndEnabled: graphic = gr; break;
            }
        }
        var kids = t.children;
        for (int i = kids.Count - 1; i >= 0; i--) HitTest(kids[i], world, results);
        if (graphic != null && graphic.Rect.ContainsWorldPoint(world)) results.Add(go);
    }

    public void Step(Engine e)
    {
        canvases.Refresh();
        var input = engine.Input;
        var pos = input.PointerPosition;
        canvasHits = Raycast(pos, hits);
        hovered = hits.Count > 0 ? hits[0] : null;
        if (input.PointerPressed) Press(pos);
        if (pressing && input.PointerHeld) Move(pos);
        if (pressing && input.PointerReleased) Release(pos);
        lastPosition = pos;
    }

    public void OnDestroyed(GameObject go)
    {
        if (hovered == go) hovered = null;
        if (pressHit == go) pressHit = null;
        if (downTarget == go) downTarget = null;
        if (clickTarget == go) clickTarget = null;
        if (dragTarget == go) { dragTarget = null; dragging = false; }
        if (CurrentSelectedGameObject == go) CurrentSelectedGameObject = null;
    }

    void Press(Vector2 pos)
    {
        pressing = true;
        dragging = false;
        pressPosition = lastPosition = pos;
        pressHit = hovered;
        pressOnCanvas = canvasHits > 0;
        downTarget = FindTarget(Kind.Down, hovered);
        clickTarget = FindTarget(Kind.Click, hovered);
        dragTarget = FindTarget(Kind.Drag, hovered);
        var selectable = hovered != null ? NearestSelectable(hovered) : null;
        CurrentSelectedGameObject = selectable != null && selectable.IsInteractable() ? selectable.GameObject : null;
        var data = Data(pos);
        if (dragTarget != null) Deliver(Kind.InitializeDrag, dragTarget, data);
        if (downTarget != null) Deliver(Kind.Down, downTarget, data);
    }

    void Move(Vector2 pos)
    {
        if (dragTarget == null || !Alive(dragTarget)) return;
        if (!dragging)
        {
            if (Vector2.DistanceSquared(pos, pressPosition) < DragThreshold * DragThreshold) return;
            dragging = true;
            // the pressed control lets go when its press turns into a drag of something else
            if (downTarget != null && downTarget != dragTarget)
            {
                Deliver(Kind.Up, downTarget, Data(pos));
                downTarget = null;
            }
            clickTarget = null;
            Deliver(Kind.BeginDrag, dragTarget, Data(pos));
            Deliver(Kind.Drag, dragTarget, Data(pos));
        }
        else if (pos != lastPosition) Deliver(Kind.Drag, dragTarget, Data(pos));
    }

    void Release(Vector2 pos)
    {
        var data = Data(pos);
        if (downTarget != null) Deliver(Kind.Up, downTarget, data);
        if (!dragging && clickTarget != null && FindTarget(Kind.Click, hovered) == clickTarget) Deliver(Kind.Click, clickTarget, data);
        if (dragging && dragTarget != null) Deliver(Kind.EndDrag, dragTarget, data);
        pressing = dragging = pressOnCanvas = false;
        pressHit = downTarget = clickTarget = dragTarget = null;
    }

    PointerEventData Data(Vector2 pos) => new()
    {
        Position = pos,
        Delta = pos - lastPosition,
        PressPosition = pressPosition,
        Hit = hovered,
        PressHit = pressHit,
        Dragging = dragging,
    };

    static bool Alive(GameObject go) => !go.IsDestroyed && go.ActiveInHierarchy;

    /// <summary>The nearest usable-or-not control on <paramref name="go"/> or above it.</summary>
    internal static Selectable? NearestSelectable(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Selectable s && s.IsActiveAndEnabled) return s;
        }
        return null;
    }

    static GameObject? FindTarget(Kind kind, GameObject? from)
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i].IsActiveAndEnabled && Handles(kind, comps[i])) return t.GameObject;
        }
        return null;
    }

    static bool Handles(Kind kind, Component c) => kind switch
    {
        Kind.Down => c is IPointerDownHandler,
        Kind.Up => c is IPointerUpHandler,
        Kind.Click => c is IPointerClickHandler,
        Kind.InitializeDrag => c is IInitializePotentialDragHandler,
        Kind.BeginDrag => c is IBeginDragHandler,
        Kind.Drag => c is IDragHandler,
        _ => c is IEndDragHandler,
    };

    void Deliver(Kind kind, GameObject target, PointerEventData e)
    {
        if (!Alive(target)) return;
        var comps = target.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled || !Handles(kind, c)) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Down: ((IPointerDownHandler)c).OnPointerDown(e); break;
                    case Kind.Up: ((IPointerUpHandler)c).OnPointerUp(e); break;
                    case Kind.Click: ((IPointerClickHandler)c).OnPointerClick(e); break;
                    case Kind.InitializeDrag: ((IInitializePotentialDragHandler)c).OnInitializePotentialDrag(e); break;
                    case Kind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(e); break;
                    case Kind.Drag: ((IDragHandler)c).OnDrag(e); break;
                    default: ((IEndDragHandler)c).OnEndDrag(e); break;
                }
            }
            catch (Exception ex) { engine.Errors.Report(ex); }
        }
    }
}
