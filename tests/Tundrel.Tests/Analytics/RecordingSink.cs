/*
 * Keeps the analytics events it receives in a list, in order of arrival.
 */
using VantorLibrary.VAnalytics;

namespace Tundrel.Tests.Analytics;

internal sealed class RecordingSink : IAnalyticsSink
{
    public List<AnalyticsEvent> Events { get; } = new();

    public void Write(in AnalyticsEvent analyticsEvent) => Events.Add(analyticsEvent);
}
