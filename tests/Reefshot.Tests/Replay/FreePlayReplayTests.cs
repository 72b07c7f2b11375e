/*
 * Plays free-play and arena sessions with the scripted player until the recorder keeps a slice,
 * then plays that slice back and compares the two outcomes. The same seed goes to the host and to
 * the player, so a run can be repeated. Each test steps the host first, makes its engine current,
 * and only then reads the recorder's static instance.
 */
using Reefshot.Autoplay;
using Reefshot.Flow;
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Tests.Play.PlayKit;
using static Reefshot.Tests.Replay.ReplayKit;

namespace Reefshot.Tests.Replay;

/// <summary>
/// A free-play or arena session is kept in slices of three minutes and when it is left; each replays to the
/// same state (the arena's with the web's answers as they came).
/// </summary>
public class FreePlayReplayTests
{
    [Fact]
    public void EachSliceOfASessionAndItsEndReplayToTheSameState()
    {
        var store = StoreAtLevel(1);
        var host = new HeadlessHost(s => ReefshotGame.Start(s, Const.OFFLINE_SCENE), 11, store);
        var player = new AutoPlayer(11);
        // The 30 extra frames carry the session past the end of the slice, so the slice is kept
        // while play goes on.
        for (int i = 0; i < ReplayRecorder.SLICE_FRAMES + 30; i++)
        {
            player.Drive(host);
            host.Step();
        }
        host.Engine.MakeCurrent();
        var slice = ReplayRecorder.instance.LastSlice;
        Assert.NotNull(slice);
        Assert.Equal(ReplayRecorder.SLICE_FRAMES, slice.Frames);
        Assert.Equal(0, slice.Fact(ReplayRecorder.LEFT));
        Assert.True(ReplayOutcome.Recorded(slice).Shots > 0);
        Assert.Equal(ReplayOutcome.Recorded(slice), PlayBack(slice));

        // left through the pause dialog's Quit, as a player leaves
        host.PointerUp();
        host.Step();
        host.Back();
        Assert.IsType<PauseDialog>(Shown(host));
        Press(host, "QuitButton");
        // Leaving takes some frames, so the host is stepped until the scene changes, for 120
        // frames at most.
        for (int i = 0; i < 120 && host.Engine.Scenes.ActiveIndex == Const.OFFLINE_SCENE; i++) host.Step();
        host.Engine.MakeCurrent();
        Assert.NotEqual(Const.OFFLINE_SCENE, host.Engine.Scenes.ActiveIndex);
        var left = ReplayRecorder.instance.LastSlice;
        Assert.NotSame(slice, left);
        Assert.Equal(1, left.Fact(ReplayRecorder.LEFT));
        // Far fewer frames than a slice were played since the first one was kept, so a larger
        // count means this replay also covers the frames before it.
        Assert.True(left.Frames > slice.Frames);
        Assert.Equal(ReplayOutcome.Recorded(left), PlayBack(left));
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void AnArenaSliceReplaysWithTheWebsAnswersAsTheyCame(int seed)
    {
        var store = StoreAtLevel(1);
        store.SetString(PrefKeys.USERNAME, "marina");
        var host = new HeadlessHost(s =>
        {
            s.Web = new CoinFlipWebClient(seed); // a connection that comes and goes
            return ReefshotGame.Start(s, Const.ONLINE_SCENE);
        }, seed, store);
        var player = new AutoPlayer(seed);
        for (int i = 0; i < ReplayRecorder.SLICE_FRAMES + 5; i++)
        {
            player.Drive(host);
            host.Step();
        }
        host.Engine.MakeCurrent();
        var slice = ReplayRecorder.instance.LastSlice;
        Assert.NotNull(slice);
        Assert.Equal(Const.ONLINE_SCENE, slice.Fact(ReplayRecorder.SCENE));
        // Without at least one recorded answer, the comparison below would prove nothing about
        // replaying the web.
        Assert.NotEmpty(slice.Segments[0].Answers);
        // A run without a shot would make equal outcomes too easy.
        Assert.True(ReplayOutcome.Recorded(slice).Shots > 0);
        Assert.Equal(ReplayOutcome.Recorded(slice), PlayBack(slice));
    }
}
