/*
 * Checks that the mop and drill models fit the fisherman who works with them. The constructor
 * builds and turns him, attaches his look, mounts both tools on him and then makes a model of each
 * tool per level. The tests play his working states, advance the run and measure in world space or
 * in his own space: hands against bars, mop head and drill tip against the ice. What is shown at
 * the start and how the spray moves are checked without playing a state.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.Levels.Looks;

namespace Tundrel.Tests.Looks;

public sealed class ToolLooksTests : IDisposable
{
    private const int Levels = 5;

    /// <summary>A mitten's radius: a hand is on a bar when the bar passes within it.</summary>
    private const float Grip = 0.1f;

    private readonly TestRun run = new() { Viewer = true };
    private readonly Fisherman fisherman;
    private readonly SceneObject mop = new("Mop");
    private readonly SceneObject drill = new("Drill");
    private readonly SceneObject[] mops;
    private readonly DrillLook drillLook;

    public ToolLooksTests()
    {
        Assets.Register(FishermanBrain.AssetName, FishermanBrain.Create());
        fisherman = LakeLevel.BuildFisherman(new SceneObject("Joystick").AddComponent<Joystick>(), new Vector3(2f, 0f, -1f));
        // With him off the origin and turned, a check that mixed up world and local positions
        // would not pass by chance.
        fisherman.Transform.Rotation = MathUtil.Euler(0f, 130f, 0f);
        FishermanLook.Attach(fisherman);
        ToolLooks.MountMop(fisherman.Transform, mop);
        ToolLooks.MountDrill(fisherman.Transform, drill);
        mops = ToolLooks.MopModels(mop, Levels);
        drillLook = ToolLooks.Drill(drill, Levels);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The mitten is looked for under the given arm, so left and right are told apart by the arm's
    /// name.
    /// </summary>
    private Vector3 Mitten(string arm) => Find(fisherman.Transform, arm)!.SceneObject.FindChild("Mitten")!.Transform.Position;

    private static Transform? Find(Transform t, string name)
    {
        if (t.SceneObject.Name == name)
        {
            return t;
        }

        // Select is lazy, so the search stops at the first child whose branch holds the name.
        return t.Children.Select(c => Find(c, name)).FirstOrDefault(found => found != null);
    }

    /// <summary>How far a point is from the segment of a bar-shaped part, a unit cylinder along its Y.</summary>
    private static float FromBar(Transform bar, Vector3 point)
    {
        // The ends go through the bar's transform, so its scale sets the real length.
        var a = bar.TransformPoint(new Vector3(0f, -0.5f, 0f));
        var b = bar.TransformPoint(new Vector3(0f, 0.5f, 0f));
        // Where the point falls along the bar, from 0 to 1. Clamping makes a point beyond an end
        // measure to that end: 3 m up a bar that is 2 m long gives 1.5, cut to 1, so the distance
        // is 1 m and not 0.
        var t = Math.Clamp(Vector3.Dot(point - a, b - a) / (b - a).LengthSquared(), 0f, 1f);
        return Vector3.Distance(point, a + (b - a) * t);
    }

    [Theory]
    [InlineData(FishermanAnimations.CLEANING)]
    [InlineData(FishermanAnimations.DRILLING)]
    public void Through_the_whole_work_cycle_both_hands_stay_on_the_tool_of_every_level(string state)
    {
        // Models of the higher levels start out hidden but are measured as well, since their
        // transforms can be read all the same.
        var models = state == FishermanAnimations.CLEANING ? mops : drillLook.Models;
        var bar = state == FishermanAnimations.CLEANING ? "Handle" : "Handlebar";
        fisherman.Play(state);
        run.FixedSteps(20); // the fade into the pose is over

        for (var step = 0; step < 60; step++)
        {
            run.FixedSteps(1);
            foreach (var model in models)
            {
                var part = model.FindChild(bar)!.Transform;
                foreach (var arm in new[] { "Arm L", "Arm R" })
                {
                    var off = FromBar(part, Mitten(arm));
                    Assert.True(off < Grip, $"{arm} is {off:F3} m off the {bar} of {model.Name} at step {step}");
                }
            }
        }
    }

    [Fact]
    public void The_mop_head_sweeps_on_the_ice_in_front_of_him_and_the_drill_tip_stands_on_it_below_his_hands()
    {
        fisherman.Play(FishermanAnimations.CLEANING);
        run.FixedSteps(20);
        var heads = new List<Vector3>();
        for (var i = 0; i < 40; i++)
        {
            run.FixedSteps(1);
            // Taken in his own space, where +Z is in front of him and X is side to side, whichever
            // way he faces.
            heads.Add(fisherman.Transform.InverseTransformPoint(mops[0].FindChild("Bristles")!.Transform.Position));
        }

        Assert.All(heads, h => Assert.InRange(h.Y, 0.02f, 0.2f));
        Assert.All(heads, h => Assert.True(h.Z > 0.5f, $"mop head at {h}, not in front of him"));
        Assert.True(heads.Max(h => h.X) - heads.Min(h => h.X) > 0.5f, "the mop does not sweep from side to side");

        // He is still in the cleaning state here, so the bit has to stand in its place without the
        // drilling pose.
        var tip = fisherman.Transform.InverseTransformPoint(drillLook.Bit.Transform.Position);
        VectorAssert.Near(new Vector3(0f, 0f, ToolLooks.DrillTip.Z), tip);
        // His turn about the vertical leaves the up vector as it is, so this asks that the bit's
        // own Y axis point straight up.
        Assert.Equal(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, drillLook.Bit.Transform.Rotation * Quaternion.Inverse(fisherman.Transform.Rotation)));
    }

    [Fact]
    public void Each_level_has_its_own_model_the_first_shown_and_the_spray_waits_hidden_at_the_tip()
    {
        Assert.Equal(Levels, mops.Length);
        Assert.Equal(Levels, drillLook.Models.Length);
        Assert.Equal([true, false, false, false, false], mops.Select(m => m.ActiveSelf));
        Assert.Equal([true, false, false, false, false], drillLook.Models.Select(m => m.ActiveSelf));
        // Each model hangs directly under its tool's object; a name that starts with Mop decides
        // which tool is expected.
        Assert.All(mops.Concat(drillLook.Models), m => Assert.Same(m.Transform.Parent!.SceneObject, m.Name.StartsWith("Mop") ? mop : drill));
        Assert.False(drillLook.Spray.ActiveSelf);
        VectorAssert.Near(drillLook.Bit.Transform.Position, drillLook.Spray.Transform.Position);

        // Higher levels are dressed up: more parts (bands), and the last one is the widest mop.
        var parts = mops.Select(m => m.Transform.ChildCount).ToArray();
        // Compares just the first and the last level; those between may have any number of parts.
        Assert.True(parts[^1] > parts[0], $"parts per level {string.Join(", ", parts)}");
        Assert.True(mops[^1].FindChild("Head")!.Transform.LocalScale.X > mops[0].FindChild("Head")!.Transform.LocalScale.X);
    }

    [Fact]
    public void The_spray_throws_puffs_that_move_and_stay_round_the_tip()
    {
        // The spray starts out hidden, so it has to be switched on before its puffs can be
        // watched.
        drillLook.Spray.SetActive(true);
        var puff = drillLook.Spray.Transform.GetChild(0);
        var seen = new HashSet<Vector3>();
        for (var i = 0; i < 30; i++)
        {
            run.FixedSteps(1);
            seen.Add(puff.LocalPosition);
            Assert.True(puff.LocalPosition.Length() < 1f, $"puff flew to {puff.LocalPosition}");
            Assert.True(puff.LocalPosition.Y > 0.1f, "puff under the ice");
        }

        // Of 30 sampled positions at least 21 must differ, which leaves room for a few ticks of
        // standing still or of repeating.
        Assert.True(seen.Count > 20, "the puffs do not move");
    }
}
