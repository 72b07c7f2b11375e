namespace Reefshot.Tests;

/// <summary>
/// The trait that sets apart the tests which run outside this process (the real executable, a window
/// under Xvfb, a child that is killed): about half the suite's time, so the everyday loop can leave
/// them out with --filter "Tier!=Window". The full run keeps them.
/// </summary>
public static class Tier
{
    public const string NAME = "Tier", WINDOW = "Window";
}
