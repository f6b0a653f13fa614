using System.Globalization;
using System.Numerics;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.SaveData;

/// <summary>
/// Puts loaded values that no play can produce back into range and notes each correction; the
/// loader then warns once per file, and the next save writes the corrected values. An amount of
/// tuning (a price, a size, a duration, a speed, a rate) that is negative or not a finite number
/// takes the value it had before the load, the shipped one at start.
/// </summary>
public sealed class SavedValueCheck
{
    private readonly List<string> corrections;
    private readonly object before;
    private readonly object? otherVersion;

    internal SavedValueCheck(List<string> corrections, object before, object? otherVersion = null)
    {
        this.corrections = corrections;
        this.before = before;
        this.otherVersion = otherVersion;
    }

    public bool Corrected => corrections.Count > 0;

    /// <summary>The asset as it was before the file was applied, to take sound values back from.</summary>
    public T Before<T>() where T : class => (T)before;

    /// <summary>
    /// For a file a build of another version wrote, the file as written: every field it names, its tuning
    /// too, the others at their defaults; null for a file of this version. Its progress was kept and its
    /// tuning gave way to the shipped one, so progress that counts against tuning is squared with it here.
    /// </summary>
    public T? OtherVersion<T>() where T : class => otherVersion as T;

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

    /// <summary>An amount below zero or not finite takes <paramref name="fallback"/>, or 0 when that is no better.</summary>
    public void Amount(ref float value, float fallback, string what)
    {
        if (!IsAmount(value))
        {
            var fixedValue = IsAmount(fallback) ? fallback : 0f;
            Note($"{what} was {Text(value)}, now {Text(fixedValue)}");
            value = fixedValue;
        }
    }

    /// <summary>Every entry below zero takes the entry of <paramref name="fallback"/> at its place, or 0.</summary>
    public void Amounts(ref int[] table, int[]? fallback, string what)
    {
        table ??= fallback ?? [];
        List<string>? was = null, now = null;
        for (var i = 0; i < table.Length; i++)
        {
            if (table[i] < 0)
            {
                var fixedValue = fallback != null && i < fallback.Length && fallback[i] >= 0 ? fallback[i] : 0;
                (was ??= new()).Add(table[i].ToString(CultureInfo.InvariantCulture));
                (now ??= new()).Add(fixedValue.ToString(CultureInfo.InvariantCulture));
                table[i] = fixedValue;
            }
        }

        NoteEntries(what, was, now);
    }

    /// <summary>Every entry below zero or not finite takes the entry of <paramref name="fallback"/> at its place, or 0.</summary>
    public void Amounts(ref float[] table, float[]? fallback, string what)
    {
        table ??= fallback ?? [];
        List<string>? was = null, now = null;
        for (var i = 0; i < table.Length; i++)
        {
            if (!IsAmount(table[i]))
            {
                var fixedValue = fallback != null && i < fallback.Length && IsAmount(fallback[i]) ? fallback[i] : 0f;
                (was ??= new()).Add(Text(table[i]));
                (now ??= new()).Add(Text(fixedValue));
                table[i] = fixedValue;
            }
        }

        NoteEntries(what, was, now);
    }

    /// <summary>A vector with a part that is not a finite number takes <paramref name="fallback"/>.</summary>
    public void Finite(ref Vector3 value, Vector3 fallback, string what)
    {
        if (!(float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)))
        {
            Note($"{what} was {value}, now {fallback}");
            value = fallback;
        }
    }

    /// <summary>A rotation with a part that is not a finite number takes <paramref name="fallback"/>.</summary>
    public void Finite(ref Quaternion value, Quaternion fallback, string what)
    {
        if (!(float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) && float.IsFinite(value.W)))
        {
            Note($"{what} was {value}, now {fallback}");
            value = fallback;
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

    private static bool IsAmount(float value) => float.IsFinite(value) && value >= 0f;

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private void NoteEntries(string what, List<string>? was, List<string>? now)
    {
        if (was != null)
        {
            Note($"{what} held {string.Join(", ", was)}, now {string.Join(", ", now!)}");
        }
    }
}
