/*
 * Walks the fisherman of a booted lake with the gamepad stick and checks where he is stopped: at
 * the foot of the shore, at the hut's front and at its sign post. Hold is the driver: it steps the
 * game with the stick held and runs a check after each tick. The shore's height comes from
 * ShoreGround, built from the loaded mesh, while LakeShape tells how far the ground reaches for
 * the camera check.
 */
using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels.Looks;

namespace Tundrel.Tests.Looks;

public class LakeEdgeTests : IDisposable
{
    /// <summary>Steps of a minute of game time.</summary>
    private static readonly int Minute = (int)MathF.Round(60f / HeadlessHost.DefaultTickSeconds);

    private readonly BootedLake game = new();
    private readonly LakeShape shape = new(1);
    public void Dispose() => game.Dispose();

    /// <summary>His boots stay within this of his middle, whichever way he walks.</summary>
    private const float BootReach = 0.35f;

    private Vector3 Feet => game.Fisherman.Transform.Position;

    private void Hold(Vector2 stick, int ticks, Action? everyTick = null)
    {
        game.Run.Input.SetGamepad(true, stick);
        for (var i = 0; i < ticks; i++)
        {
            game.Run.Step(1);
            everyTick?.Invoke();
        }

        // Centring the stick leaves the pad connected but gives him no more input, so his position
        // can be read or a new heading held.
        game.Run.Input.SetGamepad(true, Vector2.Zero);
    }

    // Straight up the screen he would meet the hut, not the shore.
    public static TheoryData<float> Headings() => [0f, 45f, 75f, 100f, 135f, 180f, 225f, 270f, 315f];

    [Theory]
    [MemberData(nameof(Headings))]
    public void Holding_a_direction_for_a_minute_keeps_his_feet_on_the_ice_up_to_the_foot_of_the_shore_and_the_camera_on_ground(float heading)
    {
        var ground = ShoreGround.OfLoadedLake();
        var rad = heading * MathF.PI / 180f;
        // The shortest distance at which rising ground has been seen ahead; the maximum value
        // means none so far.
        var nearest = float.MaxValue;
        Hold(new Vector2(MathF.Cos(rad), MathF.Sin(rad)), Minute, () =>
        {
            var feet = Feet;
            Assert.Equal(0f, feet.Y, 4);
            for (var i = 0; i <= 8; i++)
            {
                // Steps 0 to 7 are points 45 degrees apart on a circle round him, and step 8 is
                // his middle.
                var boot = i == 8 ? feet : feet + BootReach * new Vector3(MathF.Cos(i * MathF.Tau / 8f), 0f, MathF.Sin(i * MathF.Tau / 8f));
                var under = ground.HeightAt(boot.X, boot.Z) - LakeShape.IceHeight;
                Assert.True(under <= 0.02f, $"a boot at {boot} stands {under:F2} m up the shore");
            }

            var outwards = Vector3.Normalize(feet with { Y = 0f });
            // Probes outwards in steps of 0.1 m, up to 2 m. The bound is read again on each pass,
            // so a find ends the loop, and later ticks look only nearer: after a find at 0.7 m
            // they probe from 0.1 to about 0.6.
            for (var d = 0.1f; d < MathF.Min(nearest, 2f); d += 0.1f)
            {
                var ahead = feet + outwards * d;
                if (ground.HeightAt(ahead.X, ahead.Z) > LakeShape.IceHeight + 0.02f)
                {
                    nearest = d;
                }
            }

            AssertTheViewShowsGround();
        });

        Assert.True(nearest < 0.9f, $"he stopped {nearest:F1} m short of the shore at {Feet}");
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void He_stops_at_the_hut_and_slides_along_its_front_instead_of_walking_through()
    {
        var front = FishingHut.Position.Z - 1.8f; // the floor's edge
        Hold(new Vector2(0f, 1f), 300);
        Assert.InRange(Feet.Z, front - 0.5f, front - 0.4f);
        Assert.Equal(0f, Feet.X, 3);

        var stopped = Feet;
        // Half of this push goes into the hut and half along it, so Z must hold while X goes on
        // falling.
        Hold(Vector2.Normalize(new Vector2(-1f, 1f)), 30);

        Assert.InRange(Feet.Z, stopped.Z - 0.01f, stopped.Z + 0.01f);
        Assert.True(Feet.X < -1.2f, $"only slid to {Feet}");
    }

    /// <summary>Headings on the stick (x right, y up the screen) into the hut's sign post, and how far to one side of dead on he starts.</summary>
    [Theory]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 1f, 0.2f)]
    [InlineData(0.3f, 1f, -0.1f)]
    public void Walking_into_the_hut_s_sign_post_squarely_or_at_an_angle_he_slides_past_it(float x, float z, float aside)
    {
        // Flattened to the ground, so that distances to his feet are measured in the plane.
        var post = Scenes.Loaded.SelectMany(s => s.Roots).SelectMany(r => r.GetComponentsInChildren<MeshRenderer>())
            .Single(r => r.SceneObject.Name == "Sign post" && r.Transform.Parent!.SceneObject.Name == "Fishing Hut").Transform.Position with
        { Y = 0f };
        var heading = Vector3.Normalize(new Vector3(x, 0f, z));
        // Points to the side of the heading: for straight up the screen (+Z) it is -X, so a
        // positive offset starts him to the left.
        var across = Vector3.Cross(heading, Vector3.UnitY);
        game.Fisherman.Transform.Position = post - heading * 2.5f + across * aside;
        game.Run.Step(2);

        // Unhindered he would be some 2 m past it within a second.
        Hold(new Vector2(x, z) / new Vector2(x, z).Length(), 60, () =>
            Assert.True(Vector3.Distance(Feet with { Y = 0f }, post) > 0.5f, $"walked into the post from {Feet}"));

        // Measures progress along the heading only; how far he was pushed sideways does not count.
        Assert.True(Vector3.Dot(Feet - post, heading) > 0.6f, $"held up by the post at {Feet - post} from it");
        Assert.Empty(game.Log.Errors);
    }

    private void AssertTheViewShowsGround()
    {
        var camera = Camera.Main!;
        var size = game.Run.Runtime.ScreenSize;
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, new(size.X, 0f), size, new(0f, size.Y)])
        {
            var ray = camera.ScreenPointToRay(corner);
            // Has to come before the division below, as a level ray would never meet the ground.
            Assert.True(ray.Direction.Y < 0f, $"the view's corner {corner} looks at the sky");
            // Follows the ray down to height 0: from 10 m up with a direction Y of -0.5 that is 20
            // lengths along it.
            var ground = ray.Origin + ray.Direction * (-ray.Origin.Y / ray.Direction.Y);
            var angle = MathF.Atan2(ground.Z, ground.X);
            var groundEnds = new Vector2(shape.Ground(angle, LakeShape.ProfileLength - 1).X, shape.Ground(angle, LakeShape.ProfileLength - 1).Z).Length();
            // The last point of the profile is taken as the ground's end at this angle, and the
            // view must stay 20 m inside it.
            Assert.True(new Vector2(ground.X, ground.Z).Length() < groundEnds - 20f, $"the view's corner {corner} reaches past the snowfields at {ground}");
        }
    }
}
