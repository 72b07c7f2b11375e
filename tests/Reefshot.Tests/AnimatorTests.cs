/*
 * Drives Animator state machines through a headless host that advances time only in Run, so each
 * test picks the exact frame at which it looks. The expected counts rest on 60 steps a second: a
 * 0.5 s clip ends on its 30th step. Receiver sits on the animated object and records the events
 * and sprites it is sent, while scale, alpha and position are read straight from the object.
 * Dialog builds the show and close machine that three of the tests share; the other two assemble
 * their own states. A host is made first in each test, before its objects.
 */
using System.Numerics;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

public class AnimatorTests
{
    static HeadlessHost NewHost() => GameHosts.Platform();

    sealed class Receiver : Component, IAnimationEventReceiver, IFadeable, ISpriteFrames
    {
        public readonly List<string> Events = new();
        public readonly List<string> Sprites = new();
        public float Alpha { get; set; } = 1f;
        /// <summary>
        /// Runs inside the event call, so a test can set a trigger while the animator is still
        /// finishing the clip.
        /// </summary>
        public Action<string> Then;
        public void OnAnimationEvent(string eventName) { Events.Add(eventName); Then?.Invoke(eventName); }
        public void ShowSprite(string spriteId) => Sprites.Add(spriteId);
    }

    /// <summary>A dialog's animated child as a scene would build it.</summary>
    static (Animator anim, Receiver rx) Dialog(bool unscaled)
    {
        var go = new GameObject("Anim");
        // A rest scale other than 1 shows that clip curves multiply the object's own scale instead
        // of replacing it.
        go.Transform.LocalScale = new Vector2(2, 2);
        var rx = go.AddComponent<Receiver>();
        var anim = go.AddComponent<Animator>();
        anim.UnscaledTime = unscaled;
        // The first state added is the one the animator starts in. No triggers are mapped here, so
        // SetTrigger("show") and SetTrigger("close") reach the states by their own names.
        anim.AddState(new AnimationClip("idle", 0f))
            .AddState(new AnimationClip("show", 0.5f) { Scale = AnimationCurve.Line(0f, 1f), Alpha = AnimationCurve.Line(0f, 1f), EndEvent = "OnDialogShowComplete", Next = "shown" })
            .AddState(new AnimationClip("shown", 0f))
            .AddState(new AnimationClip("close", 0.25f) { Scale = AnimationCurve.Line(1f, 0f), EndEvent = "OnDialogCloseComplete" });
        return (anim, rx);
    }

    [Fact]
    public void AClipRaisesItsEndEventOnceAndMovesToItsNextState()
    {
        var host = NewHost();
        var (anim, rx) = Dialog(false);
        var heard = new List<string>();
        anim.OnEvent += heard.Add;
        Assert.True(anim.IsInState("idle"));
        anim.SetTrigger("show");
        Assert.Equal("show", anim.CurrentStateName);
        // The clip's first pose is applied by SetTrigger itself, before the host takes a step.
        Assert.Equal(Vector2.Zero, anim.Transform.LocalScale);
        host.Run(15);
        Assert.Equal(1f, anim.Transform.LocalScale.X, 3); // half way: half the rest scale of 2
        Assert.Equal(0.5f, rx.Alpha, 3);
        // 15 + 14 = 29 steps, one short of the clip's 30, so the end event must still be missing.
        host.Run(14);
        Assert.Empty(rx.Events);
        host.Run(1);
        Assert.Equal(new[] { "OnDialogShowComplete" }, rx.Events);
        Assert.Equal(new[] { "OnDialogShowComplete" }, heard);
        Assert.True(anim.IsInState("shown"));
        // "shown" has no scale curve, so the object is back at its rest scale.
        Assert.Equal(new Vector2(2, 2), anim.Transform.LocalScale);
        host.Run(30);
        Assert.Single(rx.Events);

        anim.SetTrigger("close");
        host.Run(15);
        Assert.Equal(new[] { "OnDialogShowComplete", "OnDialogCloseComplete" }, rx.Events);
        Assert.True(anim.IsInState("close"));
        Assert.False(anim.IsPlaying); // holds its last pose
        Assert.Equal(Vector2.Zero, anim.Transform.LocalScale);
    }

    [Fact]
    public void UnscaledClipsRunWhileTheGameIsPaused()
    {
        var host = NewHost();
        var (dialog, dialogRx) = Dialog(true);
        var (world, worldRx) = Dialog(false);
        Time.timeScale = 0f;
        dialog.SetTrigger("show");
        world.SetTrigger("show");
        // One step more than the 30 the clip needs. Only the unscaled animator moves, as the time
        // scale is 0.
        host.Run(31);
        Assert.Equal(new[] { "OnDialogShowComplete" }, dialogRx.Events);
        Assert.Empty(worldRx.Events);
        Assert.Equal(0f, world.NormalizedTime);
        Time.timeScale = 1f;
        host.Run(31);
        Assert.Single(worldRx.Events);
    }

    [Fact]
    public void AnInterruptedClipRaisesNothingAndAHandlersTriggerWins()
    {
        var host = NewHost();
        var (anim, rx) = Dialog(false);
        anim.SetTrigger("show");
        // Stops "show" 20 steps before its end, so its end event must never come, even in the 40
        // steps that follow.
        host.Run(10);
        anim.SetTrigger("close");
        host.Run(40);
        Assert.Equal(new[] { "OnDialogCloseComplete" }, rx.Events);

        rx.Events.Clear();
        // "show" names "shown" as its next state, but the trigger set by the handler has to take
        // precedence over that move.
        rx.Then = e => { if (e == "OnDialogShowComplete") anim.SetTrigger("close"); };
        anim.SetTrigger("show");
        host.Run(31);
        Assert.True(anim.IsInState("close"));
        host.Run(16);
        Assert.Equal(new[] { "OnDialogShowComplete", "OnDialogCloseComplete" }, rx.Events);
    }

    [Fact]
    public void TriggersAndBooleansMapOntoStates()
    {
        var host = NewHost();
        var go = new GameObject("Fader");
        var rx = go.AddComponent<Receiver>();
        var anim = go.AddComponent<Animator>();
        // Zero-length states with flat curves hold the alpha at exactly 0 or 1 once a fade is
        // over.
        anim.AddState(new AnimationClip("ScreenFader_In", 0f) { Alpha = AnimationCurve.Line(0f, 0f) })
            .AddState(new AnimationClip("FadeOut", 0.37f) { Alpha = AnimationCurve.Line(0f, 1f), Next = "ScreenFader_Out" })
            .AddState(new AnimationClip("ScreenFader_Out", 0f) { Alpha = AnimationCurve.Line(1f, 1f) })
            .AddState(new AnimationClip("FadeIn", 0.37f) { Alpha = AnimationCurve.Line(1f, 0f), Next = "ScreenFader_In" })
            .AddState(new AnimationClip("swim", 0.4f) { Frames = new[] { "a", "b" }, Next = "swim" })
            .AddState(new AnimationClip("die", 0.2f) { Frames = new[] { "dead" } })
            .MapTrigger("fade_out", "FadeOut")
            .MapTrigger("fade_in", "FadeIn")
            .MapBool("dead", "die", "swim");
        anim.SetTrigger("fade_out");
        // 0.37 s is 22.2 steps, so the fade ends on the 23rd.
        host.Run(23);
        Assert.True(anim.IsInState("ScreenFader_Out"));
        Assert.Equal(1f, rx.Alpha);
        anim.SetTrigger("fade_in");
        host.Run(23);
        Assert.True(anim.IsInState("ScreenFader_In"));
        Assert.Equal(0f, rx.Alpha);
        // An unknown trigger is ignored: it neither throws nor changes the state.
        anim.SetTrigger("no such trigger");
        Assert.True(anim.IsInState("ScreenFader_In"));

        anim.SetBool("dead", false); // already false: nothing to play
        Assert.True(anim.IsInState("ScreenFader_In"));
        anim.SetBool("dead", true);
        Assert.True(anim.GetBool("dead"));
        Assert.True(anim.IsInState("die"));
        anim.SetBool("dead", false);
        Assert.True(anim.IsInState("swim"));
        host.Run(48); // a looping clip flips its frames evenly and keeps its rhythm
        // Each loop of 0.4 s is 24 steps, 12 per sprite: "a" shows at 0, 24 and 48, "b" at 12 and
        // 36. "dead" comes from the earlier "die" state.
        Assert.Equal(new[] { "dead", "a", "b", "a", "b", "a" }, rx.Sprites);
    }

    [Fact]
    public void DisablingRestoresTheRestPoseAndEnablingStartsOver()
    {
        var host = NewHost();
        var go = new GameObject("Cannon");
        go.Transform.LocalPosition = new Vector2(1, 1);
        var anim = go.AddComponent<Animator>();
        anim.Speed = 2f;
        anim.AddState(new AnimationClip("idle", 0f))
            .AddState(new AnimationClip("shoot", 0.4f) { Move = new Vector2(0, -0.2f), MoveCurve = new AnimationCurve(0f, 0f, 0.5f, 1f, 1f, 0f), Scale = AnimationCurve.Line(1f, 0.5f) })
            .MapBool("switcher", "shoot", "idle");
        anim.SetBool("switcher", true);
        host.Run(7); // at double speed, just past the middle of the recoil
        // Seven steps at double speed are 0.233 s, about 0.58 of the clip. The recoil has passed
        // its peak of 0.2 and is near 0.17, so Y is about 0.83, compared to one decimal.
        Assert.Equal(0.8f, go.Transform.LocalPosition.Y, 1);
        go.Transform.LocalPosition += new Vector2(3, 0); // game code moving the object meanwhile is kept
        go.SetActive(false);
        // Disabling takes away only the clip's own offset: X keeps the 3 added by the game (1 +
        // 3), and Y returns to 1.
        Assert.Equal(4f, go.Transform.LocalPosition.X, 4);
        Assert.Equal(1f, go.Transform.LocalPosition.Y, 4);
        Assert.Equal(Vector2.One, go.Transform.LocalScale);
        go.SetActive(true);
        Assert.True(anim.IsInState("idle"));
        // The boolean is cleared along with the state, so a later SetBool("switcher", true) counts
        // as a change again.
        Assert.False(anim.GetBool("switcher"));
    }
}
