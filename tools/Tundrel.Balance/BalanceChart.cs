/*
 * Draws runs of the balance bot into one PNG. Save renders each run's chart on a surface of its
 * own, copies it into its column of the full picture, and writes the result out. Chart builds the
 * three panels of a run from its samples through Line, and through Caught for the dashed lines on
 * the right axis. Each run needs at least one sample, because the scale of the lowest panel is
 * taken from their maximum.
 */
using ScottPlot;
using SkiaSharp;

namespace Tundrel.Balance;

/// <summary>
/// A run on three panels sharing the minute axis: gold in hand (left axis) and earned (right axis),
/// fish of each kind in hand (left) and caught (right, dashed), and the things gold buys (plots,
/// tool levels, employees) as steps. A stretch with the game closed is shaded on every panel. Several
/// runs stand side by side, one column each.
/// </summary>
public static class BalanceChart
{
    /// <summary>
    /// The size in pixels of one run's column; the picture is this wide times the number of runs.
    /// </summary>
    public const int Width = 1200;
    public const int Height = 1200;

    /// <summary>Written whole to a temporary file and then moved into place, like the figures.</summary>
    public static void Save(string path, IReadOnlyList<BalanceColumn> runs)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width * runs.Count, Height));
        for (var i = 0; i < runs.Count; i++)
        {
            // Each chart is laid out from its own origin and then placed by its index, so the
            // third run starts at x = 2400.
            using var column = SKSurface.Create(new SKImageInfo(Width, Height));
            Chart(runs[i].Samples, runs[i].Title, runs[i].Closed).Render(column.Canvas, new PixelRect(0, Width, Height, 0));
            using var image = column.Snapshot();
            surface.Canvas.DrawImage(image, i * Width, 0);
        }

        // The temporary file lies beside the target, so the move stays within one directory. The
        // block below has to end first: it closes the file, and a failure while encoding or
        // writing leaves an earlier chart at the path untouched.
        var temporary = path + ".tmp";
        using (var chart = surface.Snapshot())
        using (var png = chart.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(temporary))
        {
            png.SaveTo(file);
        }

        File.Move(temporary, path, overwrite: true);
    }

    private static Multiplot Chart(IReadOnlyList<BalanceSample> samples, string title, (int From, int To)? closed)
    {
        // The x values of every line in the chart. Each line takes its y values from the same
        // samples, so the two arrays match in length and order.
        var minutes = samples.Select(s => (double)s.Minute).ToArray();
        var multiplot = new Multiplot();
        multiplot.AddPlots(3);
        var purse = multiplot.GetPlot(0);
        var catches = multiplot.GetPlot(1);
        var holdings = multiplot.GetPlot(2);

        Line(purse, minutes, samples, s => s.Gold, "gold in hand", Colors.DarkGoldenRod, step: false);
        // What is earned only grows while gold in hand rises and falls, so it gets its own scale;
        // on a shared one the purse would flatten out as the run goes on.
        Line(purse, minutes, samples, s => s.GoldEarned, "gold earned (right)", Colors.Orange, step: false).Axes.YAxis = purse.Axes.Right;
        purse.Title(title);
        purse.YLabel("gold in hand");
        purse.Axes.Right.Label.Text = "gold earned";
        purse.ShowLegend(Alignment.UpperLeft);

        Line(catches, minutes, samples, s => s.Fish0, "fish 0 in hand", Colors.SteelBlue, step: false);
        Line(catches, minutes, samples, s => s.Fish1, "fish 1 in hand", Colors.SeaGreen, step: false);
        Line(catches, minutes, samples, s => s.Fish2, "fish 2 in hand", Colors.IndianRed, step: false);
        Caught(catches, minutes, samples, s => s.Caught0, "fish 0 caught (right)", Colors.SteelBlue);
        Caught(catches, minutes, samples, s => s.Caught1, "fish 1 caught (right)", Colors.SeaGreen);
        Caught(catches, minutes, samples, s => s.Caught2, "fish 2 caught (right)", Colors.IndianRed);
        catches.YLabel("fish in hand");
        catches.Axes.Right.Label.Text = "fish caught";
        catches.ShowLegend(Alignment.UpperLeft);

        Line(holdings, minutes, samples, s => s.PlotsBought, "plots bought (this lake)", Colors.SlateGray, step: true);
        Line(holdings, minutes, samples, s => s.DrillLevel, "drill level", Colors.DarkOrange, step: true);
        Line(holdings, minutes, samples, s => s.MopLevel, "mop level", Colors.MediumPurple, step: true);
        Line(holdings, minutes, samples, s => s.Employees, "employees", Colors.Crimson, step: true);
        Line(holdings, minutes, samples, s => s.Level, "lake (level number)", Colors.Black, step: true);
        // With a closed stretch the minutes include time not played, so the axis is named for the
        // day.
        holdings.XLabel(closed == null ? "game minute" : "minute of the day");
        holdings.YLabel("count / level");
        holdings.ShowLegend(Alignment.UpperLeft);
        // The top is one above the highest count of plots or tool level, and at least 5: a best of
        // 9 gives 10, a best of 2 gives 5. The spare unit keeps the top line off the edge.
        holdings.Axes.SetLimitsY(0, Math.Max(4, samples.Max(s => Math.Max(s.PlotsBought, Math.Max(s.DrillLevel, s.MopLevel)))) + 1);

        if (closed is { } shut)
        {
            foreach (var plot in (Plot[])[purse, catches, holdings])
            {
                var span = plot.Add.HorizontalSpan(shut.From, shut.To, Colors.Gray.WithAlpha(0.2));
                // The shading is on all three panels, but one legend entry is enough to explain
                // it.
                span.LegendText = plot == purse ? "game closed" : "";
            }
        }

        // Links the minute axes, so the same minute stands at the same place on all three panels.
        multiplot.SharedAxes.ShareX([purse, catches, holdings]);
        return multiplot;
    }

    /// <summary>
    /// Takes the colour of the same fish's line in hand; the dashes and the right axis tell the two
    /// apart.
    /// </summary>
    private static void Caught(Plot plot, double[] minutes, IReadOnlyList<BalanceSample> samples, Func<BalanceSample, int> value, string label, Color color)
    {
        var line = Line(plot, minutes, samples, value, label, color, step: false);
        line.LinePattern = LinePattern.Dashed;
        line.Axes.YAxis = plot.Axes.Right;
    }

    private static ScottPlot.Plottables.Scatter Line(Plot plot, double[] minutes, IReadOnlyList<BalanceSample> samples, Func<BalanceSample, int> value, string label, Color color, bool step)
    {
        var ys = samples.Select(s => (double)value(s)).ToArray();
        var scatter = plot.Add.Scatter(minutes, ys, color);
        scatter.LegendText = label;
        scatter.MarkerSize = 0;
        scatter.LineWidth = 2;
        // A step holds each value until the next sample and then jumps, as suits counts such as
        // plots. Straight lines would show half a plot between two minutes.
        scatter.ConnectStyle = step ? ConnectStyle.StepHorizontal : ConnectStyle.Straight;
        return scatter;
    }
}
