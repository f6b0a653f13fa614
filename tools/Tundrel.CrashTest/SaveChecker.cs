using System.Text.Json;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.CrashTest;

/// <summary>
/// Looks at a data folder as the next start of the game would: after finishing or undoing a save
/// that was cut short, every file must parse, nothing may have been set aside, and the gold left
/// plus what was paid for plots must be the gold the game starts with: one consistent save.
/// </summary>
internal sealed class SaveChecker
{
    private readonly int startingGold;
    private readonly Dictionary<string, int> prices = new();

    public SaveChecker()
    {
        // Nothing is saved here: the run only makes the shipped assets.
        var scratch = Path.Combine(Path.GetTempPath(), "tundrel-crash-test-shipped", Guid.NewGuid().ToString("N"));
        using (new Runtime(new RuntimeOptions { DataDirectory = scratch, Headless = true }))
        {
            EconomyContent.Register();
            startingGold = Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!.GetCurrency(CurrencyType.GOLD).Count;
            foreach (var brain in PlotBrains.All().OfType<LandBrain>())
            {
                prices[brain.Name] = brain.currency.Count;
            }
        }
    }

    public (int GoldLeft, string? Problem) Check(string folder, KillFigures figures)
    {
        var saves = Path.Combine(folder, "SO_Data");
        foreach (var directory in new[] { saves, folder })
        {
            var done = SaveSet.Recover(directory);
            figures.SavesFinished += done.Finished;
            figures.TempsRemoved += done.RemovedTemps;
        }

        if (!Directory.Exists(folder))
        {
            return (startingGold, null);
        }

        var aside = Directory.GetFiles(folder, "*.corrupt-*", SearchOption.AllDirectories);
        if (aside.Length > 0)
        {
            figures.SetAside += aside.Length;
            return (0, $"set aside: {string.Join(", ", aside)}");
        }

        var files = Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories);
        var parsed = new Dictionary<string, JsonElement>();
        foreach (var file in files)
        {
            try
            {
                using var document = JsonDocument.Parse(File.ReadAllBytes(file));
                parsed[Path.GetFileNameWithoutExtension(file)] = document.RootElement.Clone();
            }
            catch (JsonException e)
            {
                figures.Unparsable++;
                return (0, $"{file} does not parse: {e.Message}");
            }
        }

        var gold = parsed.TryGetValue(EconomyContent.CurrencyDataName, out var purse)
            ? purse.GetProperty("Currencies")[0].GetProperty("count").GetInt32()
            : startingGold;
        var paid = 0;
        foreach (var (name, price) in prices)
        {
            var left = parsed.TryGetValue(name, out var plot) ? plot.GetProperty("currency").GetProperty("count").GetInt32() : price;
            paid += price - left;
        }

        figures.GoldValuesSeen.Add(gold);
        if (gold + paid != startingGold)
        {
            figures.Inconsistent++;
            return (0, $"inconsistent save: {gold} gold left and {paid} paid for plots, from {startingGold}");
        }

        return (gold, null);
    }
}
