/*
 * Checks the fish and hole looks by measuring what they draw: each test hangs a look on a bare
 * scene object, advances the test run by fixed ticks and compares the joined world bounds of its
 * mesh renderers with the height of the plot's ice. The fish tests also read the animator that
 * attaching returns, and find parts by object name. Each test gets its own run, disposed after it.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels.Looks;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Looks;

public sealed class FishAndHoleLooksTests : IDisposable
{
    private const float PlotIce = 0.1f;

    private readonly TestRun run = new() { Viewer = true };

    public void Dispose() => run.Dispose();

    private static (Vector3 Min, Vector3 Max) Bounds(SceneObject obj)
    {
        // The limits start inside out, so the first renderer replaces both. An object without mesh
        // renderers would come back with Min above Max.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in obj.GetComponentsInChildren<MeshRenderer>())
        {
            Assert.True(r.GetWorldBounds(out var a, out var b));
            min = Vector3.Min(min, a);
            max = Vector3.Max(max, b);
        }

        return (min, max);
    }

    private static SceneObject Fish(CurrencyType kind, out AnimationController animator)
    {
        var fish = new SceneObject("Fish " + kind);
        animator = FishLooks.Attach(fish, kind);
        return fish;
    }

    [Theory]
    [InlineData(CurrencyType.FISH_0)]
    [InlineData(CurrencyType.FISH_1)]
    [InlineData(CurrencyType.FISH_2)]
    public void A_fish_lies_on_the_ice_and_its_splash_flaps_it_without_dipping_under(CurrencyType kind)
    {
        var fish = Fish(kind, out var animator);
        run.FixedSteps(2);
        Assert.Equal(FishLooks.REST, animator.CurrentState());
        var (min, max) = Bounds(fish);
        Assert.InRange(max.Z - min.Z, 0.5f, 0.75f); // head to tail, along the object's +Z
        Assert.InRange(min.Y, PlotIce - 0.005f, PlotIce + 0.01f);

        animator.Play(FishLooks.SPLASH, 0, 0.3f);
        var tail = fish.GetComponentsInChildren<MeshRenderer>().Single(r => r.SceneObject.Name == "Fin").Transform.Parent!; // the pivot it swings on
        var angles = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            run.FixedSteps(1);
            // The angle from rest has no sign, so a swing from 15 degrees on one side to 25 on the
            // other reads as 0 to 25, not as 40.
            angles.Add(MathUtil.Angle(Quaternion.Identity, tail.LocalRotation));
            Assert.True(Bounds(fish).Min.Y > PlotIce - 0.02f, $"{kind} dipped to {Bounds(fish).Min.Y}");
        }

        Assert.Equal(FishLooks.SPLASH, animator.CurrentState());
        Assert.True(angles.Max() - angles.Min() > 20f, $"the tail swings {angles.Min()} to {angles.Max()}");
    }

    [Fact]
    public void The_three_kinds_differ_in_build_and_colour()
    {
        var looks = new[] { CurrencyType.FISH_0, CurrencyType.FISH_1, CurrencyType.FISH_2 }.Select(k =>
        {
            var body = Fish(k, out _).GetComponentsInChildren<MeshRenderer>().Single(r => r.SceneObject.Name == "Fish");
            return (Mesh: body.Mesh, Skin: body.SharedMaterials[0].Color);
        }).ToList();

        Assert.Equal(3, looks.Select(l => l.Mesh).Distinct().Count());
        Assert.Equal(3, looks.Select(l => l.Skin).Distinct().Count());
    }

    [Theory]
    [InlineData(0.15f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void A_hole_has_radius_one_at_scale_one_and_lies_on_the_plot_ice_at_any_scale(float scale)
    {
        var hole = new SceneObject("Hole");
        hole.Transform.Position = new Vector3(3f, 0f, -2f);
        HoleLook.Attach(hole);
        // The scale is set after the look is attached, so the look has to follow a later change.
        // At 2.5 the half width must lie between 2.375 and 2.75, while the height limits below
        // stay the same at each scale: the hole grows in width, not in height.
        hole.Transform.LocalScale = new Vector3(scale);
        run.FixedSteps(1);

        var (min, max) = Bounds(hole);
        Assert.InRange((max.X - min.X) * 0.5f, 0.95f * scale, 1.1f * scale);
        Assert.InRange(min.Y, PlotIce - 0.03f, PlotIce); // the rim's chunks are set into the ice
        Assert.InRange(max.Y - PlotIce, 0.04f, 0.15f);
    }
}
