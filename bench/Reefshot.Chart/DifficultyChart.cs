/*
 * Turns the parsed lines into one PNG: Draw stacks the panels in a Multiplot, hands each Plot to
 * the method that fills it, and saves last. Those methods touch only the Plot they are given, so
 * they share no state. Values are fetched by JSON name through Line.Number, which gives 0 for a
 * missing or non-numeric field, so a misspelt name draws zeros instead of failing.
 */
using ScottPlot;

namespace Reefshot.Chart;

/// <summary>
/// Three panels over the levels: the journey's attempts and minutes (played and waited) to win each; the
/// budget left at the win and the cannon in use with its damage level; and, per sweep given, which levels
/// were won.
/// </summary>
public static class DifficultyChart
{
    const int WIDTH = 1400, PANEL_HEIGHT = 360;

    /// <summary>
    /// The journey needs at least one line, because Max throws on an empty sequence; sweeps may be
    /// empty.
    /// </summary>
    public static void Draw(string path, List<BenchLines.Line> journey, List<(string Name, List<BenchLines.Line> Lines)> sweeps)
    {
        var multiplot = new Multiplot();
        // The third plot exists only when there are sweeps, so the Sweeps call below must keep the
        // same test. The image is 1080 pixels high with it, 720 without.
        int panels = sweeps.Count > 0 ? 3 : 2;
        multiplot.AddPlots(panels);
        Attempts(multiplot.GetPlot(0), journey);
        Arsenal(multiplot.GetPlot(1), journey);
        if (sweeps.Count > 0) Sweeps(multiplot.GetPlot(2), sweeps);
        multiplot.SavePng(path, WIDTH, PANEL_HEIGHT * panels);
    }

    static double[] Levels(List<BenchLines.Line> lines) => lines.Select(l => (double)l.Level).ToArray();

    static void Attempts(Plot plot, List<BenchLines.Line> journey)
    {
        var levels = Levels(journey);
        var attempts = plot.Add.Bars(levels, journey.Select(l => l.Number("attempts")).ToArray());
        attempts.LegendText = "attempts to win";
        var played = plot.Add.Scatter(levels, journey.Select(l => l.Number("play_minutes")).ToArray());
        played.LegendText = "minutes played";
        played.Axes.YAxis = plot.Axes.Right;
        var waited = plot.Add.Scatter(levels, journey.Select(l => l.Number("wait_minutes")).ToArray());
        waited.LegendText = "minutes waited for lives";
        waited.Axes.YAxis = plot.Axes.Right;
        // headroom over the bars for the legend
        plot.Axes.SetLimitsY(0, journey.Max(l => l.Number("attempts")) * 1.8, plot.Axes.Left);
        // Both minute series share this axis, so its top follows the larger: peaks of 10 played
        // and 25 waited give 45.
        plot.Axes.SetLimitsY(0, journey.Max(l => Math.Max(l.Number("play_minutes"), l.Number("wait_minutes"))) * 1.8, plot.Axes.Right);
        plot.Title("The journey: attempts and minutes to win each level");
        plot.XLabel("level");
        plot.YLabel("attempts");
        plot.Axes.Right.Label.Text = "minutes";
        plot.ShowLegend(Alignment.UpperLeft);
    }

    static void Arsenal(Plot plot, List<BenchLines.Line> journey)
    {
        var levels = Levels(journey);
        var budget = plot.Add.Scatter(levels, journey.Select(l => l.Number("budget_left")).ToArray());
        budget.LegendText = "budget left at the win";
        var cannon = plot.Add.Scatter(levels, journey.Select(l => l.Number("cannon")).ToArray());
        cannon.LegendText = "cannon in use";
        cannon.Axes.YAxis = plot.Axes.Right;
        var damage = plot.Add.Scatter(levels, journey.Select(l => l.Number("cannon_damage")).ToArray());
        damage.LegendText = "its damage level";
        damage.Axes.YAxis = plot.Axes.Right;
        plot.Axes.SetLimitsY(0, journey.Max(l => l.Number("budget_left")) * 1.6, plot.Axes.Left);
        // A fixed range, unlike the left axis: a cannon or damage level above 16 would fall
        // outside the panel.
        plot.Axes.SetLimitsY(0, 16, plot.Axes.Right);
        plot.Title("The journey: budget left, and the cannon it won with");
        plot.XLabel("level");
        plot.YLabel("coins");
        plot.Axes.Right.Label.Text = "cannon / damage level";
        plot.ShowLegend(Alignment.UpperLeft);
    }

    static void Sweeps(Plot plot, List<(string Name, List<BenchLines.Line> Lines)> sweeps)
    {
        for (int i = 0; i < sweeps.Count; i++)
        {
            var (name, lines) = sweeps[i];
            // A missing result reads as null and is dropped too, so a gap in a row means not won
            // or not in the file.
            var won = lines.Where(l => l.Text("result") == "complete").ToList();
            var dots = plot.Add.ScatterPoints(Levels(won), won.Select(_ => (double)(i + 1)).ToArray());
            dots.LegendText = name;
            dots.MarkerSize = 8;
        }
        // Runs sit at heights 1 to Count. With 3 sweeps the axis goes from 0.5 to 5.9, which
        // leaves room over the top row for the legend.
        plot.Axes.SetLimitsY(0.5, sweeps.Count * 1.8 + 0.5);
        plot.Title("The sweep: levels won (one row per run)");
        plot.XLabel("level");
        plot.YLabel("run");
        plot.ShowLegend(Alignment.UpperLeft);
    }
}
