using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Lakes;
using Tundrel.Tests.Support;
using VantorGames.Tundrel;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Fishing;

/// <summary>The shipped lakes, headless: what the mop sweeps is what counts, and every plot can be swept to the drill.</summary>
public class SweepGameTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static Fisherman Him => Scenes.FindFirst<Fisherman>()!;

    private static Mop HisMop => Him.machine!.Mop!;

    /// <summary>Within a moment, a ring over every point of the plot still to sweep and over no other.</summary>
    private static void AssertMarks(TestRun game, IceLand plot)
    {
        List<Vector3> Rings() => Scenes.FindFirst<SweepMarks>()!.Rings.Where(r => r.Visible).Select(r => r.Transform.Position).ToList();
        List<Vector3> Unswept() => plot.checkers.Where(c => !c.IsInteracted).Select(c => c.Transform.Position).ToList();
        bool Over(Vector3 ring, Vector3 point) => new Vector2(ring.X - point.X, ring.Z - point.Z).Length() < 0.01f;
        game.StepUntil(() => Rings().Count == Unswept().Count, 30, $"the rings over {plot.Name} settle");
        Assert.All(Unswept(), p => Assert.Contains(Rings(), r => Over(r, p)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_plain_back_and_forth_over_its_snow_brings_out_the_drill_on_every_plot_of_a_lake(int lake)
    {
        using var lakeGame = new LakeGame(folder, LakeGame.FirstLevelOf(lake));
        var game = lakeGame.Run;
        game.PressPlay();
        var layout = LakeLayouts.Of(lake);
        var plots = LakeGame.Plots(lake);
        CurrencyManager.Instance!.Add(1_000_000, CurrencyType.GOLD);
        for (var round = 0; round < plots.Count; round++)
        {
            foreach (var plot in plots.Values.Where(p => p.brain!.isReachable && !p.brain.isUnlocked).ToList())
            {
                LakeGame.Buy(plot);
            }
        }

        game.Step(90); // the last plot won the lake; he walks on all the same
        Him.SetControlable(true);
        var walker = new KeyWalker(game);
        var swept = new HashSet<(int, int)>();

        // Plot by plot, over bought ice only: into a neighbour, sweep it, on to its neighbours, back.
        void Sweep((int Column, int Row) at)
        {
            swept.Add(at);
            var plot = plots[at];
            var centre = plot.Transform.Position;
            walker.WalkTo(centre);
            game.StepUntil(() => IceLand.Active == plot, 30, $"{plot.Name} of lake {lake} takes him on");
            AssertMarks(game, plot);

            // Lanes a little over a metre apart, from one side of the snow to the other, the outer ones
            // half a metre in from its edges: the mop sweeps a stroke wider than that to his right.
            var half = plot.snowyfield!.GetComponent<BoxCollider>()!.Size.X * 0.5f;
            var outer = half - 0.5f;
            var lanes = (int)MathF.Ceiling(2f * outer / 1.2f) + 1;
            for (var lane = 0; lane < lanes; lane++)
            {
                var z = -outer + 2f * outer * lane / (lanes - 1);
                var (from, to) = lane % 2 == 0 ? (-half, half) : (half, -half);
                walker.WalkTo(centre + new Vector3(from, 0f, z));
                walker.WalkTo(centre + new Vector3(to, 0f, z));
            }

            game.StepUntil(() => Him.machine!.CurrentState is IceDrillingState, 60, $"the drill comes out on {plot.Name} of lake {lake}: {string.Join("", plot.checkers.Select(c => c.IsInteracted ? "x" : "."))} {Him.machine!.CurrentState} {IceLand.Active?.Name} {Him.Transform.Position}");
            AssertMarks(game, plot);
            foreach (var next in layout.Neighbours(at.Column, at.Row))
            {
                if (!swept.Contains(next))
                {
                    Sweep(next);
                    walker.WalkTo(centre);
                }
            }
        }

        Sweep(layout.Start);
        Assert.Equal(plots.Count, swept.Count);
        Assert.Empty(folder.Log.Errors);
    }

    /// <summary>The mop's head, where it paints, from a check point on the ice.</summary>
    private static float MopTo(IceLandPointChecker point)
    {
        var d = HisMop.Transform.Position - point.Transform.Position;
        return new Vector2(d.X, d.Z).Length();
    }

    [Theory]
    [InlineData(0, 0.5f, true)]
    [InlineData(0, 1.6f, false)]
    [InlineData(2, 0.5f, true)]
    [InlineData(4, 0.5f, true)] // the widest stroke, well past his body
    [InlineData(4, 1.6f, false)]
    public void A_check_point_counts_as_swept_when_the_mop_s_stroke_comes_over_it_at_any_mop_size(int level, float strokes, bool swept)
    {
        using var game = new LakeGame(folder, 1);
        game.Run.PressPlay();
        var point = LakeGame.Plots(1)[LakeLayouts.Of(1).Start].checkers[4];
        Assert.Equal(Vector3.Zero, point.Transform.Position); // the middle one
        var walker = new StickWalker(game.Run);
        walker.Walk(new Vector3(-2.9f, 0f, -2.9f), new Vector3(-0.3f, 0f, -2.9f)); // the near side, away from it

        for (var i = 0; i < level; i++)
        {
            FishingContent.Mop.Upgrade();
        }

        HisMop.SetActive(false); // the new size shows from the next time the mop comes out
        HisMop.SetActive(true);
        point.Renew();
        var nearest = float.MaxValue;
        walker.EveryTick = () => nearest = MathF.Min(nearest, MopTo(point));

        // Up to the point and stop, facing it, the mop swinging that many strokes short of it.
        var stroke = FishingContent.Mop.Size;
        walker.WalkTo(new Vector3(-0.3f, 0f, -0.85f - strokes * stroke));
        for (var tick = 0; tick < 120; tick++)
        {
            game.Run.Step(1);
            walker.EveryTick();
        }

        Assert.True(swept ? nearest < stroke * 0.8f : nearest > stroke * 1.4f, $"the mop came within {nearest} m of the point, its stroke {stroke} m");
        Assert.Equal(swept, point.IsInteracted);
    }

    [Fact]
    public void Neither_his_mop_reaching_over_a_plot_for_sale_nor_his_walk_across_it_sweeps_any_of_it()
    {
        using var game = new LakeGame(folder, 1);
        game.Run.PressPlay();
        var ahead = LakeGame.Plots(1)[(2, 3)];
        var nearest = float.MaxValue;
        var walker = new StickWalker(game.Run) { EveryTick = () => nearest = MathF.Min(nearest, MopTo(ahead.checkers[1])) };

        walker.Walk(new Vector3(0f, 0f, 2.5f), new Vector3(-2.5f, 0f, 2.5f), new Vector3(2.5f, 0f, 2.5f)); // along the far edge of the start plot, the mop over the next one
        Assert.IsType<IceCleaningState>(Him.machine!.CurrentState);
        Assert.True(nearest < FishingContent.Mop.Size, $"the mop came within {nearest} m");

        foreach (var checker in ahead.checkers)
        {
            walker.WalkTo(checker.Transform.Position);
        }

        Assert.All(ahead.checkers, c => Assert.False(c.IsInteracted));
        Assert.Equal(21, ahead.Price); // nor did he stop on its pad long enough to pay
    }
}
