using Xunit;

namespace Reefshot.Tests;

/// <summary>
/// Tests that count a frame's allocations with the thread's allocation counter run alone, after the
/// others: while other tests allocate at the same time the counter was seen to gain a few kilobytes (never
/// more than one allocation quantum) in frames whose play was identical, so a true zero could fail.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCountCollection
{
    public const string Name = "Allocation counts";
}
