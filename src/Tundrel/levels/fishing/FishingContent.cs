using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The shipped fishing assets: the mop and the drill with their upgrade tables, the holes, the three
/// kinds of fish, and the hole and fish templates. The numbers that set the pace of the economy
/// (costs, sizes, cycles, a plot's turn) are <see cref="EconomyTuning"/>'s.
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
        Assets.Register(MopDataName, new MopData([.. EconomyTuning.MopSizes])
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
            Sizes = [.. EconomyTuning.HoleSizes],
            reloadDelay = EconomyTuning.ReloadDelay,
            reloadCooldown = EconomyTuning.ReloadCooldown,
        };
        Assets.Register(HoleDataName, holes);
        var hole = FishingTemplates.Hole(HoleTemplateName, holes);
        Assets.Register(HoleTemplateName, hole);

        Assets.Register(DrillerDataName, new DrillerData([.. EconomyTuning.DrillCycles])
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
