using System.Globalization;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>How long the game was closed, as a run sees it when it starts, and how that reads on screen.</summary>
public static class AwayTime
{
    /// <summary>
    /// The time since the last save, or the time the run was told to start with (<c>--away</c>). Null,
    /// with one line in the log when there were hands to pay, for a save that records no time (one of an
    /// older build) or a clock that reads before it (gone backwards, or a save from the future); quietly
    /// null for a run without a wall clock.
    /// </summary>
    public static TimeSpan? Measure(bool anyoneHired)
    {
        if (App.GivenTimeAway is { } given)
        {
            return given;
        }

        if (App.UtcNow is not { } now)
        {
            return null;
        }

        if (Saves.LoadedSaveTimeUtc is not { } saved)
        {
            if (anyoneHired)
            {
                Log.Info("The last save records no time: the employees' work while the game was closed is not counted.");
            }

            return null;
        }

        if (now < saved)
        {
            Log.Warning($"The clock reads {Stamp(now)}, before the last save at {Stamp(saved)}: the employees' work while the game was closed is not counted.");
            return null;
        }

        return now - saved;
    }

    /// <summary>A stretch of time as a player reads it: "3 days 4 h", "2 h 5 min", "8 h", "45 min", "20 s".</summary>
    public static string Text(TimeSpan time)
    {
        var c = App.PlayerCulture;
        if (time.TotalDays >= 1)
        {
            var days = (int)time.TotalDays;
            var unit = days == 1 ? "day" : "days";
            return time.Hours == 0 ? string.Format(c, "{0} " + unit, days) : string.Format(c, "{0} " + unit + " {1} h", days, time.Hours);
        }

        if (time.TotalHours >= 1)
        {
            return string.Format(c, time.Minutes == 0 ? "{0} h" : "{0} h {1} min", (int)time.TotalHours, time.Minutes);
        }

        return time.TotalMinutes >= 1 ? string.Format(c, "{0} min", (int)time.TotalMinutes) : string.Format(c, "{0} s", (int)time.TotalSeconds);
    }

    private static string Stamp(DateTime utc) => utc.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);
}
