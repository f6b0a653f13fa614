/*
 * Feeds Mop its painter radius and scale from the saved level, which Upgradable raises and
 * range-checks.
 */
using Tundrel.Engine;
using VantorGames.Tundrel.SaveData;

/// <summary>The mop's level and its sweeping size per level.</summary>
public class MopData : Upgradable
{
    [Saved, Progress]
    private int level;

    [Saved]
    private float[] sizes = [];

    public MopData()
    {
    }

    public MopData(float[] sizes) => this.sizes = sizes;

    public override int Level
    {
        get => level;
        set => level = value;
    }

    public float Size => sizes[level];

    public IReadOnlyList<float> Sizes => sizes;

    protected override void CheckLoadedValues(SavedValueCheck check)
    {
        // Must precede the base check, which pads this table to the cost table's length.
        check.Amounts(ref sizes, check.Before<MopData>().sizes, "the size table");
        base.CheckLoadedValues(check);
    }

    /// <summary>
    /// With three cost levels, sizes 1 and 2 become 1, 2, 2.
    /// </summary>
    protected override void CoverLevels(SavedValueCheck check) => CoverLevels(check, ref sizes, 1f, "the size table");
}
