using Tundrel.Engine;

namespace VantorGames.Interact;

/// <summary>The stay relays' throttle: a report is due once the counter has reached the period.</summary>
internal static class StayTicks
{
    /// <summary>Either counts one physics step into <paramref name="tickTime"/>, or starts it over and says the report is due.</summary>
    public static bool Due(ref float tickTime, float tickPerTime)
    {
        if (tickTime < tickPerTime)
        {
            tickTime += Clock.FixedDeltaTime;
            return false;
        }

        tickTime = 0f;
        return true;
    }
}
