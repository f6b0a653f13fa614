using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels;
using VantorLibrary.Managers;

namespace Tundrel.CrashTest;

/// <summary>
/// Looks at a data folder as the next start of the game would: after finishing or undoing a save that
/// was cut short, every file must parse and nothing may have been set aside, and the save must be one
/// that play can make: gold and fish never negative, a plot bought exactly when its price is paid off,
/// the tools' and the workers' levels within their tables, and the level past only lakes fully bought.
/// </summary>
internal sealed class SaveChecker
{
    private const string Saves = "SO_Data";

    private readonly Dictionary<string, int> prices = new();
    private readonly Dictionary<int, string[]> plotsOfLake = new();
    private readonly Dictionary<string, int> levelCounts = new();
    private readonly HashSet<string> workers = new();

    public SaveChecker()
    {
        // Nothing is saved here: the run only makes the shipped assets, to know their tables.
        var scratch = Path.Combine(Path.GetTempPath(), "tundrel-crash-test-shipped", Guid.NewGuid().ToString("N"));
        using (new Runtime(new RuntimeOptions { DataDirectory = scratch, Headless = true }))
        {
            FishingContent.Register();
            foreach (var tool in FishingContent.SavedAssets().OfType<Upgradable>())
            {
                levelCounts[tool.Name] = tool.costs.Length;
            }

            foreach (var worker in EmployeeContent.SavedAssets().OfType<Upgradable>())
            {
                levelCounts[worker.Name] = worker.costs.Length;
                workers.Add(worker.Name);
            }

            for (var lake = 0; lake < LakeLayouts.Count; lake++)
            {
                var brains = PlotBrains.Of(lake).Cast<IceLandBrain?>().OfType<IceLandBrain>().ToArray();
                plotsOfLake[lake] = brains.Select(b => b.Name).ToArray();
                foreach (var brain in brains)
                {
                    prices[brain.Name] = brain.currency.Count;
                }
            }
        }
    }

    /// <summary>What one saved state was: its fingerprint, and a few facts for the tally of kinds.</summary>
    public readonly record struct State(string Key, int Level, int PlotsBought, bool ToolUpgraded, bool WorkerHired);

    /// <summary>The state the folder holds, or null with the problem found in it.</summary>
    public State? Check(string folder, KillFigures figures, out string? problem)
    {
        problem = null;
        var done = SaveSet.Recover(folder);
        figures.SavesFinished += done.Finished;
        figures.TempsRemoved += done.RemovedTemps;
        if (!Directory.Exists(folder))
        {
            return new State("", 1, 0, false, false);
        }

        var aside = Directory.GetFileSystemEntries(folder, "*.corrupt-*", SearchOption.AllDirectories);
        if (aside.Length > 0)
        {
            figures.SetAside += aside.Length;
            problem = $"set aside: {string.Join(", ", aside)}";
            return null;
        }

        var files = new SortedDictionary<string, JsonElement>(StringComparer.Ordinal);
        var key = new StringBuilder();
        foreach (var file in SavedFiles(folder))
        {
            try
            {
                var bytes = File.ReadAllBytes(file);
                using var document = JsonDocument.Parse(bytes);
                files[Path.GetFileNameWithoutExtension(file)] = document.RootElement.Clone();
                key.Append(Path.GetFileName(file)).Append(':').Append(Convert.ToHexString(SHA256.HashData(bytes))).Append(';');
            }
            catch (JsonException e)
            {
                figures.Unparsable++;
                problem = $"{file} does not parse: {e.Message}";
                return null;
            }
        }

        var faults = new List<string>();
        var level = Level(files);
        var bought = CheckPlots(files, level, faults);
        var upgraded = CheckLevels(files, faults, name => !workers.Contains(name));
        var hired = CheckLevels(files, faults, workers.Contains);
        CheckPurse(files, faults);
        if (faults.Count > 0)
        {
            figures.Impossible++;
            problem = "a save play cannot make: " + string.Join("; ", faults);
            return null;
        }

        return new State(key.ToString(), level, bought, upgraded, hired);
    }

    private static IEnumerable<string> SavedFiles(string folder)
    {
        var settings = Path.Combine(folder, "settings.json");
        var assets = Path.Combine(folder, Saves);
        var all = Directory.Exists(assets) ? Directory.GetFiles(assets, "*.json") : [];
        return File.Exists(settings) ? [settings, .. all] : all;
    }

    private static int Level(SortedDictionary<string, JsonElement> files) =>
        files.TryGetValue("settings", out var settings) && settings.TryGetProperty(LevelManager.LEVEL_PREFS, out var level) ? level.GetInt32() : 1;

    private static void CheckPurse(SortedDictionary<string, JsonElement> files, List<string> faults)
    {
        if (!files.TryGetValue(EconomyContent.CurrencyDataName, out var purse))
        {
            return;
        }

        foreach (var currency in purse.GetProperty("Currencies").EnumerateArray())
        {
            var count = currency.GetProperty("count").GetInt32();
            if (count < 0)
            {
                faults.Add($"{count} of currency {currency.GetProperty("type").GetInt32()}");
            }
        }
    }

    /// <summary>Checks each plot and the lakes behind the level; returns the plots bought in all.</summary>
    private int CheckPlots(SortedDictionary<string, JsonElement> files, int level, List<string> faults)
    {
        var bought = new HashSet<string>();
        foreach (var (name, price) in prices)
        {
            var left = price;
            var unlocked = price == 0;
            if (files.TryGetValue(name, out var plot))
            {
                left = plot.GetProperty("currency").GetProperty("count").GetInt32();
                unlocked = plot.GetProperty("isUnlocked").GetBoolean();
            }

            if (unlocked != (left == 0) || left < 0)
            {
                faults.Add($"{name} {(unlocked ? "bought" : "not bought")} with {left} still to pay");
            }

            if (unlocked)
            {
                bought.Add(name);
            }
        }

        for (var passed = 1; passed < level; passed++)
        {
            var lake = LevelManager.SceneOf(passed, PersistentScene.LoopAfterLevel);
            var open = plotsOfLake[lake].Where(p => !bought.Contains(p)).ToList();
            if (open.Count > 0)
            {
                faults.Add($"level {level} with level {passed}'s lake not bought out ({open.Count} plots left)");
                break;
            }
        }

        return bought.Count;
    }

    /// <summary>Checks the levels of the tools or the workers against their tables; true when any is above 0.</summary>
    private bool CheckLevels(SortedDictionary<string, JsonElement> files, List<string> faults, Func<string, bool> which)
    {
        var any = false;
        foreach (var (name, levels) in levelCounts.Where(l => which(l.Key)))
        {
            if (files.TryGetValue(name, out var data))
            {
                var level = data.GetProperty("level").GetInt32();
                if (level < 0 || level >= levels)
                {
                    faults.Add($"{name} at level {level} of {levels}");
                }

                any |= level > 0;
            }
        }

        return any;
    }
}
