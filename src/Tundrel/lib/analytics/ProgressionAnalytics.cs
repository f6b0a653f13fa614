using Tundrel.Engine;

namespace VantorLibrary.VAnalytics;

/// <summary>The first analytics service: progression events with a status and a name, once initialised.</summary>
public static class ProgressionAnalytics
{
    public const string Service = "progression";

    private static bool initialized;

    static ProgressionAnalytics() => RunReset.Register(static () => initialized = false);

    public static void Initialize() => initialized = true;

    /// <summary>Sends one progression event; dropped before <see cref="Initialize"/>.</summary>
    public static void NewProgressionEvent(ProgressionStatus status, string progression)
    {
        if (initialized)
        {
            Analytics.Send(new AnalyticsEvent(Service, progression, StatusName(status)));
        }
    }

    private static string StatusName(ProgressionStatus status) => status switch
    {
        ProgressionStatus.Start => "start",
        ProgressionStatus.Complete => "complete",
        ProgressionStatus.Fail => "fail",
        _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
    };
}
