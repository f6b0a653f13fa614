/*
 * Checks the movement that PlayerBase provides, through a bare Walker whose input the tests set by
 * hand. Each physics step calls Move, which moves and turns the body by that input and hands a
 * running speed to Run, where Walker notes it. With the tuning fixed in brain, the expected
 * distance, angle and speed are worked out per step and compared.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Player;

namespace Tundrel.Tests.Character;

public class MovementTests : IDisposable
{
    private const float MaxDistanceDelta = 5f;
    private const float RunningMultiplier = 2f;

    private readonly TestRun run = new();
    private readonly PlayerBrain brain = new()
    {
        maxDistanceDelta = MaxDistanceDelta,
        dirInterpolation = 10f,
        runningDampTime = 0.1f,
        runningDeltaTime = 0.02f,
        runningMultiplier = RunningMultiplier,
    };

    public void Dispose() => run.Dispose();

    /// <summary>Distance travelled in one physics step at full speed.</summary>
    private static float FullStep => MaxDistanceDelta * Clock.FixedDeltaTime;

    /// <summary>
    /// The body, animator and brain are put in by hand here, so that they are in place before the
    /// first physics step.
    /// </summary>
    private Walker NewWalker()
    {
        var obj = new SceneObject("Walker");
        var walker = obj.AddComponent<Walker>();
        walker.m_rigidbody = obj.AddComponent<RigidBody>();
        walker.m_animator = obj.AddComponent<AnimationController>();
        walker.brain = brain;
        return walker;
    }

    /// <summary>
    /// Up to full tilt the distance goes with the square, 0.5 giving 0.25 of a full step; beyond it
    /// with the strength itself, 2 giving 2 and not 4. The speed is not squared: 0.5 times the
    /// multiplier 2 is 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0.25f)]
    [InlineData(0f, 0.2f, 0.04f)]
    [InlineData(0.6f, 0.8f, 1f)]
    [InlineData(2f, 0f, 2f)] // past full tilt: direction kept, length m
    public void Step_moves_by_the_squared_strength_and_drives_speed_by_the_strength(float x, float y, float distance)
    {
        var walker = NewWalker();
        walker.Raw = new Vector3(x, y, 0f);
        var strength = new Vector2(x, y).Length();

        run.FixedSteps(1);

        var direction = Vector3.Normalize(new Vector3(x, 0f, y));
        VectorAssert.Near(direction * distance * FullStep, walker.Transform.Position);
        Assert.Equal(strength * RunningMultiplier, Assert.Single(walker.Speeds), 5);
    }

    /// <summary>
    /// The limit itself belongs to the dead zone: 0.01 stands still, while 0.0101 in the next test
    /// moves.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.01f, 0f)]
    [InlineData(0f, 0.01f)]
    [InlineData(0f, -0.01f)]
    public void Input_within_the_dead_zone_stops_the_body_and_leaves_its_pose(float x, float y)
    {
        var walker = NewWalker();
        var start = new Vector3(3f, 0f, -2f);
        var facing = MathUtil.Euler(0f, 40f, 0f);
        walker.Transform.Position = start;
        walker.Transform.Rotation = facing;
        // Set going first, so the zero velocity checked below must come from the step.
        walker.m_rigidbody!.Velocity = new Vector3(1f, 2f, 3f);
        walker.Raw = new Vector3(x, y, 0f);

        run.FixedSteps(1);

        Assert.Equal(start, walker.Transform.Position);
        Assert.Equal(facing, walker.Transform.Rotation);
        Assert.Equal(Vector3.Zero, walker.m_rigidbody.Velocity);
        Assert.Equal([0f], walker.Speeds);
    }

    [Fact]
    public void Input_just_past_the_dead_zone_moves()
    {
        var walker = NewWalker();
        walker.Raw = new Vector3(0.0101f, 0f, 0f);

        run.FixedSteps(1);

        Assert.True(walker.Transform.Position.X > 0f);
    }

    [Fact]
    public void Body_turns_towards_travel_by_a_share_of_the_remaining_angle()
    {
        var walker = NewWalker();
        walker.Raw = new Vector3(1f, 0f, 0f);

        run.FixedSteps(1);
        var share = brain.dirInterpolation * Clock.FixedDeltaTime;
        // He faces +Z and heads for +X, so 90 degrees remain and one step takes its share of them.
        // The angle has no sign, hence the look at Forward.X as well.
        Assert.Equal(90f * share, MathUtil.Angle(Quaternion.Identity, walker.Transform.Rotation), 3);
        Assert.True(walker.Transform.Forward.X > 0f);

        // Each step leaves 1 - share of the angle, so he closes in on +X without quite reaching
        // it, hence the tolerance.
        run.FixedSteps(100);
        VectorAssert.Near(Vector3.UnitX, walker.Transform.Forward, 1e-3f);
    }

    private sealed class Walker : PlayerBase
    {
        public Vector3 Raw;
        public readonly List<float> Speeds = new();

        protected override Vector3 Input
        {
            get => Raw;
            set => Raw = value;
        }

        protected override void OnPhysicsStep() => Move();

        /// <summary>
        /// Notes the speed and still passes it on, so the base class does its own work as in play.
        /// </summary>
        protected override void Run(float value)
        {
            Speeds.Add(value);
            base.Run(value);
        }
    }
}
