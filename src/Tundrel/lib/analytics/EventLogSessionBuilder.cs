using Tundrel.Engine;

namespace VantorLibrary.VAnalytics;

/// <summary>Options of a session of the second service, and its start with the game's key.</summary>
public sealed class EventLogSessionBuilder
{
    public const int KeyLength = 20;

    public bool CrashReporting { get; private set; }
    public bool Logging { get; private set; }
    public EventLogLevel LogLevel { get; private set; } = EventLogLevel.Warning;
    public bool Messaging { get; private set; }

    public EventLogSessionBuilder WithCrashReporting(bool on)
    {
        CrashReporting = on;
        return this;
    }

    public EventLogSessionBuilder WithLogging(bool on)
    {
        Logging = on;
        return this;
    }

    public EventLogSessionBuilder WithLogLevel(EventLogLevel level)
    {
        LogLevel = level;
        return this;
    }

    public EventLogSessionBuilder WithMessaging(bool on)
    {
        Messaging = on;
        return this;
    }

    /// <summary>
    /// Starts the session if <paramref name="key"/> is a key of the service: 20 upper-case letters and
    /// digits. Otherwise the service stays off, with a warning that never quotes the key.
    /// </summary>
    public bool Build(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Info("EventLog is off: no session key is set.");
            return false;
        }

        if (!IsKey(key))
        {
            Log.Warning($"EventLog is off: a session key is {KeyLength} upper-case letters and digits, and the one set " +
                        $"has {key.Length} characters{(key.Length == KeyLength ? " of which some are not allowed" : "")}.");
            return false;
        }

        if (Analytics.Enabled)
        {
            EventLog.Start(this);
        }

        return EventLog.IsStarted;
    }

    private static bool IsKey(string key)
    {
        if (key.Length != KeyLength)
        {
            return false;
        }

        foreach (var c in key)
        {
            if (c is not ((>= 'A' and <= 'Z') or (>= '0' and <= '9')))
            {
                return false;
            }
        }

        return true;
    }
}
