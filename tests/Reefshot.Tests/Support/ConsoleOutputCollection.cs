using Xunit;

namespace Reefshot.Tests;

/// <summary>
/// Tests that swap the console's error writer (or use the one native audio device) run alone, after the
/// others, so no other test's output lands in their writer.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleOutputCollection
{
    public const string Name = "Console output";
}
