using System.Text;
using Tundrel.Engine;
using VantorGames.Tundrel.SaveData;

namespace VantorLibrary.VLocalDataManager;

/// <summary>
/// Loads the JSON text files of <see cref="LocalDataSaver"/>. A missing file is no news; a file that
/// does not fit is kept aside with a warning, and the caller gets its defaults.
/// </summary>
public class LocalDataLoader
{
    private const int MaxReadBytes = 16 * 1024 * 1024;

    /// <summary>A new T from the file of <paramref name="fileName"/>, or null when there is no usable file.</summary>
    public T? LoadData<T>(string fileName)
        where T : class
    {
        T? loaded = null;
        LocalDataFiles.Load(fileName, text =>
        {
            var json = SaveJson.Parse(text);
            var made = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
            SaveJson.Populate(json, made, new LoadPass(fileName, applying: true));
            loaded = made;
        });
        return loaded;
    }

    /// <summary>Overwrites the fields of <paramref name="obj"/> that the file names; without a usable file nothing changes.</summary>
    public void LoadDataOwerwrite<T>(string fileName, T obj)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(obj);
        LocalDataFiles.Load(fileName, text =>
        {
            var json = SaveJson.Parse(text);
            SaveJson.Check(json, obj.GetType(), fileName); // all or nothing: a bad file leaves obj whole
            SaveJson.Populate(json, obj, new LoadPass(fileName, applying: true));
        });
    }

    /// <summary>
    /// A whole file's text, or null when it is missing or cannot be read (the latter with a warning). Only a
    /// regular file of at most 16 MiB is read: a pipe or a device there would never end.
    /// </summary>
    public string? ReadDataFromPath(string path)
    {
        switch (SafeFile.Read(path, MaxReadBytes, out var bytes, out var reason))
        {
            case FileRead.Missing:
                return null;
            case FileRead.Read:
                var bom = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
                return Encoding.UTF8.GetString(bytes, bom, bytes.Length - bom);
            default:
                Log.Warning($"\"{path}\" could not be read ({reason}).");
                return null;
        }
    }
}
