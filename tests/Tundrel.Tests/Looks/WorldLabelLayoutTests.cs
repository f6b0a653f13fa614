using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Lakes;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Looks;

/// <summary>
/// The labels that float over a lake (prices of plots for sale, the stands' signs), projected from the
/// lake's camera as its title shows and as play starts: none may hide another or the fisherman.
/// </summary>
public class WorldLabelLayoutTests : IDisposable
{
    /// <summary>Ticks for the camera to blend over to a new shot and settle.</summary>
    private const int Settle = 6 * 60;

    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static List<WorldLabel> Followers(int lake) =>
        Scenes.GetByName(LakeGame.SceneOf(lake))!.Roots.SelectMany(o => o.GetComponentsInChildren<WorldLabel>()).ToList();

    /// <summary>The shown labels of the lake's scene, by name, as they sit on screen.</summary>
    private static List<(string Name, ScreenRect Rect)> Labels(int lake) =>
        Followers(lake)
            .Where(l => l.label.IsAlive() && l.label!.SceneObject.ActiveInHierarchy)
            .Select(l => (l.label!.SceneObject.Name, l.label.ScreenRect))
            .ToList();

    /// <summary>No shown label overlaps another or him; with <paramref name="all"/>, none in view had to be kept back for room.</summary>
    private static void AssertApart(int lake, string view, bool all = true)
    {
        var labels = Labels(lake);
        Assert.NotEmpty(labels);
        if (all)
        {
            Assert.All(Followers(lake).Where(l => l.Placed), l => Assert.True(l.label!.SceneObject.ActiveSelf, $"lake {lake}, {view}: {l.label.SceneObject.Name} is kept back"));
        }

        var him = WorldLabelSpacing.Body(Camera.Main!, Scenes.FindFirst<Fisherman>()!.Transform.Position);
        var clashes = new List<string>();
        for (var i = 0; i < labels.Count; i++)
        {
            if (WorldLabelSpacing.Overlap(labels[i].Rect, him))
            {
                clashes.Add($"{labels[i].Name} covers the fisherman");
            }

            for (var j = i + 1; j < labels.Count; j++)
            {
                if (WorldLabelSpacing.Overlap(labels[i].Rect, labels[j].Rect))
                {
                    clashes.Add($"{labels[i].Name} and {labels[j].Name}");
                }
            }
        }

        Assert.True(clashes.Count == 0, $"lake {lake}, {view}: " + string.Join("; ", clashes));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void On_the_title_and_as_play_starts_no_label_over_the_lake_hides_another_or_the_fisherman(int lake)
    {
        using var game = new LakeGame(folder, LakeGame.FirstLevelOf(lake));
        game.Run.Step(Settle);
        AssertApart(lake, "title");

        game.Run.PressPlay();
        game.Run.Step(Settle);
        AssertApart(lake, "start of play");
    }

    [Fact]
    public void With_every_plot_of_the_first_lake_for_sale_wherever_he_stands_the_labels_keep_apart_and_his_plot_s_price_shows()
    {
        using var game = new LakeGame(folder, 1);
        game.Run.PressPlay();
        var plots = LakeGame.Plots(1);
        foreach (var plot in plots.Values)
        {
            plot.SetReachable(true);
        }

        var him = Scenes.FindFirst<Fisherman>()!;
        foreach (var ((column, row), plot) in plots.Where(p => !p.Value.brain!.isUnlocked))
        {
            // In the middle of the pad, and at its rim on the sign's side.
            var side = MathF.Sign(plot.payment!.GetComponent<WorldLabel>()!.WorldPoint.X - plot.PadCentre.X);
            foreach (var spot in new[] { Vector3.Zero, new Vector3(0.6f * side, 0f, 0.4f) })
            {
                him.Transform.Position = plot.PadCentre + spot;
                game.Run.Step(120);
                var view = $"at {spot} on the pad of {plot.Name}";
                Assert.True(Labels(1).Any(l => l.Name == $"Price {column}_{row}"), $"the price beside him {view}");
                AssertApart(1, view, all: false);
            }
        }
    }
}
