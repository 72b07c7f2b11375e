using Xunit;

namespace Reefshot.Tests;

/// <summary>
/// Tests that hold a window's frame times to a bound of a few milliseconds run alone, after the others:
/// with the whole suite drawing and building beside them, a frame's time says more about the machine's
/// load than about the frame.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrameTimingCollection
{
    public const string Name = "Frame timing";
}
