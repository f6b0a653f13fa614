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
}
