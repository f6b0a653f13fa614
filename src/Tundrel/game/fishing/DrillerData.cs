using Tundrel.Engine;
using VantorGames.Tundrel.SaveData;

/// <summary>The ice drill's level, the seconds of one charging cycle per level, and what its holes are made from.</summary>
public class DrillerData : Upgradable
{
    /// <summary>Degrees the bit turns per charging step at half charge.</summary>
    public float machineSpeed;

    public Template? holeTemplate;

    [Saved, Progress]
    private int level;

    [Saved]
    private float[] cycleDurations = [];

    public DrillerData()
    {
    }

    public DrillerData(float[] cycleDurations) => this.cycleDurations = cycleDurations;

    public override int Level
    {
        get => level;
        set => level = value;
    }

    public float CycleDuration => cycleDurations[level];

    public IReadOnlyList<float> CycleDurations => cycleDurations;

    protected override void CheckLoadedValues(SavedValueCheck check)
    {
        var before = check.Before<DrillerData>();
        check.Amount(ref machineSpeed, before.machineSpeed, "the machine speed");
        check.Amounts(ref cycleDurations, before.cycleDurations, "the cycle durations");
        base.CheckLoadedValues(check);
    }

    protected override void CoverLevels(SavedValueCheck check) => CoverLevels(check, ref cycleDurations, 1f, "the cycle durations");
}
