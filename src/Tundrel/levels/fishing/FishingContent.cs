using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The shipped fishing assets: the mop's and the drill's upgrade tables, the holes' timings, the
/// three kinds of fish, and the hole and fish templates. Tuned so that the first catch, from the
/// first step onto the centre plot, takes about a quarter of a minute.
/// </summary>
public static class FishingContent
{
    public const string MopDataName = "MopData";
    public const string DrillerDataName = "DrillerData";
    public const string HoleDataName = "HoleData";
    public const string FishJumpName = "FishJump";
    public const string HoleTemplateName = "Hole";

    /// <summary>The kinds of fish, in the order of the fish currencies.</summary>
    public static readonly CurrencyType[] FishKinds = [CurrencyType.FISH_0, CurrencyType.FISH_1, CurrencyType.FISH_2];

    public static string FishDataName(CurrencyType kind) => kind.ToString();

    public static string FishTemplateName(CurrencyType kind) => "Fish " + kind;

    public static void Register()
    {
        Assets.Register(MopDataName, new MopData([0.7f, 0.85f, 1f, 1.15f, 1.3f])
        {
            Name = MopDataName,
            title = "Mop",
            description = "A wider mop sweeps a plot in fewer passes.",
            costs = [.. EconomyTuning.MopCosts],
        });

        var holes = new HoleData
        {
            Name = HoleDataName,
            cooldown = 2f,
            lifetime = 4f,
            cancelTime = 0.5f,
            Sizes = [1f, 1.25f, 1.5f, 2f, 2.5f],
            reloadDelay = 6f,
            reloadCooldown = 3f,
        };
        Assets.Register(HoleDataName, holes);
        var hole = FishingTemplates.Hole(HoleTemplateName, holes);
        Assets.Register(HoleTemplateName, hole);

        Assets.Register(DrillerDataName, new DrillerData([2.5f, 2.1f, 1.7f, 1.4f, 1.1f])
        {
            Name = DrillerDataName,
            title = "Ice drill",
            description = "A stronger drill digs faster and opens a bigger hole.",
            costs = [.. EconomyTuning.DrillCosts],
            machineSpeed = 12f,
            holeTemplate = hole,
        });

        var jump = new DOJumpData { Name = FishJumpName, easing = Ease.Linear, numJumps = 1, jumpPower = 2f, duration = 0.8f };
        Assets.Register(FishJumpName, jump);
        foreach (var kind in FishKinds)
        {
            var data = new FishData { Name = FishDataName(kind), currency = new Currency(kind, 1) };
            data.fishTemplate = FishingTemplates.Fish(FishTemplateName(kind), kind, data, jump);
            Assets.Register(data.Name, data);
            Assets.Register(data.fishTemplate.Name, data.fishTemplate);
        }
    }

    /// <summary>Null while this content is not registered, as in a scene built bare for a test of looks.</summary>
    public static MopData? MopOrNone => Assets.Load<MopData>(MopDataName);

    public static DrillerData? DrillerOrNone => Assets.Load<DrillerData>(DrillerDataName);

    public static MopData Mop => MopOrNone!;

    public static DrillerData Driller => DrillerOrNone!;

    public static HoleData Holes => Assets.Load<HoleData>(HoleDataName)!;

    public static FishData Fish(CurrencyType kind) => Assets.Load<FishData>(FishDataName(kind))!;

    /// <summary>The assets of this content that the persistent scene's serializer loads and saves.</summary>
    public static JSONSerializableDataAsset[] SavedAssets() => [Mop, Driller, Holes];
}
