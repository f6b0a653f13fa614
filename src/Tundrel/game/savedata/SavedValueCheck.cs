using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.SaveData;

/// <summary>
/// Puts loaded values that no play can produce back into range and notes each correction; the
/// loader then warns once per file, and the next save writes the corrected values.
/// </summary>
public sealed class SavedValueCheck
{
    private readonly List<string> corrections;

    internal SavedValueCheck(List<string> corrections) => this.corrections = corrections;

    public bool Corrected => corrections.Count > 0;

    /// <summary>A count below zero becomes zero.</summary>
    public void NotNegative(Currency? currency, string what)
    {
        if (currency is { Count: < 0 } c)
        {
            Note($"{what} was {c.Count}, now 0");
            c.Add(-c.Count);
        }
    }

    public void Clamp(ref int value, int min, int max, string what)
    {
        var clamped = Math.Clamp(value, min, Math.Max(min, max));
        if (clamped != value)
        {
            Note($"{what} was {value}, now {clamped}");
            value = clamped;
        }
    }

    /// <summary>Removes empty entries; a missing list becomes an empty one.</summary>
    public void DropNulls<T>(ref T[] list, string what) where T : class
    {
        if (list == null)
        {
            Note($"{what} was missing, now empty");
            list = [];
            return;
        }

        var kept = Array.FindAll(list, item => item != null);
        if (kept.Length != list.Length)
        {
            Note($"{what} held {list.Length - kept.Length} empty entries, now dropped");
            list = kept;
        }
    }

    /// <summary>Any other correction, in a few words.</summary>
    public void Note(string correction) => corrections.Add(correction);
}
