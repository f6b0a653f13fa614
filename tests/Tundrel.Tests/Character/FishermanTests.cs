/*
 * Drives the fisherman that LakeLevel builds, without a level around him, by setting
 * Joystick.Input and stepping the physics to see where he goes. The constructor sets up the brain
 * asset, the joystick and the fisherman afresh for each test, so he starts idle at the origin.
 * Travel is measured in FullStep, the distance of one physics step at full tilt.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Player;
using VantorGames.Tundrel;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Character;

public class FishermanTests : IDisposable
{
    private const int RefreshRate = 144;
    private readonly TestRun run = new(options: new RuntimeOptions { DisplayRefreshRate = RefreshRate });
    private readonly Fisherman fisherman;
    private readonly Joystick joystick;

    public FishermanTests()
    {
        // Registered before the fisherman is built, so that the brain can be found by its asset
        // name from then on.
        Assets.Register(FishermanBrain.AssetName, FishermanBrain.Create());
        joystick = new SceneObject("Joystick").AddComponent<Joystick>();
        fisherman = LakeLevel.BuildFisherman(joystick, Vector3.Zero);
    }

    public void Dispose() => run.Dispose();

    private static float FullStep => FishermanBrain.Create().maxDistanceDelta * Clock.FixedDeltaTime;

    [Fact]
    public void Creation_sets_the_frame_rate_and_enters_idle()
    {
        Assert.IsType<IdleState>(fisherman.machine?.CurrentState);
        Assert.Equal(["SetState( idle )"], run.Log.Messages);
        Assert.Equal(RefreshRate, App.TargetFrameRate);

        // Asking for the state he is already in must not enter it again: the log still holds the
        // one line.
        fisherman.SetMachineState(FishermanFSM.IDLE);
        Assert.Single(run.Log.Messages);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(-1f, 0f, -1f, 0f)]
    public void Joystick_x_drives_world_x_and_joystick_y_world_z(float x, float y, float worldX, float worldZ)
    {
        joystick.Input = new Vector2(x, y);

        run.FixedSteps(1);

        VectorAssert.Near(new Vector3(worldX, 0f, worldZ) * FullStep, fisherman.Transform.Position);
        Assert.True(fisherman.IsMoving());
    }

    [Fact]
    public void Released_joystick_stops_him_where_he_stands()
    {
        joystick.Input = new Vector2(0.3f, 0.9f);
        run.FixedSteps(10);
        var position = fisherman.Transform.Position;
        var rotation = fisherman.Transform.Rotation;

        joystick.Input = Vector2.Zero;
        // Several steps, so that a slow slide or a late turn would show against the pose noted
        // before the release.
        run.FixedSteps(3);

        Assert.False(fisherman.IsMoving());
        Assert.Equal(position, fisherman.Transform.Position);
        Assert.Equal(rotation, fisherman.Transform.Rotation);
        Assert.Equal(Vector3.Zero, fisherman.m_rigidbody!.Velocity);
    }

    /// <summary>
    /// A tilt of 0.005 is too small to move the body, yet IsMoving already says true: it does not
    /// wait for him to travel.
    /// </summary>
    [Fact]
    public void Input_inside_the_dead_zone_still_counts_as_moving()
    {
        joystick.Input = new Vector2(0.005f, 0f);

        run.FixedSteps(1);

        Assert.True(fisherman.IsMoving());
        Assert.Equal(Vector3.Zero, fisherman.Transform.Position);
    }

    /// <summary>
    /// Either way the tilt is dropped, so even when control is given he stands until the stick is
    /// pushed anew.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SetControlable_zeroes_the_input_and_shows_or_hides_the_joystick(bool state)
    {
        joystick.Input = new Vector2(0.7f, 0.2f);

        fisherman.SetControlable(state);
        run.FixedSteps(1);

        Assert.Equal(Vector2.Zero, joystick.Input);
        Assert.False(fisherman.IsMoving());
        Assert.Equal(state, joystick.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, fisherman.Transform.Position);
    }
}
