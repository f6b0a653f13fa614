using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Economy;

/// <summary>The shipped Level 1, headless, played by the stick: a plot for sale takes gold only from a fisherman who stops on its pay pad.</summary>
public class PayPadGameTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    private HeadlessHost Boot()
    {
        var host = new HeadlessHost(new RuntimeOptions { DataDirectory = folder.Directory }, GameContent.Boot);
        host.Step(10);
        host.PressPlay();
        return host;
    }

    private static int Gold => CurrencyManager.Instance!.GetCount(CurrencyType.GOLD);

    private static Dictionary<(int Column, int Row), IceLand> Plots => Lakes.LakeGame.Plots(1);

    [Fact]
    public void Sweeping_the_start_plot_to_its_edges_and_walking_straight_to_each_stand_and_back_pays_into_no_plot()
    {
        using var host = Boot();
        var walker = new StickWalker(host);
        var layout = LakeLayouts.Of(1);
        var start = layout.Centre(layout.Start.Column, layout.Start.Row);
        var prices = Plots.ToDictionary(p => p.Key, p => p.Value.Price);

        // Round the start plot with his body over its edges, into the plots for sale on every side.
        var edge = layout.TileSize * 0.5f - 0.1f;
        walker.Walk(new(-edge, 0f, -edge), new(edge, 0f, -edge), new(edge, 0f, edge), new(-edge, 0f, edge), new(-edge, 0f, -edge), start);

        // The way to the hut's door runs right over the pad of the plot in front.
        foreach (var stand in new[] { layout.MainShop, layout.ToolShop, layout.EmployeeShop })
        {
            walker.Walk(stand.Position, start);
        }

        Assert.Equal(50, Gold);
        Assert.Equal(prices, Plots.ToDictionary(p => p.Key, p => p.Value.Price));
        Assert.Empty(folder.Log.Errors);
    }

    [Fact]
    public void Stopping_on_a_pad_pays_the_plot_off_after_a_moment_portion_by_portion_and_the_pad_fills()
    {
        using var host = Boot();
        var plot = Plots[(2, 3)];
        var portions = new List<int>();
        var gold = Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!.GetCurrency(CurrencyType.GOLD);
        var last = gold.Count;
        gold.OnUpdate += () =>
        {
            portions.Add(last - gold.Count);
            last = gold.Count;
        };

        new StickWalker(host).WalkTo(plot.PadCentre);
        host.Step((int)(Land.PAD_SETTLE * 60) - 6);
        Assert.Empty(portions); // not yet: he may only be passing

        host.Step(12);
        Assert.Equal([6], portions);
        Assert.Equal(6f / 21f, plot.PadFill, 4);
        var fill = plot.SceneObject.FindChild("Payment")!.FindChild("Pay Pad")!.FindChild("Pad fill")!;
        Assert.Equal(plot.PadFill, fill.Transform.LocalScale.X, 4);

        host.Step(60);
        Assert.Equal([6, 5, 4, 3, 2, 1], portions);
        Assert.True(plot.brain!.isUnlocked);
        Assert.True(Plots[(2, 4)].payment!.ActiveSelf);
    }

    [Theory]
    [InlineData(0.6f, 0f, true)]
    [InlineData(0f, -0.7f, true)]
    [InlineData(1f, 0f, false)] // by the sign, off the pad
    [InlineData(-1.2f, 0.5f, false)]
    public void Only_standing_on_the_pad_itself_pays(float x, float z, bool pays)
    {
        using var host = Boot();
        var plot = Plots[(2, 3)];
        new StickWalker(host).WalkTo(plot.PadCentre + new Vector3(x, 0f, z));
        host.Step(180);
        Assert.Equal(pays, plot.Price < 21);
    }
}
