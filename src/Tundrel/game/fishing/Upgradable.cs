using System.Runtime.Serialization;
using Tundrel.Engine;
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

    /// <summary>Levels the tables of this asset cover; a level outside them is mended on load.</summary>
    protected virtual int LevelCount => costs.Length;

    /// <summary>Up one level; the last level stays where it is.</summary>
    public virtual void Upgrade() => Level = Math.Clamp(Level + 1, 0, Math.Max(costs.Length - 1, 0));

    /// <summary>
    /// A level saved outside the tables (an edited file, an older build) would index past them and
    /// stop the game: it is brought into range, with a warning, once the saved file is applied.
    /// </summary>
    [OnDeserialized]
    private void OnLoaded(StreamingContext context)
    {
        if (context.Context is not LoadPass { Applying: true })
        {
            return;
        }

        var last = Math.Max(LevelCount - 1, 0);
        var level = Level;
        if (level < 0 || level > last)
        {
            Level = Math.Clamp(level, 0, last);
            Log.Warning($"Saved level {level} of {Name} is outside its 0 to {last} range; it is now {Level}.", this);
        }
    }
}
