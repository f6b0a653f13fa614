using Tundrel.Engine;

namespace VantorLibrary.VAnalytics;

/// <summary>
/// The run's analytics switch and the sink both services write to: by default a JSON-lines file in
/// the data directory. The setting "Analytics_Enabled" (1 on, 0 off; on when absent) turns it off.
/// </summary>
public static class Analytics
{
    public const string ENABLED_PREFS = "Analytics_Enabled";
    public const string FileName = "analytics.jsonl";

    private static IAnalyticsSink? sink;
    private static bool? enabled;

    static Analytics() => RunReset.Register(static () =>
    {
        sink = null;
        enabled = null;
    });

    /// <summary>Read once per run; a value that is neither 0 nor 1 is taken as off, with a warning.</summary>
    public static bool Enabled => enabled ??= ReadEnabled();

    /// <summary>Sends to another sink for the rest of the run, e.g. a test's recorder.</summary>
    public static void Use(IAnalyticsSink replacement) => sink = replacement;

    public static void Send(in AnalyticsEvent analyticsEvent)
    {
        if (Enabled)
        {
            (sink ??= new JsonLinesSink(Path.Combine(AppPaths.DataDirectory, FileName))).Write(analyticsEvent);
        }
    }

    private static bool ReadEnabled()
    {
        var value = Settings.GetInt(ENABLED_PREFS, 1);
        if (value is 0 or 1)
        {
            return value == 1;
        }

        Log.Warning($"Setting \"{ENABLED_PREFS}\" is {value}, not 1 (on) or 0 (off); analytics stay off for this run.");
        return false;
    }
}
