/*
 * Builds a fisherman with his look, drives him by joystick tilt or by playing a state directly,
 * and checks the pose of his named parts tick by tick. The constructor sets up what the tests
 * share: the brain asset, the joystick he is built with, and the look attached to him last. Parts
 * are looked up by name in his transform tree, and their local rotation and position are compared
 * with their rest.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.Levels.Looks;

namespace Tundrel.Tests.Looks;

public class FishermanLookTests : IDisposable
{
    private readonly TestRun run = new() { Viewer = true };
    private readonly Fisherman fisherman;
    private readonly Joystick joystick;

    public FishermanLookTests()
    {
        Assets.Register(FishermanBrain.AssetName, FishermanBrain.Create());
        joystick = new SceneObject("Joystick").AddComponent<Joystick>();
        fisherman = LakeLevel.BuildFisherman(joystick, new Vector3(3f, 0f, -2f));
        FishermanLook.Attach(fisherman);
    }

    public void Dispose() => run.Dispose();

    private Transform Part(string name) => Find(fisherman.Transform, name) ?? throw new InvalidOperationException("No part " + name);

    /// <summary>
    /// Searches depth first, starting with the transform itself, and returns the first match, or
    /// null when no part has the name.
    /// </summary>
    private static Transform? Find(Transform t, string name)
    {
        if (t.SceneObject.Name == name)
        {
            return t;
        }

        foreach (var child in t.Children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The widest swing of a part away from its rest over a number of ticks.</summary>
    private float WidestSwing(string part, int ticks)
    {
        var widest = 0f;
        for (var i = 0; i < ticks; i++)
        {
            run.FixedSteps(1);
            // The angle is unsigned, so swings forwards and backwards count alike. Measuring
            // advances the run, so a second call samples the ticks after the first.
            widest = MathF.Max(widest, MathUtil.Angle(Quaternion.Identity, Part(part).LocalRotation));
        }

        return widest;
    }

    [Theory]
    [InlineData(0f, 0f, 2f)]
    [InlineData(0.5f, 12f, 25f)]
    [InlineData(1f, 30f, 45f)]
    public void His_legs_swing_with_his_speed(float tilt, float least, float most)
    {
        joystick.Input = new Vector2(0f, tilt);
        run.FixedSteps(40); // the speed settles

        var swing = WidestSwing("Leg L", 60);

        Assert.InRange(swing, least, most);
        Assert.InRange(WidestSwing("Leg R", 60), least, most);
    }

    [Theory]
    [InlineData(FishermanAnimations.GROUNDED, 1f)]
    [InlineData(FishermanAnimations.CLEANING, 0f)]
    [InlineData(FishermanAnimations.DRILLING, 0f)]
    public void Every_state_keeps_his_parts_on_him(string state, float tilt)
    {
        // Taken before the state is played and before a tick has run, so these are the positions
        // he was built with.
        var rests = Rests();
        joystick.Input = new Vector2(tilt, 0f);
        fisherman.Play(state);

        for (var i = 0; i < 200; i++)
        {
            run.FixedSteps(1);
            var feet = fisherman.Transform.Position;
            foreach (var (part, rest) in rests)
            {
                var drift = Vector3.Distance(rest, part.LocalPosition);
                // Parts may turn but not shift against their parent; the hips alone have room to
                // move, up to 0.15 m.
                Assert.True(part.SceneObject.Name == "Hips" ? drift < 0.15f : drift < 1e-5f, $"{part.SceneObject.Name} moved {drift} m in {state}");
            }

            foreach (var boot in new[] { "Leg L", "Leg R" })
            {
                // The sole is the point one hip height below the leg's pivot, carried along by the
                // leg's rotation. It may sink 1 cm below his feet or be lifted by up to 0.35 m.
                var sole = Part(boot).TransformPoint(new Vector3(0f, -FishermanLook.HipHeight, 0f));
                Assert.InRange(sole.Y - feet.Y, -0.01f, 0.35f);
            }

            Assert.True(Part("Neck").Position.Y - feet.Y > 1.2f, $"head dropped to {Part("Neck").Position.Y} in {state}");
        }

        Assert.Equal(state, fisherman.m_animator!.CurrentState());
    }

    [Fact]
    public void A_fade_blends_two_poses_without_overshooting_either()
    {
        run.FixedSteps(20);
        var standing = Part("Hips").LocalRotation;

        fisherman.Play(FishermanAnimations.DRILLING);
        run.FixedSteps(1);
        var fading = MathUtil.Angle(standing, Part("Hips").LocalRotation);
        run.FixedSteps(30);
        var leaning = MathUtil.Angle(standing, Part("Hips").LocalRotation);

        // After one tick the fade must have begun but not arrived: if he ends up leaning by 20
        // degrees, the first tick must show more than 1 and less than 16.
        Assert.True(fading > 1f && fading < leaning * 0.8f, $"fading {fading}, leaning {leaning}");
    }

    private List<(Transform Part, Vector3 At)> Rests()
    {
        var rests = new List<(Transform, Vector3)>();
        void Walk(Transform t)
        {
            rests.Add((t, t.LocalPosition));
            foreach (var child in t.Children)
            {
                Walk(child);
            }
        }

        // Starts at his children, because his own transform moves when he walks.
        foreach (var child in fisherman.Transform.Children)
        {
            Walk(child);
        }

        return rests;
    }
}
