namespace Tundrel.Engine;

/// <summary>Something whose files belong to the run's save (<see cref="SaveBook"/>): the settings, the saved data assets.</summary>
public interface ISaveSource
{
    /// <summary>Adds the files that changed since they were last written or read; allocates nothing when none did.</summary>
    void AddChanges(SaveSet set);

    /// <summary>After a save it added files to: true once they are on disk, false when the save failed.</summary>
    void Committed(bool saved);
}
