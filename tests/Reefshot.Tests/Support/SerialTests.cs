using Xunit;

// The game keeps single instances and caches in statics (reset for every new engine), so tests that run
// the game must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
