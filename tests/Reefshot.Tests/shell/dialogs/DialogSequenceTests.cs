/*
 * Stress-tests the dialog controller with random operations, so that orders nobody would write by
 * hand are tried as well. For each of the 1500 steps Act performs one operation, a frame runs, and
 * AssertConsistent compares the live dialogs with the controller's stack. About one step in ten
 * also runs a full second and calls AssertSettled, which looks at visibility too. The last twelve
 * operations go into the failure message together with the seed, which repeats the same run.
 */
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests;

/// <summary>
/// Random runs of opens, closes, answers, back keys, presses, pauses and scene loads: after every step
/// the dialogs that exist are exactly the controller's stack, the current dialog is its top, and once
/// things settle every dialog has finished its clip in a state that shows it or keeps it hidden.
/// </summary>
public class DialogSequenceTests
{
    const int STEPS = 1500;
    /// <summary>
    /// Taken from the enum, so a newly added option joins the random runs without a change here.
    /// </summary>
    static readonly DialogShow[] options = Enum.GetValues<DialogShow>();
    static readonly string[] answers = { "OkButton", "YesButton", "NoButton" };

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(2026)]
    public void NoDialogIsEverOnScreenWithoutTheControllerKnowingIt(int seed)
    {
        var w = new DialogWorld();
        // Every choice comes from this one generator, so adding or removing a draw changes the
        // whole run that follows for a given seed.
        var random = new Random(seed);
        var log = new List<string>();
        for (int step = 0; step < STEPS; step++)
        {
            string op = Act(w, random);
            log.Add(op);
            if (log.Count > 12) log.RemoveAt(0);
            // The frame lets scheduled work, such as a press outside or a scene load, take effect
            // before the check.
            w.Step();
            string trail = $"seed {seed}, step {step}: " + string.Join(" | ", log);
            AssertConsistent(w, trail);
            if (random.Next(10) == 0)
            {
                // One time in three the game is paused while things settle, so show and hide clips
                // must finish even with the time scale at 0.
                Time.timeScale = random.Next(3) == 0 ? 0f : 1f;
                w.Host.RunSeconds(1f);
                AssertSettled(w, trail);
            }
        }
        Time.timeScale = 1f;
        // The back key may spare dialogs that forbid it, and the next close takes only the current
        // one. Some may therefore remain, which is why the end checks consistency and not an empty
        // stack.
        w.Host.Back();
        w.Host.RunSeconds(1f);
        w.Controller.CloseCurrentDialog();
        w.Host.RunSeconds(1f);
        AssertConsistent(w, "the end");
    }

    /// <summary>
    /// Performs one random operation and returns its description for the log. Out of twelve equal
    /// draws three open a dialog, so the stack tends to have something on it for the others to act
    /// on.
    /// </summary>
    static string Act(DialogWorld w, Random random)
    {
        var c = w.Controller;
        switch (random.Next(12))
        {
            case 0:
            case 1:
            case 2:
            {
                var type = random.Next(2) == 0 ? DialogType.Ok : DialogType.YesNo;
                var option = options[random.Next(options.Length)];
                var dialog = c.GetDialog(type);
                // Three dialogs in four allow the back key, and a separate draw does the same for
                // presses outside, so mixed stacks occur.
                dialog.enableEscape = random.Next(4) != 0;
                dialog.closeIfClickOutside = random.Next(4) != 0;
                c.ShowDialog(dialog, option);
                return $"show {type} {option}";
            }
            case 3:
                c.ShowNotEnoughDialog();
                return "not enough";
            case 4:
                c.CloseCurrentDialog();
                return "close current";
            case 5:
                // The type may not be on the stack at all, and the call must cope with that.
                c.CloseDialog(random.Next(2) == 0 ? DialogType.Ok : DialogType.YesNo);
                return "close by type";
            case 6:
                w.Host.Back();
                return "back";
            case 7:
                w.Click(DialogWorld.Outside);
                return "press outside";
            case 8:
            {
                // There may be no current dialog, or it may lack the drawn button, as a yes/no
                // dialog lacks OkButton. Both give null and count as no answer.
                var button = c.current?.Transform.FindDeep(answers[random.Next(answers.Length)]);
                if (button == null) return "no answer";
                w.Click(button.GameObject);
                return "answer " + button.GameObject.Name;
            }
            case 9:
            {
                // The upper bound is exclusive, so 1 to 39 frames run. Short runs let the next
                // operation arrive in the middle of a clip.
                int frames = random.Next(1, 40);
                w.Host.Run(frames);
                return $"run {frames}";
            }
            case 10:
            {
                int scene = random.Next(5);
                w.Host.Engine.Scenes.Load(scene);
                return $"load {scene}";
            }
            default:
                // The pause lasts until a later operation or settling check sets the scale again,
                // so the operations in between also run with time stopped.
                Time.timeScale = Time.timeScale == 0f ? 1f : 0f;
                return "time scale " + Time.timeScale;
        }
    }

    static void AssertConsistent(DialogWorld w, string trail)
    {
        var c = w.Controller;
        var live = w.LiveDialogs();
        // Equal counts, membership both ways and no duplicates together mean that the two
        // collections hold the same dialogs. Assert.True is used so that the trail can go into the
        // message.
        Assert.True(live.Count == c.dialogs.Count, $"{live.Count} dialogs live, {c.dialogs.Count} on the stack; {trail}");
        foreach (var d in live) Assert.True(c.dialogs.Contains(d), "a live dialog the controller forgot; " + trail);
        foreach (var d in c.dialogs) Assert.True(!d.IsDestroyed, "a dead dialog on the stack; " + trail);
        Assert.True(c.dialogs.Distinct().Count() == c.dialogs.Count, "a dialog twice on the stack; " + trail);
        Assert.True(c.current == (c.dialogs.Count > 0 ? c.dialogs[^1] : null), "the current dialog is not the top; " + trail);
        Assert.Equal(c.dialogs.Count > 0, c.IsDialogShowing());
    }

    static void AssertSettled(DialogWorld w, string trail)
    {
        AssertConsistent(w, trail);
        var c = w.Controller;
        foreach (var d in c.dialogs)
        {
            Assert.False(d.IsClosing, "a dialog stuck closing; " + trail);
            bool overlay = DialogWorld.Overlay(d).ActiveSelf;
            // The dialog's own state and its overlay must agree. If just one of them says visible,
            // the dialog counts as neither shown nor hidden and the check fails.
            bool shown = d.IsShowing() && overlay;
            bool hidden = !d.IsShowing() && !overlay && DialogWorld.Anim(d).IsInState(Dialog.HIDE);
            // The current dialog has to be shown. Those beneath may be either, since STACK hides
            // the one below and OVER_CURRENT leaves it visible.
            Assert.True(d == c.current ? shown : shown || hidden, $"dialog {c.dialogs.IndexOf(d)} neither shown nor hidden; {trail}");
        }
    }
}
