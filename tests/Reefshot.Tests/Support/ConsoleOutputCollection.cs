using Xunit;

namespace Reefshot.Tests;

/// <summary>
/// Tests that open the one native audio device run alone, after the others: while it opens, the
/// process's own output goes to /dev/null, which would swallow any other test's console.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleOutputCollection
{
    public const string Name = "Console output";
}
