using Tundrel.Engine;

namespace VantorGames.Tundrel.SaveData;

/// <summary>Whether the last save worked, for the on-screen notice; fresh for every app run.</summary>
public static class SaveStatus
{
    /// <summary>The folder the last save could not be written to, or null while saves work.</summary>
    public static string? FailedFolder => Saves.FailedFolder;

    public static event Action? OnChanged
    {
        add => Saves.OnStatusChanged += value;
        remove => Saves.OnStatusChanged -= value;
    }
}
