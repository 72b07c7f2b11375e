/*
 * Checks the frame arithmetic of a measured run, which counts frames from 1 and gives each scene
 * an equal block, or a single scene the whole run.
 */
using Reefshot.Desktop.Window;
using Xunit;

namespace Reefshot.Tests.Render;

/// <summary>Which scene a measured run draws in each frame, and where each scene's figures end.</summary>
public class BenchPlanTests
{
    [Fact]
    public void EverySceneInTurnForItsFrames()
    {
        var plan = BenchPlan.All(3);
        Assert.Equal(15, plan.TotalFrames);
        Assert.Equal(new[] { 0, 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4 }, Enumerable.Range(1, 15).Select(f => plan.SceneOf(f)).ToArray());
        // A switch falls on the first frame of a new scene, so frame 1 is not one.
        Assert.Equal(new long[] { 4, 7, 10, 13 }, Enumerable.Range(1, 15).Where(f => plan.Switches(f)).Select(f => (long)f).ToArray());
        // Looks one frame past the plan, to 16, to show that nothing ends after the last block.
        Assert.Equal(new long[] { 3, 6, 9, 12, 15 }, Enumerable.Range(1, 16).Where(f => plan.Ends(f)).Select(f => (long)f).ToArray());
        Assert.Equal(new[] { "home", "level", "aquarium", "arena", "free_play" }, BenchPlan.Every.Select(BenchPlan.NameOf).ToArray());
        Assert.Equal(new[] { 1, 3, 4 }, BenchPlan.Every.Where(BenchPlan.Played).ToArray());
    }

    [Fact]
    public void OneSceneNeverSwitches()
    {
        var plan = BenchPlan.One(4, 600);
        Assert.False(plan.EveryScene);
        // Runs 100 frames beyond the plan's 600, where no switch may appear either.
        Assert.DoesNotContain(Enumerable.Range(1, 700), f => plan.Switches(f));
        Assert.Equal(4, plan.SceneOf(600));
        Assert.True(plan.Ends(600));
    }
}
