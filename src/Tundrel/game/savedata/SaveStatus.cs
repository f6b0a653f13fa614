using Tundrel.Engine;

namespace VantorGames.Tundrel.SaveData;

/// <summary>Whether the last save worked, for the on-screen notice; fresh for every app run.</summary>
public static class SaveStatus
{
    static SaveStatus()
    {
        RunReset.Register(() =>
        {
            FailedFolder = null;
            OnChanged = null;
        });
    }

    /// <summary>The folder the last save could not be written to, or null while saves work.</summary>
    public static string? FailedFolder { get; private set; }

    public static event Action? OnChanged;

    internal static void Set(string? failedFolder)
    {
        if (failedFolder == FailedFolder)
        {
            return;
        }

        FailedFolder = failedFolder;
        OnChanged?.Invoke();
    }
}
