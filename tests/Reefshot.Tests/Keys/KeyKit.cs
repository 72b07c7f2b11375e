using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests.Keys;

/// <summary>Presses keys as the window would feed them: each a one-frame press, held keys until their release.</summary>
static class KeyKit
{
    public static KeyboardFocus Focus => GameObject.Find("Dialogs").GetComponent<KeyboardFocus>();
    public static string Focused => Focus.Focused?.GameObject.Name;

    /// <summary>One frame with the keys <paramref name="press"/> writes, then a frame with none.</summary>
    public static void Tap(HeadlessHost host, Action<InputState> press)
    {
        press(host.Input);
        host.Step();
        host.Step();
    }

    public static void Enter(HeadlessHost host) => Tap(host, i => i.EnterPressed = true);
    public static void Space(HeadlessHost host) => Tap(host, i => i.SpacePressed = true);
    public static void Escape(HeadlessHost host) => Tap(host, i => i.BackPressed = true);
    public static void Tab(HeadlessHost host, int step = 1) => Tap(host, i => i.TabStep = step);
    public static void Down(HeadlessHost host) => Tap(host, i => i.VerticalStep = 1);
    public static void Up(HeadlessHost host) => Tap(host, i => i.VerticalStep = -1);
    public static void Side(HeadlessHost host, int step) => Tap(host, i => i.ArrowStep = step);

    /// <summary>Tabs until the control named <paramref name="name"/> has the focus (a full round at most).</summary>
    public static void TabTo(HeadlessHost host, string name)
    {
        for (int i = 0; i < 40 && Focused != name; i++) Tab(host);
        Assert.Equal(name, Focused);
    }

    /// <summary>Steps until <paramref name="done"/> holds, <paramref name="seconds"/> at most.</summary>
    public static void Until(HeadlessHost host, Func<bool> done, float seconds, string what)
    {
        for (int i = 0; i < seconds * 60 && !done(); i++) host.Step();
        Assert.True(done(), what);
    }
}
