using VantorGames.Tundrel.SaveData;

/// <summary>Timings and sizes of the holes the drill digs.</summary>
public class HoleData : JSONSerializableDataAsset
{
    /// <summary>Seconds a dug hole takes to close; a cancelled one takes this over its size.</summary>
    public float cooldown;

    /// <summary>Seconds a hole stays open; the extra fish come out within its first half.</summary>
    public float lifetime;

    public float cancelTime;

    /// <summary>A hole's full scale per drill level.</summary>
    public float[] Sizes = [];

    /// <summary>Seconds after the dig before the plot's snow starts coming back.</summary>
    public float reloadDelay;

    /// <summary>Seconds the snow takes to come back.</summary>
    public float reloadCooldown;

    /// <summary>Timings below zero, or a hole with no size, would stop the game; an edited file may hold them.</summary>
    protected override void CheckLoadedValues(SavedValueCheck check)
    {
        var before = check.Before<HoleData>();
        check.Amount(ref cooldown, before.cooldown, "the cooldown");
        check.Amount(ref lifetime, before.lifetime, "the lifetime");
        check.Amount(ref cancelTime, before.cancelTime, "the cancel time");
        check.Amounts(ref Sizes, before.Sizes, "the size table");
        check.Amount(ref reloadDelay, before.reloadDelay, "the reload delay");
        check.Amount(ref reloadCooldown, before.reloadCooldown, "the reload cooldown");
        if (Sizes is not { Length: > 0 })
        {
            check.Note("the size table was empty, now it holds 1");
            Sizes = [1f];
        }
    }
}
