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
    /// <summary>Where a worker waits while its hole fishes and the plot reloads: a corner of a 6 m plot, clear of the check points; smaller plots scale it.</summary>
    public static readonly Vector3 IdleOffset = new(2.3f, 0f, -2.3f);

    private static readonly string[] Titles = ["Ole", "Sigrid", "Aksel"];

    public static string NameOf(int lake, int slot) => $"Employee_L{lake}_{slot}";

    /// <summary>The plots of a lake's slots by column and row, in slot order: each lake's layout names them next to its start plot.</summary>
    public static (int Column, int Row)[] PlotsOf(int lake) => LakeLayouts.Of(lake).EmployeeSlots;

    /// <summary>The brains of a lake's slots; registered in this run on first use.</summary>
    public static EmployeeBrain[] Of(int lake)
    {
        var plots = PlotsOf(lake);
        var brains = new EmployeeBrain[plots.Length];
        for (var slot = 0; slot < plots.Length; slot++)
        {
            var name = NameOf(lake, slot);
            brains[slot] = Assets.Load<EmployeeBrain>(name) ?? Register(name, LakeLayouts.Of(lake), slot);
        }

        return brains;
    }

    /// <summary>Every lake's brains, for the serializer to load and save.</summary>
    public static JSONSerializableDataAsset[] SavedAssets() =>
        Enumerable.Range(0, LakeLayouts.Count).SelectMany(Of).Cast<JSONSerializableDataAsset>().ToArray();

    private static EmployeeBrain Register(string name, PlotLayout layout, int slot)
    {
        var brain = new EmployeeBrain
        {
            Name = name,
            title = Titles[slot % Titles.Length],
            description = $"Works the plot {Side(layout, layout.EmployeeSlots[slot])} of the start; you pick up the fish.",
            costs = EconomyTuning.EmployeeCosts(slot),
            speed = EconomyTuning.EmployeeSpeed,
            idleOffset = IdleOffset * (layout.TileSize / 6f),
            idleRotation = new Quaternion(0f, 1f, 0f, 0f), // half a turn: it waits facing the camera
        };
        Assets.Register(name, brain);
        return brain;
    }

    /// <summary>Which way a plot lies from the start plot, as the camera sees the lake: rows run north, columns east.</summary>
    private static string Side(PlotLayout layout, (int Column, int Row) plot) =>
        (plot.Column - layout.Start.Column, plot.Row - layout.Start.Row) switch
        {
            ( < 0, _) => "west",
            ( > 0, _) => "east",
            (_, < 0) => "south",
            _ => "north",
        };
}
