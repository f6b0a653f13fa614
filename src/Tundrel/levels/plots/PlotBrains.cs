using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The saved data of every lake's plots, registered as built-in assets under names unique per lake
/// ("Land_L1_2_3": lake 1, column 2, row 3), with their neighbour lists wired.
/// </summary>
public static class PlotBrains
{
    /// <summary>The lakes laid out with plots so far; the others come with their own content.</summary>
    public static readonly int[] PlottedLakes = [1];

    public static bool HasPlots(int lake) => Array.IndexOf(PlottedLakes, lake) >= 0;

    public static string NameOf(int lake, int column, int row) => $"Land_L{lake}_{column}_{row}";

    /// <summary>For now every lake is laid out like the first.</summary>
    public static PlotLayout LayoutOf(int lake) => PlotLayout.Starter;

    /// <summary>The brains of one lake by column and row; registered in this run on first use.</summary>
    public static IceLandBrain[,] Of(int lake)
    {
        var layout = LayoutOf(lake);
        var brains = new IceLandBrain[layout.Size, layout.Size];
        if (Assets.Load<IceLandBrain>(NameOf(lake, 0, 0)) == null)
        {
            Register(lake, layout);
        }

        for (var column = 0; column < layout.Size; column++)
        {
            for (var row = 0; row < layout.Size; row++)
            {
                brains[column, row] = Assets.Load<IceLandBrain>(NameOf(lake, column, row))!;
            }
        }

        return brains;
    }

    /// <summary>Every lake's brains, for the serializer to load and save.</summary>
    public static JSONSerializableDataAsset[] All()
    {
        var all = new List<JSONSerializableDataAsset>();
        foreach (var lake in PlottedLakes)
        {
            all.AddRange(Of(lake).Cast<JSONSerializableDataAsset>());
        }

        return all.ToArray();
    }

    // The neighbour lists refer to the other brains, so all of a lake's brains are made before any is registered.
    private static void Register(int lake, PlotLayout layout)
    {
        var made = new IceLandBrain[layout.Size, layout.Size];
        for (var column = 0; column < layout.Size; column++)
        {
            for (var row = 0; row < layout.Size; row++)
            {
                made[column, row] = new IceLandBrain
                {
                    Name = NameOf(lake, column, row),
                    isUnlocked = layout.BoughtAtStart(column, row),
                    isReachable = layout.ReachableAtStart(column, row),
                    currency = new(CurrencyType.GOLD, layout.Price(column, row)),
                };
            }
        }

        for (var column = 0; column < layout.Size; column++)
        {
            for (var row = 0; row < layout.Size; row++)
            {
                made[column, row].reachable = layout.Neighbours(column, row).Select(n => (LandBrain)made[n.Column, n.Row]).ToArray();
                Assets.Register(made[column, row].Name, made[column, row]);
            }
        }
    }
}
