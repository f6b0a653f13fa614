namespace Tundrel.Engine;

/// <summary>The save of the current run: what the sources changed, written all or nothing (see <see cref="SaveBook"/>).</summary>
public static class Saves
{
    private static SaveBook B => Runtime.Current.SaveBook;

    /// <summary>When the save this run started from was made (UTC), or null for a first start or a save that did not record it.</summary>
    public static DateTime? LoadedSaveTimeUtc => B.LoadedSaveTimeUtc;

    /// <summary>The folder the last save could not be written to, or null while saves work.</summary>
    public static string? FailedFolder => B.FailedFolder;

    public static event Action? OnStatusChanged
    {
        add => B.OnStatusChanged += value;
        remove => B.OnStatusChanged -= value;
    }

    public static void Add(ISaveSource source) => B.Add(source);

    public static void Remove(ISaveSource source) => B.Remove(source);

    /// <inheritdoc cref="SaveBook.Save"/>
    public static bool Save(bool autosave) => B.Save(autosave);

    /// <inheritdoc cref="SaveBook.SaveOnly"/>
    public static bool SaveOnly(ISaveSource source) => B.SaveOnly(source);

    /// <inheritdoc cref="SaveBook.Closed"/>
    public static bool Closed
    {
        get => B.Closed;
        set => B.Closed = value;
    }

    /// <inheritdoc cref="SaveBook.Recover"/>
    public static void Recover() => B.Recover();

    /// <inheritdoc cref="SaveBook.ReportUnwritable"/>
    public static void ReportUnwritable(string folder) => B.ReportUnwritable(folder);
}
