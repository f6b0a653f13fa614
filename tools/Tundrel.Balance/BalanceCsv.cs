/*
 * Turns a run's samples into comma-separated text, a header and then one line per sample, and
 * replaces the target only once every row is written.
 */
using System.Globalization;

namespace Tundrel.Balance;

/// <summary>One row per game minute, invariant culture, written whole to a temporary file and then moved into place.</summary>
public static class BalanceCsv
{
    public const string Header = "minute,gold,gold_earned,fish_0,fish_1,fish_2,caught_0,caught_1,caught_2,plots_bought,drill_level,mop_level,employees,level";

    public static void Write(string path, IReadOnlyList<BalanceSample> samples)
    {
        var temporary = path + ".tmp";
        // The block closes the writer before the move, so a write that throws leaves the old file
        // at path untouched.
        using (var writer = new StreamWriter(temporary))
        {
            writer.WriteLine(Header);
            foreach (var s in samples)
            {
                // Only position ties a value to its column, so this order must match Header.
                writer.WriteLine(string.Join(',', new[] { s.Minute, s.Gold, s.GoldEarned, s.Fish0, s.Fish1, s.Fish2, s.Caught0, s.Caught1, s.Caught2, s.PlotsBought, s.DrillLevel, s.MopLevel, s.Employees, s.Level }
                    .Select(v => v.ToString(CultureInfo.InvariantCulture))));
            }
        }

        File.Move(temporary, path, overwrite: true);
    }
}
