using System.Text.Json;

namespace Tundrel.Engine;

/// <summary>
/// The save of one run: whatever changed in any source (the settings, the saved data assets) goes to
/// disk in one <see cref="SaveSet"/> under the data folder, all or nothing, so the level is never saved
/// apart from its lake. Each save the host asks for, and each one that writes anything, also records the
/// wall-clock time it was made. A failed save is told once, not at every autosave after it.
/// </summary>
public sealed class SaveBook
{
    public const string TimeFileName = "last-save.json";
    private const int MaxTimeFileBytes = 4096;

    private readonly string directory;
    private readonly Func<DateTime>? wallClock;
    private readonly List<ISaveSource> sources = new();
    private readonly List<ISaveSource> one = new(1);
    private readonly SaveSet set;
    private bool failureReported;

    internal SaveBook(string directory, Func<DateTime>? wallClock)
    {
        this.directory = Path.GetFullPath(directory);
        this.wallClock = wallClock;
        set = new SaveSet(this.directory);
        Recover();
        LoadedSaveTimeUtc = ReadTime();
    }

    /// <summary>When the save this run started from was made (UTC), or null for a first start or a save that did not record it.</summary>
    public DateTime? LoadedSaveTimeUtc { get; }

    /// <summary>The folder the last save could not be written to, or null while saves work.</summary>
    public string? FailedFolder { get; private set; }

    public event Action? OnStatusChanged;

    /// <summary>Called before each step of a commit; a test that throws here stands for a crash.</summary>
    internal Action<string>? BeforeStep
    {
        get => set.BeforeStep;
        set => set.BeforeStep = value;
    }

    public void Add(ISaveSource source)
    {
        if (!sources.Contains(source))
        {
            sources.Add(source);
        }
    }

    public void Remove(ISaveSource source) => sources.Remove(source);

    /// <summary>
    /// Writes what changed in every source. An autosave with nothing new writes and allocates nothing;
    /// any other save also records the time. False when the save failed (the previous one is kept).
    /// </summary>
    public bool Save(bool autosave) => Commit(sources, autosave, withTime: true);

    /// <summary>Writes what changed in one source only, without the time: a single asset's own save, a repaired settings file.</summary>
    public bool SaveOnly(ISaveSource source)
    {
        one.Clear();
        one.Add(source);
        return Commit(one, autosave: false, withTime: false);
    }

    /// <summary>
    /// While set, every save writes nothing and reports success: for a run whose save folder is being set
    /// aside, whose state must not be written back over the fresh start that follows.
    /// </summary>
    public bool Closed { get; set; }

    /// <summary>Finishes or undoes a save that a crash cut short: whatever loads must see one whole save.</summary>
    public void Recover()
    {
        try
        {
            var done = SaveSet.Recover(directory);
            if (done.Finished > 0)
            {
                Log.Info($"Finished a save that was cut short in \"{directory}\".");
            }

            if (done.RemovedTemps > 0)
            {
                Log.Info($"Removed {done.RemovedTemps} temporary files of saves cut short in \"{directory}\".");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A save that was cut short in \"{directory}\" could not be finished ({e.Message}).");
        }
    }

    /// <summary>Marks saves as failing before any was tried, for the player to hear of it at the start.</summary>
    public void ReportUnwritable(string folder)
    {
        failureReported = true;
        SetFailed(folder);
    }

    private bool Commit(List<ISaveSource> from, bool autosave, bool withTime)
    {
        if (Closed)
        {
            return true;
        }

        set.Clear();
        foreach (var source in from)
        {
            source.AddChanges(set);
        }

        var time = withTime ? wallClock : null;
        if (set.Count == 0 && (autosave || time == null))
        {
            return true;
        }

        if (time != null)
        {
            set.Add(TimeFileName, TimeBytes(time()));
        }

        var hadSave = set.AnyOnDisk();
        try
        {
            SaveSet.Recover(directory); // a save of ours that failed half-way is finished before the next
            set.Commit();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            foreach (var source in from)
            {
                source.Committed(false);
            }

            if (!autosave || !failureReported)
            {
                Log.Warning($"Progress could not be saved in \"{set.FailedFolder ?? directory}\" ({e.Message}); " +
                            (hadSave ? "the previous save is kept." : "nothing was saved."));
            }

            failureReported = true;
            SetFailed(set.FailedFolder ?? directory);
            return false;
        }
        finally
        {
            set.Clear();
        }

        foreach (var source in from)
        {
            source.Committed(true);
        }

        failureReported = false;
        SetFailed(null);
        return true;
    }

    private void SetFailed(string? folder)
    {
        if (folder == FailedFolder)
        {
            return;
        }

        FailedFolder = folder;
        OnStatusChanged?.Invoke();
    }

    private static byte[] TimeBytes(DateTime utc)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(64);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("utc", DateTime.SpecifyKind(utc, DateTimeKind.Utc));
            json.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    private DateTime? ReadTime()
    {
        var path = Path.Combine(directory, TimeFileName);
        var read = SafeFile.Read(path, MaxTimeFileBytes, out var bytes, out var reason);
        if (read == FileRead.Missing)
        {
            return null;
        }

        if (read == FileRead.Read)
        {
            try
            {
                using var document = JsonDocument.Parse(bytes);
                if (document.RootElement.ValueKind == JsonValueKind.Object &&
                    document.RootElement.TryGetProperty("utc", out var utc) && utc.ValueKind == JsonValueKind.String &&
                    utc.TryGetDateTime(out var time))
                {
                    return time.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(time, DateTimeKind.Utc) : time.ToUniversalTime();
                }

                reason = "no time in it";
            }
            catch (JsonException e)
            {
                reason = e.Message;
            }
        }

        var aside = read == FileRead.Unreadable ? null : AtomicFile.SetAside(path);
        Log.Warning(aside != null
            ? $"The time of the last save could not be read from \"{path}\" ({reason}); the file is kept as \"{aside}\"."
            : $"The time of the last save could not be read from \"{path}\" ({reason}).");
        return null;
    }
}
