namespace VantorLibrary.VAnalytics;

/// <summary>One event of an analytics service: which service, what happened, and for progressions how it went.</summary>
public readonly record struct AnalyticsEvent(string Service, string Name, string? Status = null);
