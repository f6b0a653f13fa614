/*
 * Turns the samples of one run into text: the minute of each milestone, the state at the end, and
 * a table row for every tenth minute. Lines yields them one by one as the caller enumerates, and
 * Milestone searches the samples for each first occurrence. The samples must be in time order and
 * hold at least one entry.
 */
namespace Tundrel.Balance;

/// <summary>The milestones of a run that the economy's numbers are tuned for, as short lines.</summary>
public static class BalanceSummary
{
    public static IEnumerable<string> Lines(IReadOnlyList<BalanceSample> samples)
    {
        // Milestones are measured against this sample and not against zero, so whatever the run
        // starts with does not count as reached.
        var first = samples[0];
        yield return Milestone("first tool upgrade", samples, s => s.DrillLevel + s.MopLevel > first.DrillLevel + first.MopLevel);
        yield return Milestone("first employee", samples, s => s.Employees > first.Employees);
        yield return Milestone("first plot bought", samples, s => s.PlotsBought > first.PlotsBought);
        yield return Milestone("first lake cleared", samples, s => s.Level > first.Level);
        var last = samples[^1];
        yield return $"after {last.Minute} min: gold {last.Gold} (earned {last.GoldEarned}), caught {last.Caught0}/{last.Caught1}/{last.Caught2}, fish {last.Fish0}/{last.Fish1}/{last.Fish2}, " +
            $"plots {last.PlotsBought}, drill {last.DrillLevel}, mop {last.MopLevel}, employees {last.Employees}, level {last.Level}";
        // Minute 0 is left out. When two samples carry the same minute, as where one session ends
        // and the next begins without a gap, the earlier one is kept.
        foreach (var s in samples.Where(static s => s.Minute > 0 && s.Minute % 10 == 0).DistinctBy(static s => s.Minute))
        {
            yield return $"  min {s.Minute,3}: gold {s.Gold,6}  earned {s.GoldEarned,7}  caught {s.Caught0 + s.Caught1 + s.Caught2,6}  plots {s.PlotsBought,2}  drill {s.DrillLevel}  mop {s.MopLevel}  employees {s.Employees}  level {s.Level}";
        }
    }

    private static string Milestone(string what, IReadOnlyList<BalanceSample> samples, Func<BalanceSample, bool> reached)
    {
        // With no match this is the default sample, all zeros, so the test is repeated on it. Zero
        // is never above the first sample's counts, which gives "not reached" instead of minute 0.
        var at = samples.FirstOrDefault(reached);
        return reached(at) ? $"{what}: minute {at.Minute}" : $"{what}: not reached";
    }
}
