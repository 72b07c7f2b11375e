/*
 * Checks delayed tasks: when they run, that they follow game time, and what ends them early. Each
 * test schedules a task on an owner and then steps the host, because the wait only moves on as
 * frames run.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

public class TimerTests
{
    [Fact]
    public void ATaskRunsOnceAfterItsDelayInGameTime()
    {
        var host = GameHosts.Bare();
        var owner = GameHosts.NewOwner();
        int runs = 0;
        Timer.Schedule(owner, 0.5f, () => runs++);
        Assert.Same(owner, Timer.behaviour);
        // A frame is 1/60 second, so 0.5 seconds takes 30 frames: 29 are too few and the next one
        // runs the task.
        host.Run(29);
        Assert.Equal(0, runs);
        host.Run(1);
        Assert.Equal(1, runs);
        host.Run(60);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void AZeroDelayRunsOnTheNextFrame()
    {
        var host = GameHosts.Bare();
        var owner = GameHosts.NewOwner();
        long ranAt = -1;
        Timer.Schedule(owner, 0f, () => ranAt = Time.frameCount);
        // Even with no delay, Schedule returns before the task has run.
        Assert.Equal(-1, ranAt);
        host.Step();
        Assert.Equal(1, ranAt);
    }

    [Fact]
    public void ATimeScaleOfZeroFreezesTheWait()
    {
        var host = GameHosts.Bare();
        var owner = GameHosts.NewOwner();
        bool ran = false;
        Timer.Schedule(owner, 0.1f, () => ran = true);
        Time.timeScale = 0f;
        host.Run(120);
        Assert.False(ran);
        Time.timeScale = 1f;
        // 0.1 seconds is 6 frames; the seventh leaves room for rounding in the summed frame times.
        host.Run(7);
        Assert.True(ran);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("deactivated")]
    [InlineData("cancelled")]
    [InlineData("scene change")]
    public void ATaskDiesWithItsOwner(string how)
    {
        var host = GameHosts.Start(0);
        var owner = GameHosts.NewOwner();
        bool ran = false;
        var handle = Timer.Schedule(owner, 0.2f, () => ran = true);
        host.Step();
        switch (how)
        {
            case "destroyed": GameObject.Destroy(owner.GameObject); break;
            case "deactivated": owner.GameObject.SetActive(false); break;
            case "cancelled": handle.Cancel(); break;
            default: CUtils.LoadScene(Const.TANK_SCENE); break;
        }
        host.Step();
        // Waking the owner again must not revive the task it lost.
        if (how == "deactivated") owner.GameObject.SetActive(true);
        host.Run(60);
        Assert.False(ran);
        // The handle reports done although the task never ran, so IsDone doesn't prove that it
        // did.
        Assert.True(handle.IsDone);
    }
}
