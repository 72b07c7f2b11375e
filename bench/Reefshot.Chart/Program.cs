using Reefshot.Chart;

// Draws the campaign's difficulty as a PNG from the bench's JSON lines:
//   Reefshot.Chart OUT.png JOURNEY.jsonl [SWEEP.jsonl ...]
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: Reefshot.Chart OUT.png JOURNEY.jsonl [SWEEP.jsonl ...]");
    return 2;
}
var journey = BenchLines.Read(args[1]);
var sweeps = new List<(string Name, List<BenchLines.Line> Lines)>();
for (int i = 2; i < args.Length; i++) sweeps.Add((Path.GetFileNameWithoutExtension(args[i]), BenchLines.Read(args[i])));
DifficultyChart.Draw(args[0], journey, sweeps);
Console.WriteLine($"wrote {args[0]}");
return 0;
