/*
 * Progression states for analytics, numbered 0 to 2 by their order here.
 */
namespace VantorLibrary.VAnalytics;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
