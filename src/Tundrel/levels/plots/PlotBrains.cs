using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The saved data of every lake's plots, registered as built-in assets under names unique per lake
/// ("Land_L1_2_3": lake 1, column 2, row 3), so each lake's plots have files of their own, with
/// their neighbour lists wired.
/// </summary>
public static class PlotBrains
{
    public static string NameOf(int lake, int column, int row) => $"Land_L{lake}_{column}_{row}";

    public static PlotLayout LayoutOf(int lake) => LakeLayouts.Of(lake);

    /// <summary>The brains of one lake by column and row, none where the map has no plot; registered in this run on first use.</summary>
    public static IceLandBrain?[,] Of(int lake)
    {
        var layout = LayoutOf(lake);
        var (startColumn, startRow) = layout.Start;
        if (Assets.Load<IceLandBrain>(NameOf(lake, startColumn, startRow)) == null)
        {
            Register(lake, layout);
        }

        var brains = new IceLandBrain?[layout.Columns, layout.Rows];
        foreach (var (column, row) in layout.Plots())
        {
            brains[column, row] = Assets.Load<IceLandBrain>(NameOf(lake, column, row))!;
        }

        return brains;
    }

    /// <summary>Every lake's brains, for the serializer to load and save.</summary>
    public static JSONSerializableDataAsset[] All()
    {
        var all = new List<JSONSerializableDataAsset>();
        for (var lake = 0; lake < LakeLayouts.Count; lake++)
        {
            all.AddRange(Of(lake).Cast<IceLandBrain?>().OfType<IceLandBrain>());
        }

        return all.ToArray();
    }

    // The neighbour lists refer to the other brains, so all of a lake's brains are made before any is registered.
    private static void Register(int lake, PlotLayout layout)
    {
        var made = new Dictionary<(int, int), IceLandBrain>();
        foreach (var (column, row) in layout.Plots())
        {
            made[(column, row)] = new IceLandBrain
            {
                Name = NameOf(lake, column, row),
                isUnlocked = layout.BoughtAtStart(column, row),
                isReachable = layout.ReachableAtStart(column, row),
                currency = new(CurrencyType.GOLD, layout.Price(column, row)),
                fullPrice = layout.Price(column, row),
                FormerPrice = layout.FormerPrice(column, row),
            };
        }

        foreach (var ((column, row), brain) in made)
        {
            brain.reachable = layout.Neighbours(column, row).Select(n => (LandBrain)made[n]).ToArray();
            Assets.Register(brain.Name, brain);
        }
    }
}
