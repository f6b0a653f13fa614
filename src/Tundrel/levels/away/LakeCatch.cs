using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>What the hired hands of one lake caught while the game was closed.</summary>
public sealed class LakeCatch
{
    private readonly int[] fish = new int[FishingContent.FishKinds.Length];

    public LakeCatch(int scene, int workers)
    {
        Scene = scene;
        Workers = workers;
    }

    /// <summary>The lake's scene number.</summary>
    public int Scene { get; }

    public string Name => LakeTitles.Of(Scene);

    /// <summary>Hired hands on the lake.</summary>
    public int Workers { get; }

    /// <summary>Units of <paramref name="kind"/>'s currency caught; 0 for gold or a kind the lake has none of.</summary>
    public int Of(CurrencyType kind) => Index(kind) is var i and >= 0 ? fish[i] : 0;

    internal void Add(CurrencyType kind, long units)
    {
        if (Index(kind) is var i and >= 0)
        {
            fish[i] = (int)Math.Min(int.MaxValue, fish[i] + units);
        }
    }

    private static int Index(CurrencyType kind) => Array.IndexOf(FishingContent.FishKinds, kind);
}
