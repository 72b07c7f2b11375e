/*
 * Checks that steady pointer work over a full screen makes no garbage. It builds a masked,
 * scrolling list of buttons with a second canvas above it, then repeats one gesture frame by
 * frame, first to warm up and then while counting the thread's allocated bytes.
 */
using System.Numerics;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests.Ui;

// counts allocations on its thread, which other tests running at the same time disturb
[Collection(AllocationCountCollection.Name)]
public class SteadyFrameTests
{
    [Fact]
    public void PointerWorkOverAFullScreenAllocatesNothing()
    {
        var host = UiKit.Host();
        new GameObject("cam").AddComponent<Camera>();
        var canvas = UiKit.Canvas();
        var view = UiKit.Image("view", canvas.Transform, 0, 0, 600, 300);
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = new GameObject("content", view.Transform).AddComponent<UIRect>();
        content.Size = new Vector2(2000, 300);
        scroll.Content = content;
        content.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 8;
        // Twenty items of 90 with gaps of 8 need 1952, far more than the view's 600, so there is
        // something to drag and to clip.
        for (int i = 0; i < 20; i++)
        {
            var item = UiKit.Image("item" + i, content.Transform, 0, 0, 90, 90);
            item.GameObject.AddComponent<Button>();
            new GameObject("price", item.Transform).AddComponent<Label>().Text = "100";
        }
        var dialog = UiKit.Canvas("dialog", sortOrder: 10);
        dialog.GameObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
        UiKit.Image("toast", dialog.Transform, 0, 300, 400, 60);
        // Reused by each frame, so the list grows during the warm-up only.
        var world = new List<WorldRenderer>();

        void Frame(int i)
        {
            // press, drag across the list, release, hover
            int phase = i % 40;
            // A gesture lasts 40 frames, 10 units each: press at -200, drag until phase 29,
            // release at 30, then hover up to 190.
            var at = UiKit.Screen(-200 + phase * 10, 0);
            if (phase == 0) host.PointerDown(at);
            else if (phase == 30) host.PointerUp();
            else host.PointerAt(at);
            host.Step();
            WorldDrawList.Build(host.Engine, world);
            EventSystem.Current.IsPointerOverGameObject();
        }

        // Five whole gestures fill caches and buffers before the count starts; ten more are then
        // measured.
        for (int i = 0; i < 200; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 400; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
