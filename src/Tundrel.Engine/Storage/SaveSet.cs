using System.Diagnostics;
using System.Text.Json;

namespace Tundrel.Engine;

/// <summary>
/// Writes several files under one folder all or nothing. Every new file is written and flushed beside
/// the old one, then one small commit record naming them is written and flushed in the folder; only then
/// are they renamed into place, and the record is removed. After a crash at any instant, <see cref="Recover"/>
/// finishes the renames of a save whose record exists (roll forward) and removes the new files of a
/// save that never got one (roll back), so the folder holds either the whole old save or the whole new one.
/// Files are named relative to the folder, "settings.json" or "SO_Data/Mop.json", and never lead out of it.
/// </summary>
public sealed class SaveSet
{
    private const string RecordPrefix = ".save-";
    private const string RecordSuffix = ".commit";
    private const int MaxRecordBytes = 1 << 20;

    private readonly string directory;
    private readonly List<(string Name, byte[] Bytes)> files = new();

    public SaveSet(string directory) => this.directory = Path.GetFullPath(directory);

    public int Count => files.Count;

    /// <summary>The folder the last failed <see cref="Commit"/> could not write in, for the player to be told where.</summary>
    public string? FailedFolder { get; private set; }

    /// <summary>Called before each step of a commit, with its name; a test that throws here stands for a crash.</summary>
    internal Action<string>? BeforeStep { get; set; }

    /// <summary>Adds a file by its name under the folder; a name added twice keeps the bytes added last.</summary>
    public void Add(string fileName, byte[] bytes)
    {
        if (!IsSavePath(fileName))
        {
            throw new ArgumentException($"Not a file name inside the folder: \"{fileName}\".", nameof(fileName));
        }

        files.RemoveAll(f => f.Name == fileName);
        files.Add((fileName, bytes));
    }

    /// <summary>Whether any of the added files is on disk already: a failed commit keeps that previous save.</summary>
    public bool AnyOnDisk() => files.Exists(f => File.Exists(PathOf(f.Name)));

    /// <summary>Forgets the added files, for the set to be used again.</summary>
    public void Clear() => files.Clear();

    /// <summary>Writes every added file, or on failure none of them: the folder keeps the previous save.</summary>
    public void Commit()
    {
        if (files.Count == 0)
        {
            return;
        }

        FailedFolder = directory;
        Directory.CreateDirectory(directory);
        var staged = new List<string>(files.Count);
        try
        {
            foreach (var (name, bytes) in files)
            {
                Step("write " + name);
                var path = PathOf(name);
                FailedFolder = Path.GetDirectoryName(path)!;
                Directory.CreateDirectory(FailedFolder);
                staged.Add(AtomicFile.Stage(path, bytes));
            }

            FailedFolder = directory;
            if (files.Count > 1)
            {
                Step("record");
                WriteRecord();
            }
        }
        catch
        {
            staged.ForEach(AtomicFile.TryDelete);
            throw;
        }

        // From here on the new save counts: a failure leaves the record for the next recovery to finish.
        for (var i = 0; i < files.Count; i++)
        {
            Step("rename " + files[i].Name);
            var path = PathOf(files[i].Name);
            FailedFolder = Path.GetDirectoryName(path)!;
            AtomicFile.Install(staged[i], path);
        }

        Step("flush");
        foreach (var folder in files.Select(f => Path.GetDirectoryName(PathOf(f.Name))!).Distinct())
        {
            NativeFiles.FlushDirectory(folder);
        }

        FailedFolder = directory;
        if (files.Count > 1)
        {
            Step("remove record");
            File.Delete(RecordPath(Environment.ProcessId));
            NativeFiles.FlushDirectory(directory); // a record back after a power cut would install the next save's staged files
        }

        FailedFolder = null;
    }

    /// <summary>
    /// Finishes every save whose commit record is in the folder or one of its subfolders (where earlier
    /// builds kept theirs), then removes the temporary files of saves that were cut short by a process
    /// that is gone; a save of a process that still runs is left to it. Returns what it did, for the log.
    /// </summary>
    public static SaveRecovery Recover(string directory)
    {
        directory = Path.GetFullPath(directory);
        if (!Directory.Exists(directory))
        {
            return default;
        }

        // Records first: a record's files are temporary files until it is rolled forward.
        string[] folders = [directory, .. new DirectoryInfo(directory).EnumerateDirectories().Where(d => d.LinkTarget == null).Select(d => d.FullName)];
        var finished = 0;
        foreach (var folder in folders)
        {
            foreach (var record in Directory.GetFiles(folder, RecordPrefix + "*" + RecordSuffix).Order(StringComparer.Ordinal))
            {
                finished += RollForward(folder, record) ? 1 : 0;
            }
        }

        var removed = 0;
        foreach (var folder in folders)
        {
            var before = removed;
            foreach (var temp in Directory.GetFiles(folder, ".*.tmp"))
            {
                if (TempOwner(temp) is { } pid && OwnerGone(pid, File.GetLastWriteTimeUtc(temp)))
                {
                    AtomicFile.TryDelete(temp);
                    removed += File.Exists(temp) ? 0 : 1;
                }
            }

            if (removed > before)
            {
                NativeFiles.FlushDirectory(folder);
            }
        }

        return new SaveRecovery(finished, removed);
    }

    /// <summary>A file name with no folder part, that stays inside the folder it is joined to.</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0 && name != "." && name != ".." &&
        name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && name.IndexOfAny(['/', '\\']) < 0;

    /// <summary>Plain names joined by "/": a file inside the folder or one of its subfolders.</summary>
    public static bool IsSavePath(string name) => name.Length > 0 && name.Split('/').All(IsPlainName);

    private void Step(string name) => BeforeStep?.Invoke(name);

    private string PathOf(string name) => Path.Combine(directory, name);

    private string RecordPath(int processId) => Path.Combine(directory, $"{RecordPrefix}{processId}{RecordSuffix}");

    private void WriteRecord()
    {
        var names = files.Select(f => f.Name).ToArray();
        var path = RecordPath(Environment.ProcessId);
        var temp = AtomicFile.Stage(path, JsonSerializer.SerializeToUtf8Bytes(names));
        try
        {
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            AtomicFile.TryDelete(temp);
            throw;
        }

        NativeFiles.FlushDirectory(directory);
    }

    /// <summary>Renames the record's staged files into place; a file already renamed is skipped.</summary>
    private static bool RollForward(string directory, string record)
    {
        var pid = ProcessIdOfRecord(record);
        if (pid != null && !OwnerGone(pid.Value, File.GetLastWriteTimeUtc(record)))
        {
            Log.Info($"Left \"{record}\" alone: the game that is saving it still runs.");
            return false;
        }

        string[]? names = null;
        if (pid != null && SafeFile.Read(record, MaxRecordBytes, out var bytes, out _) == FileRead.Read)
        {
            try
            {
                names = JsonSerializer.Deserialize<string[]>(bytes);
            }
            catch (JsonException)
            {
                // A record is renamed into place whole; one that does not parse is not ours.
            }
        }

        if (pid == null || names == null || !names.All(n => n != null && IsSavePath(n)))
        {
            Log.Warning($"Ignored \"{record}\": not a save record of this game.");
            AtomicFile.SetAside(record);
            return false;
        }

        var folders = new HashSet<string>(StringComparer.Ordinal) { directory };
        foreach (var name in names)
        {
            var target = Path.Combine(directory, name);
            var temp = AtomicFile.TempPathOf(target, pid.Value);
            if (NativeFiles.EntryKindOf(temp) == FileKind.Regular)
            {
                try
                {
                    AtomicFile.Install(temp, target);
                    folders.Add(Path.GetDirectoryName(target)!);
                }
                catch (FileNotFoundException)
                {
                    // Its own writer renamed it first.
                }
            }
        }

        foreach (var folder in folders)
        {
            NativeFiles.FlushDirectory(folder);
        }

        File.Delete(record);
        return true;
    }

    private static int? ProcessIdOfRecord(string record)
    {
        var name = Path.GetFileName(record);
        var digits = name[RecordPrefix.Length..^RecordSuffix.Length];
        return int.TryParse(digits, System.Globalization.NumberStyles.None, null, out var pid) ? pid : null;
    }

    /// <summary>The process id in ".NAME.PID.tmp", or null for other names.</summary>
    private static int? TempOwner(string temp)
    {
        var name = Path.GetFileNameWithoutExtension(temp);
        var dot = name.LastIndexOf('.');
        return dot > 1 && int.TryParse(name.AsSpan(dot + 1), System.Globalization.NumberStyles.None, null, out var pid) ? pid : null;
    }

    /// <summary>True unless a process of that id is running and was already running when the file was written.</summary>
    private static bool OwnerGone(int pid, DateTime writtenUtc)
    {
        if (pid == Environment.ProcessId)
        {
            return true; // this process writes only while saving, and it is not saving now
        }

        try
        {
            using var process = Process.GetProcessById(pid);
            return process.HasExited || process.StartTime.ToUniversalTime() > writtenUtc;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false; // someone else's process: leave its files alone
        }
    }
}
