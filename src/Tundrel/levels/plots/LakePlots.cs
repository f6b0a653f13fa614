using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Lays a lake's plots on the ice: each a square with a trigger for the fisherman's relays, its
/// saved brain, its contents, its display for sale with a pay pad, and a price label on its sign.
/// </summary>
public static class LakePlots
{
    /// <summary>Tall enough that the fisherman's trigger volume meets it wherever he stands on the plot.</summary>
    private const float TriggerHeight = 2f;

    /// <summary>Builds the plots of a lake into the scene being built; returns them by column and row, none where the map has no plot.</summary>
    public static IceLand?[,] Build(int lake)
    {
        var layout = PlotBrains.LayoutOf(lake);
        var brains = PlotBrains.Of(lake);
        var looks = new PlotLooks(layout.TileSize);
        var snow = new SnowField(layout.TileSize);
        var labels = WorldLabels.CreateCanvas();
        var root = new SceneObject("Plots").Transform;
        var plots = new IceLand?[layout.Columns, layout.Rows];
        foreach (var (column, row) in layout.Plots())
        {
            plots[column, row] = Plot(root, layout, looks, snow, labels, brains[column, row]!, column, row);
        }

        SweepMarks.Build(PlotWork.CheckersPerSide * PlotWork.CheckersPerSide);
        return plots;
    }

    private static IceLand Plot(Transform root, PlotLayout layout, PlotLooks looks, SnowField snow, Canvas labels, IceLandBrain brain, int column, int row)
    {
        var obj = new SceneObject($"Plot {column}_{row}") { Tag = GameTags.LAND };
        obj.Transform.SetParent(root, keepWorldPose: false);
        obj.Transform.LocalPosition = layout.Centre(column, row);

        // First on the object: the collider that opening the plot switches off.
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(layout.TileSize, TriggerHeight, layout.TileSize);
        trigger.Center = new Vector3(0f, TriggerHeight * 0.5f, 0f);

        var land = obj.AddComponent<IceLand>();
        land.brain = brain;
        land.assets = looks.Contents(obj.Transform, column + 2 * row);
        land.snowyfield = snow.Build(land.assets.Transform, column + 2 * row);
        // The price faces away from the start, so a plot for sale does not write over the bought ones it borders.
        var side = column < layout.Start.Column ? -1 : 1;
        land.payment = looks.Payment(obj.Transform, side, out var padFill);
        land.padRadius = PlotLooks.PadRadius;
        PlotWork.Add(land, trigger, layout, column, row);

        // The plot shows what its saved flags say when it starts; until then neither shows, not even for a frame.
        land.assets.SetActive(false);
        land.payment.SetActive(false);
        var (label, text) = WorldLabels.PriceLabel(labels, $"Price {column}_{row}");
        land.priceText = text;
        var display = land.payment.AddComponent<PaymentDisplay>();
        display.land = land;
        display.padFill = padFill;
        var follow = land.payment.AddComponent<WorldLabel>();
        follow.label = label;
        follow.localPoint = PlotLooks.LabelPoint(side);
        return land;
    }
}
