/*
 * Puts odd, damaged or impossible files where saves belong, opens a scene over them, and checks
 * what the assets hold, what was warned and what is left on disk. Each test starts a TestRun with
 * Boot, writes its files before SaveScene.Open loads the assets, and then raises an app pause,
 * which makes the game save. That order matters: a file written after opening would not be read,
 * and the files are checked after the pause to see what a save does to them. Purse is the asset
 * under test in most places, with Mop as the healthy neighbour that must still load.
 */
using System.Text;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.SaveData;

/// <summary>Whatever sits in the place of a save file, the game starts at once, and the other assets load.</summary>
public class HostileFileTests
{
    private static readonly string GoodMop = SavedText.Current("{\"title\":\"saved mop\"}");

    private static void Boot()
    {
        EconomyContent.Register();
        Assets.Register("Mop", () => new SampleAsset());
    }

    /// <summary>
    /// Both are looked up at every use, so they work only once Boot has registered them in the
    /// current run. The assertions count on a later look-up giving the same asset that the scene
    /// opened.
    /// </summary>
    private static CurrencyData Purse => Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!;
    private static SampleAsset Mop => Assets.Load<SampleAsset>("Mop")!;

    /// <summary>The largest save file the game reads.</summary>
    private const int MaxSaveBytes = 16 << 20;

    private static void Make(string kind, string path)
    {
        switch (kind)
        {
            // One byte past the limit: 16 << 20 is 16,777,216, so the file is 16,777,217 bytes
            // long. SetLength stretches it without the test having to build that much content.
            case "oversized":
                using (var stream = File.Create(path))
                {
                    stream.SetLength(MaxSaveBytes + 1);
                }

                break;
            case "nulls":
                File.WriteAllBytes(path, new byte[64]);
                break;
            // Every kind listed by OddFile.Kinds ends up here. A kind added as InlineData on the
            // test needs its own case above, or OddFile has to know it.
            default:
                OddFile.Make(kind, path);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(OddFile.Kinds), MemberType = typeof(OddFile))]
    [InlineData("oversized")]
    [InlineData("nulls")]
    public void A_file_that_is_not_a_save_is_set_aside_as_it_is_and_a_fresh_one_is_written(string kind)
    {
        using var run = new TestRun(Boot);
        Directory.CreateDirectory(run.SaveDirectory);
        var path = run.SaveFile("CurrencyData");
        Make(kind, path);
        File.WriteAllText(run.SaveFile("Mop"), GoodMop);
        // Has to come before the scene opens, because opening moves the file away from this path
        // and the reason could no longer be read from it.
        SafeFile.Read(path, MaxSaveBytes, out _, out var reason); // what the engine finds there; nothing for a file of nulls

        SaveScene.Open(Purse, Mop);

        var warning = Assert.Single(run.Warnings);
        Assert.Contains(reason, warning);
        // 50 is the gold in a purse that found nothing to load. The mop's saved title shows that
        // the bad file beside it did not stop its own load.
        Assert.Equal((50, "saved mop"), (CurrencyManager.Instance!.GetCount(CurrencyType.GOLD), Mop.title));
        var aside = Assert.Single(Directory.GetFileSystemEntries(run.SaveDirectory, "CurrencyData.json.corrupt-*"));
        Assert.Contains(aside, warning);
        // The kept file's path begins with the save's own path, so a plain search would succeed on
        // that alone. Cutting it out first proves that the warning names both.
        Assert.Contains(path, warning.Replace(aside, "")); // the file, and where it is kept
        Assert.Equal(kind.StartsWith("link"), new FileInfo(aside).LinkTarget != null); // a link is moved, not what it points to

        CurrencyManager.Instance.Add(5, CurrencyType.GOLD);
        run.Runtime.RaiseAppPause(true);

        Assert.Contains("\"count\":55", File.ReadAllText(path));
        // The same single entry as before: saving 50 + 5 = 55 gold wrote a fresh file and neither
        // set another one aside nor touched the first.
        Assert.Equal(aside, Assert.Single(Directory.GetFileSystemEntries(run.SaveDirectory, "CurrencyData.json.corrupt-*")));
    }

    [Fact]
    public void Impossible_values_are_corrected_with_one_warning_per_file_and_never_written_back()
    {
        using var run = new TestRun(() =>
        {
            Boot();
            Assets.Register("Plot A", () => new IceLandBrain { currency = new Currency(CurrencyType.GOLD, 40) });
            Assets.Register("Plot B", () => new IceLandBrain { currency = new Currency(CurrencyType.GOLD, 40) });
        });
        Directory.CreateDirectory(run.SaveDirectory);
        // Two of the four counts are impossible, -500 and -1. The 3 must survive, and the 0 is
        // valid as it stands.
        File.WriteAllText(run.SaveFile("CurrencyData"),
            "{\"Currencies\":[{\"count\":-500,\"type\":0},{\"count\":3,\"type\":1},{\"count\":-1,\"type\":2},{\"count\":0,\"type\":3}]}");
        File.WriteAllText(run.SaveFile("Plot A"), SavedText.Current(
            "{\"isUnlocked\":false,\"isReachable\":true,\"currency\":{\"count\":-7,\"type\":0},\"reachable\":[null,\"Plot B\",null]}"));
        // Nothing is wrong with this one, so it must load its 12 and add no warning.
        File.WriteAllText(run.SaveFile("Plot B"), "{\"isUnlocked\":false,\"isReachable\":true,\"currency\":{\"count\":12,\"type\":0},\"reachable\":[]}");
        var plotA = Assets.Load<IceLandBrain>("Plot A")!;
        var plotB = Assets.Load<IceLandBrain>("Plot B")!;

        SaveScene.Open(Purse, plotA, plotB);

        Assert.Equal([0, 3, 0, 0], new[] { CurrencyType.GOLD, CurrencyType.FISH_0, CurrencyType.FISH_1, CurrencyType.FISH_2 }
            .Select(t => CurrencyManager.Instance!.GetCount(t)));
        // The price of -7 becomes 0, and a plot with nothing left to pay counts as unlocked
        // although its file says false.
        Assert.Equal((0, true), (plotA.currency.Count, plotA.isUnlocked));
        Assert.Equal([plotB], plotA.reachable);
        Assert.Equal(12, plotB.currency.Count);
        // Five faults, two in the purse and three in Plot A (the price and two nulls), yet one
        // warning for each of the two files.
        Assert.Equal(2, run.Warnings.Count());
        Assert.Contains(run.Warnings, w => w.Contains("CurrencyData.json") && w.Contains(nameof(CurrencyType.GOLD)) && Mentions.Number(w, -500) &&
                                           w.Contains(nameof(CurrencyType.FISH_1)) && Mentions.Number(w, -1) && Mentions.Number(w, 0));
        Assert.Contains(run.Warnings, w => w.Contains("Plot A.json") && Mentions.Number(w, -7) && Mentions.Number(w, 2)); // the price, the empty entries

        run.Runtime.RaiseAppPause(true);

        Assert.StartsWith("{\"saveVersion\":3,\"Currencies\":[{\"count\":0,\"type\":0},{\"count\":3,", File.ReadAllText(run.SaveFile("CurrencyData")));
        Assert.Equal("{\"saveVersion\":3,\"isUnlocked\":true,\"isReachable\":true,\"currency\":{\"count\":0,\"type\":0},\"reachable\":[\"Plot B\"],\"fullPrice\":0}",
            File.ReadAllText(run.SaveFile("Plot A")));
        // The pause above saved the corrected values, so loading those files again finds nothing
        // to correct and the new start has no warnings.
        run.Restart();
        SaveScene.Open(Purse, Assets.Load<IceLandBrain>("Plot A")!, Assets.Load<IceLandBrain>("Plot B")!);
        Assert.Empty(run.Warnings);
    }

    [Fact]
    public void A_fault_in_one_assets_own_check_costs_only_that_asset_its_load()
    {
        using var run = new TestRun(() =>
        {
            Boot();
            Assets.Register("Broken", () => new BrokenCheckAsset());
        });
        Directory.CreateDirectory(run.SaveDirectory);
        File.WriteAllText(run.SaveFile("Broken"), "{\"title\":\"x\"}"); // not what the asset would write back
        File.WriteAllText(run.SaveFile("Mop"), GoodMop);
        File.WriteAllText(run.SaveFile("CurrencyData"), "{\"Currencies\":[{\"count\":77,\"type\":0}]}");

        // The broken asset goes first, so the two after it show that its exception does not end
        // the loading of the rest.
        SaveScene.Open(Assets.Load<BrokenCheckAsset>("Broken")!, Mop, Purse);
        run.Runtime.RaiseAppPause(true);

        Assert.Equal(("saved mop", 77), (Mop.title, CurrencyManager.Instance!.GetCount(CurrencyType.GOLD)));
        var warning = Assert.Single(run.Warnings);
        Assert.Contains("Broken", warning);
        Assert.Contains(nameof(InvalidOperationException), warning);
        // Checked after the pause, so it also proves that an asset whose load failed is not saved
        // over its file.
        Assert.Equal("{\"title\":\"x\"}", File.ReadAllText(run.SaveFile("Broken")));
    }
}
