/*
 * Checks how tweens move, turn, scale and fade objects over simulated time. Each test makes a
 * headless host first, starts tweens on new objects through Tweens, advances the clock with
 * host.Run and compares the values with hand-worked ones. Time passes only when the host is
 * stepped, at 60 frames to the second, so frame counts in the tests stand for exact times. The
 * handle a tween returns is used both to configure it and to read its state afterwards.
 */
using System.Numerics;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

public class TweenTests
{
    static HeadlessHost NewHost() => GameHosts.Platform();

    /// <summary>
    /// The straight distances between these points are about 7.21 and 6.71, 13.92 together. The
    /// direction changes at the middle point, which gives the length and facing tests something to
    /// measure.
    /// </summary>
    static readonly Vector2[] Bend = { new(-6, -2), new(0, 2), new(6, -1) };

    /// <summary>
    /// The least a fade needs: a component whose alpha starts opaque at 1 and can be read back
    /// without drawing anything.
    /// </summary>
    sealed class Fader : Component, IFadeable
    {
        public float Alpha { get; set; } = 1f;
    }

    [Fact]
    public void PathTakesLengthOverSpeedAndEndsOnItsLastPoint()
    {
        var host = NewHost();
        var fish = new GameObject("fish").Transform;
        int done = 0;
        var tween = Tweens.MovePath(fish, new Vector2[] { new(0, 0), new(3, 0), new(6, 0) }, 2f).OnComplete(() => done++);
        // Six units at 2 per second take 3 seconds, or 180 frames, so the first 90 frames end
        // halfway at x = 3.
        Assert.Equal(3f, tween.Duration, 3);
        host.Run(90);
        Assert.Equal(3f, fish.Position.X, 2);
        Assert.Equal(0.5f, tween.Progress, 2);
        Assert.True(tween.IsPlaying);
        host.Run(90);
        Assert.Equal(new Vector2(6, 0), fish.Position);
        Assert.Equal(1, done);
        Assert.False(tween.IsActive);
        // Ten frames past the end show that the callback does not fire again.
        host.Run(10);
        Assert.Equal(1, done);

        // a bent path is longer than its chord, and the trip takes exactly that length at the speed
        var bent = Tweens.MovePath(fish, Bend, 1f);
        float chord = Vector2.Distance(Bend[0], Bend[1]) + Vector2.Distance(Bend[1], Bend[2]);
        // At speed 1 the duration equals the path's length, so it must lie between 13.92 and about
        // 16.7.
        Assert.InRange(bent.Duration, chord, chord * 1.2f);
    }

    [Fact]
    public void PathFacesThePointFivePercentAhead()
    {
        var host = NewHost();
        // The probe travels at speed 1, so its duration is the path's length.
        float length = Tweens.MovePath(new GameObject("probe").Transform, Bend, 1f).Duration;
        float speed = length / 6f; // six seconds: 5 % of the path is 0.3 s, a whole number of frames
        var lead = new GameObject("lead").Transform;
        var fish = new GameObject("fish").Transform;
        Tweens.MovePath(lead, Bend, speed);
        // The delay puts the fish 0.3 s behind the lead, which is 5 % of the six-second trip. The
        // lead therefore sits on the very point the fish should be facing.
        Tweens.MovePath(fish, Bend, speed).SetLookAhead(0.05f).SetDelay(0.3f);
        // The delay takes 18 frames and one more gets the fish moving. The last sample falls at
        // frame 319, before the lead stops at 360.
        host.Run(19);
        for (int i = 0; i < 5; i++)
        {
            host.Run(60);
            var toLead = lead.Position - fish.Position;
            Assert.Equal(MathF.Atan2(toLead.Y, toLead.X) * 180f / MathF.PI, fish.Rotation, 0.25f);
        }
    }

    [Theory]
    [InlineData(0f, 90f)]   // local +x leads
    [InlineData(-90f, 0f)]  // local up leads
    public void FacingOffsetChoosesTheLeadingAxis(float offset, float expected)
    {
        // The path runs straight up, a heading of 90 degrees, and the offset is added to it: 90 +
        // 0 gives 90, 90 - 90 gives 0.
        var host = NewHost();
        var fish = new GameObject("fish").Transform;
        Tweens.MovePath(fish, new Vector2[] { new(1, -4), new(1, 4) }, 2f).SetLookAhead(0.05f, offset);
        host.Run(30);
        Assert.Equal(expected, fish.Rotation, 2);
        Assert.Equal(1f, fish.Position.X, 4);
    }

    [Fact]
    public void StrokesPulseButArriveWithTheSteadySwimmer()
    {
        var host = NewHost();
        var path = new Vector2[] { new(0, 0), new(8, 0) };
        var steady = new GameObject("steady").Transform;
        var pulsing = new GameObject("pulsing").Transform;
        bool steadyDone = false, pulsingDone = false;
        Tweens.MovePath(steady, path, 2f).OnComplete(() => steadyDone = true);  // 4 s
        // Eight units at 2 per second take 4 seconds, so each of the four strokes lasts 1 second
        // and covers 2 units.
        var strokes = Tweens.MovePath(pulsing, path, 2f).SetStrokes(4).OnComplete(() => pulsingDone = true);
        Assert.Equal(4f, strokes.Duration, 3);
        host.Run(30); // half of the first stroke: a sine ease-out is well ahead
        Assert.Equal(1f, steady.Position.X, 2);
        // Halfway through a stroke the ease gives sin(45°), about 0.71 of its 2 units, so 1.41
        // against the steady swimmer's 1.
        Assert.Equal(2f * MathF.Sin(MathF.PI / 4f), pulsing.Position.X, 2);
        host.Run(30); // end of a stroke: both at the same share of the path
        Assert.Equal(2f, steady.Position.X, 2);
        Assert.Equal(2f, pulsing.Position.X, 2);
        float start = pulsing.Position.X;
        // The first and last six frames of the second stroke are compared; 6 + 48 + 6 makes up its
        // 60 frames. By the sine they cover about 0.31 and 0.02 units.
        host.Run(6);
        float fastStart = pulsing.Position.X - start;
        host.Run(48);
        start = pulsing.Position.X;
        host.Run(6);
        Assert.True(pulsing.Position.X - start < fastStart / 4f, "a stroke slows down at its end");
        // 120 frames have run so far, so this stops at 239, one short of the full 240, and the
        // next frame must finish both.
        host.Run(119);
        Assert.False(steadyDone || pulsingDone);
        host.Run(1);
        Assert.True(steadyDone && pulsingDone);
        Assert.Equal(8f, pulsing.Position.X, 4);
    }

    [Fact]
    public void StrokeTimeCutsTheTripIntoWholeStrokes()
    {
        // The host is needed but not stepped: the duration is already settled when the tween is
        // set up.
        NewHost();
        var fish = new GameObject("fish").Transform;
        var t = Tweens.MovePath(fish, new Vector2[] { new(0, 0), new(10, 0) }, 2f).SetStrokeTime(1.1f);
        Assert.Equal(5f, t.Duration, 3); // 5 s in strokes of about 1.1 s: five strokes of 1 s, same total
    }

    [Fact]
    public void TweensDieWithTheirObjectAndCanBeKilled()
    {
        var host = NewHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        var fader = child.AddComponent<Fader>();
        bool completed = false;
        var move = Tweens.Move(parent.Transform, new Vector2(5, 0), 1f).OnComplete(() => completed = true);
        // The fader sits on the child while the parent is what gets destroyed, so the end of a
        // tween has to reach down the tree. Neither callback may run, since destruction is not
        // completion.
        var fade = Tweens.Fade(fader, 0f, 1f).OnComplete(() => completed = true);
        host.Run(10);
        GameObject.Destroy(parent);
        host.Run(60);
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(completed);
        Assert.Equal(0, host.Engine.GetSystem<TweenSystem>().ActiveCount);

        var fish = new GameObject("fish");
        Tweens.Move(fish.Transform, Vector2.One, 1f);
        Tweens.Scale(fish.Transform, Vector2.Zero, 1f);
        Assert.True(Tweens.IsTweening(fish));
        // Kill returns how many tweens it ended, here the move and the scale. It leaves the values
        // where they stand and does not jump to the targets.
        Assert.Equal(2, Tweens.Kill(fish.Transform));
        var scale = fish.Transform.LocalScale;
        host.Run(30);
        Assert.Equal(Vector2.One, scale);
        Assert.Equal(Vector2.Zero, fish.Transform.Position);
    }

    [Fact]
    public void AnOldHandleNeverReachesTheTweenThatReusedItsRecord()
    {
        var host = NewHost();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var first = Tweens.Move(a, new Vector2(1, 0), 1f);
        first.Kill();
        // The step after the kill lets the record be freed, so the second tween can take it over
        // while the first handle still exists.
        host.Step();
        var second = Tweens.Move(b, new Vector2(1, 0), 1f);
        first.Pause();
        first.SetDelay(5f);
        Assert.False(first.IsActive);
        Assert.True(second.IsPlaying);
        // Half a second brings b to 0.5, which it could not reach if the stale handle's pause or
        // five-second delay had landed on it.
        host.Run(30);
        Assert.Equal(0.5f, b.Position.X, 2);
    }

    [Fact]
    public void PauseDelayEaseAndSpeed()
    {
        var host = NewHost();
        var coin = new GameObject("coin").Transform;
        coin.Position = new Vector2(0, 0);
        var move = Tweens.MoveAtSpeed(coin, new Vector2(0, 6), 3f).SetEase(Ease.SineOut).SetDelay(0.5f);
        // These 30 frames are used up by the delay, which Elapsed does not count.
        host.Run(30);
        Assert.True(coin.Position.Y < 1e-4f);
        Assert.True(move.Elapsed < 1e-4f);
        host.Run(60);
        Assert.Equal(2f, move.Duration, 3);       // 6 units at 3 per second
        // One of the two seconds has passed, and the sine ease-out turns that half into 0.71 of
        // the way, about 4.24.
        Assert.Equal(6f * MathF.Sin(MathF.PI / 4f), coin.Position.Y, 2);
        move.Pause();
        host.Run(60);
        Assert.False(move.IsPlaying);
        Assert.Equal(1f, move.Elapsed, 2);
        // Play goes on from the 1 second already elapsed, so the remaining 60 frames finish the
        // move.
        move.Play();
        host.Run(60);
        Assert.Equal(6f, coin.Position.Y, 4);
        Assert.False(move.IsActive);
    }

    [Fact]
    public void UnscaledTweensRunWhileTheGameIsPaused()
    {
        var host = NewHost();
        var panel = new GameObject("panel").AddComponent<Fader>();
        var world = new GameObject("world").Transform;
        Tweens.Fade(panel, 0f, 0.5f).SetUnscaled();
        Tweens.Scale(world, new Vector2(2, 2), 0.5f);
        Time.timeScale = 0f;
        // Half a second is 30 frames; one extra makes sure the fade has ended. The world's tween
        // follows the stopped game clock and must not have moved.
        host.Run(31);
        Assert.Equal(0f, panel.Alpha);
        Assert.Equal(Vector2.One, world.LocalScale);
    }

    [Fact]
    public void DegenerateTweensFinishAtOnce()
    {
        var host = NewHost();
        var go = new GameObject("go").Transform;
        go.Position = new Vector2(2, 2);
        int done = 0;
        Tweens.MovePath(go, Array.Empty<Vector2>(), 2f).OnComplete(() => done++);
        Tweens.MovePath(go, new Vector2[] { new(1, 1), new(3, 3) }, 0f).OnComplete(() => done++);
        // The order matters: the zero-speed path above jumps to its last point, (3, 3). From (2,
        // 2) this move would take about 0.47 s, far more than the two frames run, so its distance
        // has to be measured when it starts and not when it is created.
        Tweens.MoveAtSpeed(go, new Vector2(3, 3), 3f).OnComplete(() => done++); // already there once it starts
        host.Run(2);
        Assert.Equal(3, done);
        Assert.Equal(new Vector2(3, 3), go.Position);
    }
}
