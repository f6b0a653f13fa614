using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Fishing;

public class DrillTests : IDisposable
{
    private readonly FishingRun fishing = new();

    public void Dispose() => fishing.Dispose();

    /// <summary>Runs one charging step of the drill on every physics step, as the employee's state does.</summary>
    private sealed class Charger : Component
    {
        public Driller? driller;

        protected override void OnPhysicsStep() => driller?.Handle();
    }

    /// <summary>
    /// Both the cycle table and the cost table have one entry, so level 0 is the only level and the
    /// given cycle applies.
    /// </summary>
    private static Driller Drill(float cycle)
    {
        var obj = new SceneObject("Drill");
        var driller = obj.AddComponent<Driller>();
        driller.brain = new DrillerData([cycle])
        {
            Name = "Drill",
            costs = [1],
            machineSpeed = 10f,
            holeTemplate = FishingContent.Driller.holeTemplate,
        };
        return driller;
    }

    [Fact]
    public void With_a_cycle_of_1_s_and_steps_of_1_64_s_the_charge_is_full_on_the_64th_step_after_the_hole_and_stays_there()
    {
        Clock.FixedDeltaTime = 1f / 64f;
        var driller = Drill(cycle: 1f);
        var charges = new List<float>();
        driller.OnHandle.Add(charges.Add);
        new SceneObject("Charger").AddComponent<Charger>().driller = driller;

        fishing.Run.FixedSteps(1); // no hole yet: this step only places one
        Assert.NotNull(driller.CurrentHole);
        Assert.Equal(0f, driller.DrillingLevel);

        fishing.Run.FixedSteps(63);
        Assert.True(driller.DrillingLevel < 1f);
        fishing.Run.FixedSteps(1);
        Assert.Equal(1f, driller.DrillingLevel);
        Assert.Equal(64, charges.Count);
        var bit = driller.Transform.Rotation;

        fishing.Run.FixedSteps(5);
        Assert.Equal(1f, driller.DrillingLevel);
        Assert.Equal(64, charges.Count); // full: no event, no spin
        Assert.Equal(bit, driller.Transform.Rotation);
        Assert.Equal(new Vector3(1f), driller.CurrentHole!.Transform.LocalScale); // grown to its size at level 0
    }

    [Fact]
    public void Moving_with_a_partial_charge_starts_over_with_a_fresh_hole_and_a_full_charge_digs_at_once()
    {
        var joystick = new SceneObject("Joystick").AddComponent<Joystick>();
        var fisherman = LakeLevel.BuildFisherman(joystick, Vector3.Zero);
        var plot = FishingRun.Plot(checkers: 1);
        var driller = fisherman.machine!.Driller!;
        fishing.Run.FixedSteps(15); // past the first 0.2 s, in which the plot's cleanliness is not yet worked out
        plot.checkers[0].OnInteractEnter(null); // swept: the drill is for swept ice
        plot.OnInteractEnter(null);
        fisherman.SetMachineState(FishermanFSM.DRILLING);

        fishing.Run.FixedSteps(1);
        driller.Handle(); // places the hole
        var first = driller.CurrentHole!;
        joystick.Input = Vector2.UnitX;
        fishing.Run.FixedSteps(1);
        Assert.Same(first, driller.CurrentHole); // moving with no charge changes nothing
        joystick.Input = Vector2.Zero;

        driller.Handle();
        Assert.True(driller.DrillingLevel > 0f);
        joystick.Input = Vector2.UnitX;
        fishing.Run.FixedSteps(1);
        joystick.Input = Vector2.Zero;
        Assert.Equal(0f, driller.DrillingLevel);
        Assert.NotSame(first, driller.CurrentHole);
        Assert.True(first.IsAlive()); // the old one closes by itself, later

        fishing.Run.FixedSteps(1);
        while (driller.DrillingLevel < 1f)
        {
            driller.Handle();
        }

        var dug = driller.CurrentHole!;
        var rim = dug.GetComponentInChildren<MeshRenderer>()!.Materials[2].Color; // wet through by the full charge
        Assert.Equal(Color.FromHex("#9CCBE6"), rim);
        fishing.Run.FixedSteps(1);
        Assert.IsType<IdleState>(fisherman.machine.CurrentState);
        Assert.Equal(IceLandState.HOLED, plot.state);
        Assert.Null(IceLand.Active);
        Assert.Same(plot, dug.iceland);
        Assert.Equal(0f, driller.DrillingLevel);
        Assert.NotSame(dug, driller.CurrentHole);
    }
}
