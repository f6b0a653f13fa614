using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.SaveData;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The employee slots of each lake: which plot each hired hand works and its saved brain, registered
/// under names unique per lake ("Employee_L1_0": lake 1, slot 0).
/// </summary>
public static class EmployeeContent
{
    /// <summary>Where a worker waits while its hole fishes and the plot reloads: a corner of the plot, clear of the check points.</summary>
    public static readonly Vector3 IdleOffset = new(2.3f, 0f, -2.3f);

    /// <summary>Three of the first ring, next to the starting plot: the player buys them early and sees them worked.</summary>
    private static readonly (int Column, int Row)[] FirstLakePlots = [(1, 2), (3, 2), (2, 1)];

    private static readonly string[] Titles = ["Ole", "Sigrid", "Aksel"];

    private static readonly string[] Sides = ["west", "east", "south"];

    public static string NameOf(int lake, int slot) => $"Employee_L{lake}_{slot}";

    /// <summary>The plots of a lake's slots by column and row, in slot order; none on a lake without plots.</summary>
    public static (int Column, int Row)[] PlotsOf(int lake) => PlotBrains.HasPlots(lake) ? FirstLakePlots : [];

    /// <summary>The brains of a lake's slots; registered in this run on first use.</summary>
    public static EmployeeBrain[] Of(int lake)
    {
        var plots = PlotsOf(lake);
        var brains = new EmployeeBrain[plots.Length];
        for (var slot = 0; slot < plots.Length; slot++)
        {
            var name = NameOf(lake, slot);
            brains[slot] = Assets.Load<EmployeeBrain>(name) ?? Register(name, slot);
        }

        return brains;
    }

    /// <summary>Every lake's brains, for the serializer to load and save.</summary>
    public static JSONSerializableDataAsset[] SavedAssets() =>
        PlotBrains.PlottedLakes.SelectMany(Of).Cast<JSONSerializableDataAsset>().ToArray();

    private static EmployeeBrain Register(string name, int slot)
    {
        var brain = new EmployeeBrain
        {
            Name = name,
            title = Titles[slot % Titles.Length],
            description = $"Works the plot {Sides[slot % Sides.Length]} of the start; you pick up the fish.",
            costs = [.. EconomyTuning.EmployeeCosts],
            speed = 0.8f,
            idleOffset = IdleOffset,
            idleRotation = new Quaternion(0f, 1f, 0f, 0f), // half a turn: it waits facing the camera
        };
        Assets.Register(name, brain);
        return brain;
    }
}
