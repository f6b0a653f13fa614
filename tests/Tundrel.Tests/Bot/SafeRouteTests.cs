using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Bot;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.View;

namespace Tundrel.Tests.Bot;

/// <summary>The way to the shops in the shipped Level 1: round the plots for sale, and across the fewest when there is no way round.</summary>
public class SafeRouteTests
{
    /// <summary>The plots for sale that the walk along the route's legs sets foot on, in order, each once.</summary>
    private static List<PlotView> Crossed(LakeView view, SafeRoute route, Vector3 from)
    {
        var crossed = new List<PlotView>();
        var at = from;
        for (; !route.Done; route.Advance())
        {
            for (var step = 0; step <= 100; step++)
            {
                var point = Vector3.Lerp(at, route.Current, step / 100f);
                foreach (var plot in view.Plots)
                {
                    if (plot.ForSale && plot.Contains(point, -view.Reach) && !crossed.Contains(plot))
                    {
                        crossed.Add(plot);
                    }
                }
            }

            at = route.Current;
        }

        return crossed;
    }

    [Fact]
    public void From_the_start_every_shop_lies_past_one_plot_for_sale_and_once_its_way_is_bought_none()
    {
        using var game = new TestRun(GameContent.Boot);
        game.Step(10);
        var view = new LakeView();
        view.Refresh();
        var route = new SafeRoute();
        Assert.Equal(3, view.Shops.Count);

        foreach (var shop in view.Shops)
        {
            // The starting plot is ringed by plots for sale: the way crosses exactly one, the toll, and nothing else for sale.
            var toll = route.Toll(view.Plots, view.Position, shop.Centre);
            Assert.NotNull(toll);
            route.Plan(view.Plots, view.Position, shop.Centre);
            Assert.Equal([toll!], Crossed(view, route, view.Position));
        }

        // Standing on that plot for sale counts too: it is the toll of a walk that starts there.
        var north = view.Plots.Single(p => p is { Column: 0, Row: 1 });
        Assert.Same(north, route.Toll(view.Plots, north.Centre, view.Shops[0].Centre));

        // Bought, with the next plot out as well, the way to the hut's side is free and keeps off every plot for sale.
        foreach (var row in (int[])[1, 2])
        {
            var brain = PlotBrains.Of(1)[2, 2 + row]!;
            brain.Pay(brain.currency.Count);
        }

        game.Step(2);
        view.Refresh();
        foreach (var shop in view.Shops)
        {
            Assert.Null(route.Toll(view.Plots, view.Position, shop.Centre));
            route.Plan(view.Plots, view.Position, shop.Centre);
            Assert.Empty(Crossed(view, route, view.Position));
        }
    }
}
