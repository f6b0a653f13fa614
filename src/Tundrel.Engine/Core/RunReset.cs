namespace Tundrel.Engine;

/// <summary>
/// Static state that lives for one app run registers its reset here (usually from a static
/// constructor); every new <see cref="Runtime"/> runs all resets, so each run starts fresh.
/// </summary>
public static class RunReset
{
    private static readonly List<Action> Resets = new();
    private static readonly object Gate = new();

    public static void Register(Action reset)
    {
        lock (Gate)
        {
            Resets.Add(reset);
        }
    }

    internal static void ResetAll()
    {
        Action[] all;
        lock (Gate)
        {
            all = Resets.ToArray();
        }

        foreach (var reset in all)
        {
            reset();
        }
    }
}
