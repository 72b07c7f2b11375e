/*
 * Checks how the pointer finds its target and which events that target then hears, on small
 * canvases built with UiKit. Tests call UiKit.Host first, since it installs the platform that
 * EventSystem.Current and the canvases run on. Some tests only read the hit list through Hits; the
 * others move, press and release the host's pointer and call Step, so whatever happens between two
 * steps is seen together. PointerLog and DragOnly write what they hear into a list that is
 * compared in exact order.
 */
using System.Numerics;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests.Ui;

public class EventSystemTests
{
    /// <summary>
    /// Returns the names under a screen pixel in the order RaycastAll lists them, topmost first, so
    /// one equality check covers both membership and order.
    /// </summary>
    static List<string> Hits(Vector2 screen)
    {
        var list = new List<GameObject>();
        EventSystem.Current.RaycastAll(screen, list);
        return list.ConvertAll(g => g.Name);
    }

    [Fact]
    public void HitsAreTopmostFirstBySiblingsChildrenAndCanvasOrder()
    {
        UiKit.Host();
        var back = UiKit.Canvas("back", sortOrder: 0);
        var a = UiKit.Image("a", back.Transform, 0, 0, 200, 200);
        UiKit.Image("a-child", a.Transform, 0, 0, 50, 50);
        UiKit.Image("b", back.Transform, 50, 0, 200, 200);
        var front = UiKit.Canvas("front", sortOrder: 5);
        UiKit.Image("dialog", front.Transform, 0, 0, 100, 100);
        var label = new GameObject("label", front.Transform).AddComponent<Label>();
        label.Rect.Size = new Vector2(300, 300);

        // the later sibling b covers a and a's child; the higher canvas covers the lower one even though it
        // was made later; labels let the pointer through by default
        Assert.Equal(new[] { "dialog", "b", "a-child", "a" }, Hits(UiKit.Screen(0, 0)));
        // At x = -90 only a is wide enough among the images: it spans -100..100, while b and
        // dialog start at -50 and a-child at -25. The 300 px label covers the point too and still
        // stays out of the list.
        Assert.Equal(new[] { "a" }, Hits(UiKit.Screen(-90, 0)));

        front.SortOrder = -1;
        // The event system gets one pass after the change of sort order before the hits are read
        // again; dialog then falls from first to last with its canvas.
        EventSystem.Current.Step(Engine.Current);
        Assert.Equal(new[] { "b", "a-child", "a", "dialog" }, Hits(UiKit.Screen(0, 0)));
    }

    [Fact]
    public void GroupsMasksAndHiddenObjectsAreSkipped()
    {
        UiKit.Host();
        var canvas = UiKit.Canvas();
        var panel = UiKit.Image("panel", canvas.Transform, 0, 0, 400, 400);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        UiKit.Image("inside", panel.Transform, 0, 0, 100, 100);
        var masked = UiKit.Image("viewport", canvas.Transform, 300, 0, 100, 100);
        masked.GameObject.AddComponent<RectMask>();
        UiKit.Image("overflow", masked.Transform, 0, 0, 400, 20);
        // As the last sibling this image would lead the list at the centre if inactive objects
        // were hit.
        var hidden = UiKit.Image("hidden", canvas.Transform, 0, 0, 50, 50);

        hidden.GameObject.SetActive(false);
        Assert.Equal(new[] { "inside", "panel" }, Hits(UiKit.Screen(0, 0)));
        // The group sits on panel and covers its child too, so both drop out at once.
        group.BlocksRaycasts = false;
        Assert.Empty(Hits(UiKit.Screen(0, 0)));
        group.Enabled = false; // a disabled group has no effect
        Assert.Equal(2, Hits(UiKit.Screen(0, 0)).Count);
        // RaycastTarget concerns this one image: panel goes, its child stays.
        panel.RaycastTarget = false;
        Assert.Equal(new[] { "inside" }, Hits(UiKit.Screen(0, 0)));

        // overflow is 400 px wide around x = 300 and so spans 100..500, but the mask passes only
        // viewport's 250..350. The point 300 lies in both ranges, 450 only in the first.
        Assert.Equal(new[] { "overflow", "viewport" }, Hits(UiKit.Screen(300, 0)));
        Assert.Empty(Hits(UiKit.Screen(450, 0))); // overflow outside the mask is not hit
    }

    [Fact]
    public void ClickNeedsReleaseOverThePressedHandlerAndBubblesUp()
    {
        var host = UiKit.Host();
        var log = new List<string>();
        var canvas = UiKit.Canvas();
        var button = UiKit.Image("button", canvas.Transform, 0, 0, 200, 80);
        button.GameObject.AddComponent<PointerLog>().Log = log;
        // The icon has no handler of its own and covers x -80..-40 of the button, so a press at
        // -60 lands on it first.
        UiKit.Image("icon", button.Transform, -60, 0, 40, 40);
        var other = UiKit.Image("other", canvas.Transform, 300, 0, 100, 100);
        other.GameObject.AddComponent<PointerLog>().Log = log;

        host.Click(UiKit.Screen(-60, 0)); // on the icon: bubbles to the button
        Assert.Equal(new[] { "button:down", "button:up", "button:click" }, log);

        log.Clear();
        host.PointerDown(UiKit.Screen(0, 0));
        host.Step();
        // Move and release fall in one step. PointerLog hears drags as well, so a step in between
        // would begin a drag after these 300 px and add "button:begin" to the log.
        host.PointerAt(UiKit.Screen(300, 0));
        host.PointerUp();
        host.Step();
        // released over another handler: the press target hears the release, nobody clicks
        Assert.Equal(new[] { "button:down", "button:up" }, log);
    }

    [Fact]
    public void DragBeginsPastTheThresholdAndCancelsTheClick()
    {
        var host = UiKit.Host();
        var log = new List<string>();
        var canvas = UiKit.Canvas();
        var list = UiKit.Image("list", canvas.Transform, 0, 0, 600, 300);
        list.GameObject.AddComponent<PointerLog>().Log = log;

        host.PointerDown(UiKit.Screen(0, 0));
        host.Step();
        host.PointerAt(UiKit.Screen(3, 0)); // under 5 px: still a tap
        host.Step();
        host.PointerUp();
        host.Step();
        Assert.Equal(new[] { "list:down", "list:up", "list:click" }, log);

        log.Clear();
        host.PointerDown(UiKit.Screen(0, 0));
        host.Step();
        // 10 px is past the threshold, and this one step yields both begin and the first drag. The
        // move to 40 gives the second drag; the release then gives up before end, and no click.
        host.PointerAt(UiKit.Screen(10, 0));
        host.Step();
        host.Step(); // not moving: no drag event
        host.PointerAt(UiKit.Screen(40, 0));
        host.Step();
        host.PointerUp();
        host.Step();
        Assert.Equal(new[] { "list:down", "list:begin", "list:drag", "list:drag", "list:up", "list:end" }, log);
    }

    [Fact]
    public void DraggingFromAButtonInsideAListLetsTheButtonGo()
    {
        var host = UiKit.Host();
        var log = new List<string>();
        var canvas = UiKit.Canvas();
        var list = UiKit.Image("list", canvas.Transform, 0, 0, 600, 300);
        list.GameObject.AddComponent<ScrollRect>();
        var dragLog = list.GameObject.AddComponent<DragOnly>();
        dragLog.Log = log;
        // The item carries a Button but no drag handler, so the press belongs to the button while
        // the drag goes up to the list.
        var item = UiKit.Image("item", list.Transform, 0, 0, 100, 100);
        var button = item.GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick += () => clicks++;

        host.PointerDown(UiKit.Screen(0, 0));
        host.Step();
        Assert.Equal(SelectionState.Pressed, button.State);
        // 30 px up is still inside the item, which reaches 50 px from its centre. The button
        // therefore falls back to Highlighted: under the pointer, but no longer pressed.
        host.PointerAt(UiKit.Screen(0, 30));
        host.Step();
        Assert.Equal(SelectionState.Highlighted, button.State);
        // The pointer is back on the very pixel of the press when it is released, and still no
        // click follows: a drag once begun keeps the press from counting.
        host.PointerAt(UiKit.Screen(0, 0));
        host.PointerUp();
        host.Step();
        Assert.Equal(0, clicks);
        Assert.Equal(new[] { "list:begin", "list:end" }, log);
    }

    /// <summary>
    /// Hears only the two ends of a drag. Without IDragHandler the moves in between leave no entry,
    /// and without down or click handlers the press leaves none either.
    /// </summary>
    sealed class DragOnly : Component, IBeginDragHandler, IEndDragHandler
    {
        public List<string> Log;
        public void OnBeginDrag(PointerEventData e) => Log.Add(Name + ":begin");
        public void OnEndDrag(PointerEventData e) => Log.Add(Name + ":end");
    }

    [Fact]
    public void APressSelectsAUsableControlAndAPressElsewhereClearsIt()
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var ok = UiKit.Image("ok", canvas.Transform, 0, 0, 100, 60).GameObject.AddComponent<Button>();
        var locked = UiKit.Image("locked", canvas.Transform, 200, 0, 100, 60).GameObject.AddComponent<Button>();
        locked.Interactable = false;
        UiKit.Image("panel", canvas.Transform, -300, 0, 100, 100);
        int okClicks = 0, lockedClicks = 0;
        ok.OnClick += () => okClicks++;
        locked.OnClick += () => lockedClicks++;
        var events = EventSystem.Current;

        host.Click(UiKit.Screen(0, 0));
        Assert.Same(ok.GameObject, events.CurrentSelectedGameObject);
        Assert.Equal(1, okClicks);
        // A button that is not interactable acts here like any other place outside ok: the press
        // clears the selection and raises no click.
        host.Click(UiKit.Screen(200, 0));
        Assert.Null(events.CurrentSelectedGameObject);
        Assert.Equal(0, lockedClicks);
        Assert.Equal(SelectionState.Disabled, locked.State);

        host.Click(UiKit.Screen(0, 0));
        host.Click(UiKit.Screen(-300, 0)); // a plain image is not a control
        Assert.Null(events.CurrentSelectedGameObject);
        host.Click(UiKit.Screen(0, 0));
        host.Click(UiKit.Screen(600, 300)); // nothing at all
        Assert.Null(events.CurrentSelectedGameObject);
        // The pointer still rests at (600, 300), where nothing lies.
        Assert.False(events.IsPointerOverGameObject());
        host.PointerAt(UiKit.Screen(0, 0));
        host.Step();
        Assert.True(events.IsPointerOverGameObject());

        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        host.Click(UiKit.Screen(0, 0));
        // The count comes from the three earlier clicks on ok; the fourth, under a group that is
        // not interactable, adds nothing and leaves nothing selected.
        Assert.Equal(3, okClicks);
        Assert.Null(events.CurrentSelectedGameObject);
    }

    /// <summary>
    /// A raycaster that ignores the screen point: its object is hit everywhere while active in the
    /// hierarchy, so the canvas alone decides whether something lies above it.
    /// </summary>
    sealed class WorldLayer : IPointerRaycaster
    {
        public GameObject Thing;
        public void Raycast(Vector2 screen, List<GameObject> results)
        {
            if (Thing.ActiveInHierarchy) results.Add(Thing);
        }
    }

    [Fact]
    public void WorldObjectsFromRaycastersLieBeneathTheUiAndGetEvents()
    {
        var host = UiKit.Host();
        var log = new List<string>();
        var canvas = UiKit.Canvas();
        UiKit.Image("hud", canvas.Transform, 0, 0, 100, 100);
        var fish = new GameObject("fish");
        fish.AddComponent<PointerLog>().Log = log;
        EventSystem.Current.AddRaycaster(new WorldLayer { Thing = fish });

        Assert.Equal(new[] { "hud", "fish" }, Hits(UiKit.Screen(0, 0)));
        // The hud spans -50..50, so at x = 300 only the fish is left to take the click.
        host.Click(UiKit.Screen(300, 0));
        Assert.Equal(new[] { "fish:down", "fish:up", "fish:click" }, log);
    }

    [Fact]
    public void AHandlerDestroyedDuringItsPressIsForgotten()
    {
        var host = UiKit.Host();
        var log = new List<string>();
        var canvas = UiKit.Canvas();
        var button = UiKit.Image("button", canvas.Transform, 0, 0, 100, 100);
        button.GameObject.AddComponent<PointerLog>().Log = log;
        host.PointerDown(UiKit.Screen(0, 0));
        host.Step();
        // The button goes while the pointer is still held on it. The release that follows must
        // reach no one, so down stays the only entry.
        GameObject.Destroy(button.GameObject);
        host.Step();
        host.PointerUp();
        host.Step();
        Assert.Equal(new[] { "button:down" }, log);
        Assert.Null(EventSystem.Current.HoveredObject);
    }
}
