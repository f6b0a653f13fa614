namespace Tundrel.Engine;

/// <summary>The key-value settings store of the current run.</summary>
public static class Settings
{
    /// <summary>The store's file in the data directory.</summary>
    public const string FileName = SettingsStore.FileName;

    private static SettingsStore S => Runtime.Current.Settings;

    public static bool HasKey(string key) => S.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => S.SetInt(key, value);

    public static void DeleteKey(string key) => S.DeleteKey(key);
}
