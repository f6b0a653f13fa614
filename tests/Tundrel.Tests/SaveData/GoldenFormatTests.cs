using System.Globalization;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.SaveData;

/// <summary>
/// Each saved asset class against a fixture of its exact file text (keys, order, numbers), so that
/// renaming, reordering or retyping a saved field fails here before it strands a player's save.
/// A new saved class is one row in <see cref="Rows"/> plus its fixture "Golden/CLASS.json".
/// </summary>
public class GoldenFormatTests
{
    /// <summary>How to register the class's assets in a run, and which asset to save, with every saved field set away from its default.</summary>
    private sealed record Row(Action Boot, Func<JSONSerializableDataAsset> Make);

    private static readonly Dictionary<string, Row> Rows = new()
    {
        [nameof(CurrencyData)] = new(EconomyContent.Register, () =>
        {
            var data = Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!;
            data.GetCurrency(CurrencyType.GOLD).Add(1_234_567);
            data.GetCurrency(CurrencyType.FISH_0).Add(5);
            data.GetCurrency(CurrencyType.FISH_1).Add(6);
            data.GetCurrency(CurrencyType.FISH_2).Add(int.MaxValue);
            return data;
        }),
        [nameof(LandBrain)] = new(RegisterLandBrains, () =>
        {
            var brain = Assets.Load<LandBrain>("Land_A")!;
            brain.isReachable = true;
            brain.Pay(3);
            return brain;
        }),
        [nameof(IceLandBrain)] = new(() => PlotBrains.Of(1), () =>
        {
            var brain = Assets.Load<IceLandBrain>(PlotBrains.NameOf(1, 2, 1))!;
            brain.Pay(21);
            return brain;
        }),
        [nameof(MopData)] = new(FishingContent.Register, () =>
        {
            FishingContent.Mop.Upgrade();
            return FishingContent.Mop;
        }),
        [nameof(DrillerData)] = new(FishingContent.Register, () =>
        {
            FishingContent.Driller.Upgrade();
            FishingContent.Driller.Upgrade();
            return FishingContent.Driller;
        }),
        [nameof(EmployeeBrain)] = new(() => EmployeeContent.Of(1), () =>
        {
            var brain = EmployeeContent.Of(1)[0];
            brain.Upgrade();
            return brain;
        }),
        [nameof(HoleData)] = new(FishingContent.Register, () =>
        {
            FishingContent.Holes.lifetime = 4.5f;
            return FishingContent.Holes;
        }),
    };

    public static TheoryData<string> Classes() => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(Classes))]
    public void A_saved_asset_writes_exactly_its_fixture_and_reads_every_key_of_it_back(string className)
    {
        var row = Rows[className];
        var fixture = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "SaveData", "Golden", className + ".json"));
        using var run = new TestRun(row.Boot);
        var asset = row.Make();
        Assert.Equal(className, asset.GetType().Name);

        // Saves must not follow the player's culture; German writes decimals with a comma.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            asset.Save();
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        AssertHoldsFixture(className, fixture, run.SaveFile(asset.Name));

        run.Restart();
        File.WriteAllText(run.SaveFile(asset.Name), fixture);
        var fresh = Assets.Load<JSONSerializableDataAsset>(asset.Name)!;
        fresh.LoadOwerwrite();
        File.Delete(run.SaveFile(asset.Name));
        fresh.Save();

        AssertHoldsFixture(className, fixture, run.SaveFile(asset.Name));
        Assert.Empty(run.Warnings);
    }

    [Fact]
    public void Every_saved_asset_class_of_the_game_has_a_row()
    {
        var saved = typeof(JSONSerializableDataAsset).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(JSONSerializableDataAsset)) && !t.IsAbstract)
            .Select(t => t.Name);

        Assert.All(saved, name => Assert.True(Rows.ContainsKey(name), $"{name} has no golden row"));
    }

    // The whole text, so a new fixture can be taken from the message once it has been checked by eye.
    private static void AssertHoldsFixture(string className, string fixture, string file)
    {
        var written = File.ReadAllText(file);
        Assert.True(written == fixture, $"{className} saved\n{written}\nbut Golden/{className}.json holds\n{fixture}");
    }

    private static void RegisterLandBrains()
    {
        var a = new LandBrain { Name = "Land_A", currency = new Currency(CurrencyType.GOLD, 40), fullPrice = 40 };
        var b = new LandBrain { Name = "Land_B" };
        a.reachable = [b, a];
        Assets.Register(a.Name, a);
        Assets.Register(b.Name, b);
    }
}
