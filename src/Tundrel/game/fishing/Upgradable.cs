using VantorGames.Tundrel.SaveData;

/// <summary>
/// Saved data of something bought up level by level: its shop texts and the price of the upgrade
/// from each level. The length of <see cref="costs"/> is the number of levels.
/// </summary>
public abstract class Upgradable : JSONSerializableDataAsset
{
    public string title = "";
    public string description = "";
    public int[] costs = [];

    public abstract int Level { get; set; }

    public int Cost => costs[Level];

    /// <summary>At the last level of the cost table, or with no table at all: nothing more to buy.</summary>
    public bool IsMaxed => Level >= costs.Length - 1;

    /// <summary>After every level bought, for whatever answers a purchase on screen.</summary>
    public event Action? OnUpgraded;

    /// <summary>Up one level; the last level stays where it is.</summary>
    public virtual void Upgrade()
    {
        Level = Math.Clamp(Level + 1, 0, Math.Max(costs.Length - 1, 0));
        OnUpgraded?.Invoke();
    }

    /// <summary>
    /// A negative price would pay the player for an upgrade. Tables and a level saved outside them (an edited file, an older build) would index past the
    /// tables and stop the game: an empty cost table gets one level, the other tables are filled up
    /// to the number of levels, and the level is brought into range.
    /// </summary>
    protected override void CheckLoadedValues(SavedValueCheck check)
    {
        check.Amounts(ref costs, check.Before<Upgradable>().costs, "the cost table");
        if (costs is not { Length: > 0 })
        {
            check.Note("the cost table was empty, now it has one level");
            costs = [0];
        }

        CoverLevels(check);
        var level = Level;
        if (check.OtherVersion<Upgradable>() is { costs: { } was } && level > costs.Length - 1 && level < was.Length)
        {
            level = costs.Length - 1; // a retune took levels off the top that he had bought: he has the top one
        }

        check.Clamp(ref level, 0, costs.Length - 1, "the level");
        Level = level;
    }

    /// <summary>Fills every table that the level indexes up to the number of levels.</summary>
    protected virtual void CoverLevels(SavedValueCheck check)
    {
    }

    /// <summary>Fills <paramref name="table"/> up to the number of levels with its last entry, or with <paramref name="fill"/> when it is empty.</summary>
    protected void CoverLevels(SavedValueCheck check, ref float[] table, float fill, string what)
    {
        table ??= [];
        if (table.Length >= costs.Length)
        {
            return;
        }

        var last = table.Length > 0 ? table[^1] : fill;
        check.Note($"{what} had {table.Length} of {costs.Length} levels, now filled with {last}");
        var covered = new float[costs.Length];
        table.CopyTo(covered, 0);
        Array.Fill(covered, last, table.Length, costs.Length - table.Length);
        table = covered;
    }
}
