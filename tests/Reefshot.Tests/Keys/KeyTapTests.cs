/*
 * Checks that RaylibInput still delivers keys that the keyboard only reports through its queue. A
 * test fills TappedKeyboard, ReadKeys turns the queue into fields of an InputState, and a second
 * read must bring nothing more. One test hands that state to a running host and looks at the
 * dialog; the other reads the fields directly.
 */
using Raylib_cs;
using Reefshot.Desktop.Window;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Tests.Play;
using Xunit;

namespace Reefshot.Tests.Keys;

/// <summary>A key tap shorter than a frame: down and up again before the window sampled the keys.</summary>
public sealed class KeyTapTests
{
    /// <summary>A keyboard whose keys were tapped between two samples: queued, no longer down, never seen down.</summary>
    sealed class TappedKeyboard : IKeyboardDevice
    {
        public readonly Queue<KeyboardKey> Queue = new();
        /// <summary>
        /// Keys that stay down across reads, such as Shift; they are kept apart from the queued
        /// taps.
        /// </summary>
        public readonly HashSet<KeyboardKey> Held = new();
        public bool IsDown(KeyboardKey key) => Held.Contains(key);
        /// <summary>
        /// Constantly false, so a tap can reach the input only through the queue.
        /// </summary>
        public bool IsPressed(KeyboardKey key) => false;
        public bool IsRepeated(KeyboardKey key) => false;
        /// <summary>
        /// Takes the key out, so each tap is handed over once; Null tells the reader that the queue
        /// is empty.
        /// </summary>
        public KeyboardKey NextQueued() => Queue.Count > 0 ? Queue.Dequeue() : KeyboardKey.Null;
    }

    [Theory]
    [InlineData(KeyboardKey.Enter)]
    [InlineData(KeyboardKey.Space)]
    [InlineData(KeyboardKey.Down)]
    public void ATapInsideOneFramePressesTheDialogsButton(KeyboardKey key)
    {
        var host = PlayKit.Start(Const.HOME_SCENE);
        DialogController.instance.ShowDialog(DialogType.QuitGame, DialogShow.REPLACE_CURRENT);
        PlayKit.Shown(host);
        var keyboard = new TappedKeyboard();
        var window = new RaylibInput(keyboard);

        keyboard.Queue.Enqueue(key);
        window.ReadKeys(host.Input);
        host.Step();
        var focus = GameObject.Find("Dialogs").GetComponent<KeyboardFocus>();
        if (key == KeyboardKey.Down) Assert.NotNull(focus.Focused); // the arrow moved the ring into the dialog
        else Assert.True(DialogController.instance.current.IsClosing, "the tap pressed the first button");

        window.ReadKeys(host.Input); // the next frame: nothing queued, nothing pressed again
        Assert.False(host.Input.EnterPressed || host.Input.SpacePressed || host.Input.VerticalStep != 0);
    }

    [Fact]
    public void ATappedSpaceFiresOneShotAndShiftTabAndTwoF11sInAFrameCount()
    {
        var keyboard = new TappedKeyboard();
        var window = new RaylibInput(keyboard);
        var input = new InputState();
        keyboard.Queue.Enqueue(KeyboardKey.Space);
        keyboard.Queue.Enqueue(KeyboardKey.F11);
        keyboard.Queue.Enqueue(KeyboardKey.F11);
        keyboard.Queue.Enqueue(KeyboardKey.Tab);
        // Shift is held and not queued: it turns the queued Tab into a step of -1.
        keyboard.Held.Add(KeyboardKey.LeftShift);
        window.ReadKeys(input);
        Assert.True(input.FireHeld && input.SpacePressed);
        Assert.Equal(-1, input.TabStep);
        // Presses are counted, not flagged: two F11 taps in one read give 2.
        Assert.Equal(2, window.FullscreenPresses());
        // Closes the frame between the two reads, so what the second read leaves set would be a
        // tap reported twice.
        input.EndFrame();
        window.ReadKeys(input);
        Assert.False(input.FireHeld);
        Assert.Equal(0, window.FullscreenPresses());
    }
}
