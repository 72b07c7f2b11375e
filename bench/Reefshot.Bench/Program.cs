using Reefshot.Bench;

// Headless benchmarks: a scene's update cost and allocation, the physics figures (--physics-bench), the
// stored files' reading and writing (--json-bench), every campaign level played through (--campaign), a
// returning player's way through the whole campaign on one store (--journey), the
// boosters and the laser at work (--arsenal), the saving under kills of a playing game (--kill-soak), or
// monkey runs replayed from their recordings (--monkey-replays).
if (KillSoak.TryRunChild(args, out int childExit)) return childExit;
try
{
    var options = BenchOptions.Parse(args);
    if (options.Help) { Console.WriteLine(BenchOptions.Usage); return 0; }
    if (options.JsonBench) return JsonBench.Run(options);
    if (options.KillSoak > 0) return KillSoak.Run(options);
    if (options.Campaign) return CampaignSweep.Run(options);
    if (options.Journey) return Journey.Run(options);
    if (options.Arsenal) return ArsenalBench.Run(options);
    if (options.MonkeyReplays > 0) return MonkeyReplays.Run(options);
    return options.PhysicsBench ? PhysicsBench.Run(options) : SceneBench.Run(options);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"bench: {e.Message}");
    Console.Error.WriteLine(BenchOptions.Usage);
    return 2;
}
