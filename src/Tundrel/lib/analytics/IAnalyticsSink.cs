namespace VantorLibrary.VAnalytics;

/// <summary>Where the analytics services deliver their events.</summary>
public interface IAnalyticsSink
{
    void Write(in AnalyticsEvent analyticsEvent);
}
