/*
 * Checks a state machine that runs each state's Execute as a routine, one step per frame. Machine
 * and its Step states write to a shared journal, so a test can compare the exact order of calls.
 * The machine initializes itself in the first frame and enters its first state there; later
 * SetState calls act at once. Tests usually clear the journal after the setup, so that only the
 * part under test is compared.
 */
using System.Collections;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorScripting.StateMachine;

namespace Tundrel.Tests.Framework;

public class RoutineStateMachineTests
{
    /// <summary>Writes what happens to it into the machine's journal; its routine logs one step per frame.</summary>
    private sealed class Step : State
    {
        private readonly string name;
        private readonly int steps;
        /// <summary>
        /// Counts the routines started from this state, so the journal can tell two of them apart,
        /// as in a#1 and a#2.
        /// </summary>
        private int runs;

        public Step(Machine system, string name, int steps = 3) : base(system)
        {
            this.name = name;
            this.steps = steps;
        }

        private List<string> Journal => ((Machine)_system).Journal;

        public override void OnEnable() => Journal.Add($"{name}.enable");

        public override void OnDisable() => Journal.Add($"{name}.disable");

        public override IEnumerator Execute()
        {
            // Being an iterator, the body runs only when the routine first advances, not when
            // Execute is called. The local copy lets an older routine keep its number after a
            // newer one has raised the count.
            var run = ++runs;
            for (var i = 0; i < steps; i++)
            {
                Journal.Add($"{name}#{run}.step{i}");
                yield return null;
            }
        }
    }

    private sealed class Machine : StateMachine
    {
        public readonly List<string> Journal = new();
        public Step? First;

        public State? Current => _currentState;

        protected override void Initializing()
        {
            Journal.Add("init");
            First = new Step(this, "a");
            SetState(First);
        }
    }

    private static Machine NewMachine(string name) => new SceneObject(name).AddComponent<Machine>();

    [Fact]
    public void Starting_initializes_and_a_switch_runs_disable_enable_handlers_then_the_first_step()
    {
        using var run = new TestRun();
        var machine = NewMachine("M");
        // Subscribed before the first frame, while First is still null; the handler reads it when
        // raised, and by then it is set. Any state other than First is written as b.
        StateMachine.OnStateChanged += (sender, state) => machine.Journal.Add($"changed to {(state == machine.First ? "a" : "b")}");

        run.FixedSteps(1);
        Assert.Equal(["init", "a.enable", "changed to a", "a#1.step0"], machine.Journal);
        machine.Journal.Clear();

        var b = new Step(machine, "b");
        machine.SetState(b);

        Assert.Same(b, machine.Current);
        // No frame has run since SetState, so the first step of the new routine belongs to the
        // call itself.
        Assert.Equal(["a.disable", "b.enable", "changed to b", "b#1.step0"], machine.Journal);
    }

    [Fact]
    public void The_left_state_routine_runs_on_and_setting_the_current_state_again_starts_a_second_routine()
    {
        using var run = new TestRun();
        var machine = NewMachine("M");
        run.FixedSteps(1);
        machine.SetState(machine.First!);
        machine.Journal.Clear();

        run.FixedSteps(1);

        // Both routines took step0 when they were started, so the next frame moves each to step1,
        // the older one first.
        Assert.Equal(["a#1.step1", "a#2.step1"], machine.Journal);
    }

    [Fact]
    public void Deactivating_the_machine_stops_every_routine()
    {
        using var run = new TestRun();
        var machine = NewMachine("M");
        run.FixedSteps(1);
        machine.SetState(new Step(machine, "b"));
        machine.SceneObject.SetActive(false);
        // Cleared after the deactivation, so only later frames could write here. Both routines
        // still had two of their three steps left, so silence means that they were stopped.
        machine.Journal.Clear();

        run.FixedSteps(3);

        Assert.Empty(machine.Journal);
    }

    [Fact]
    public void State_changes_of_every_machine_reach_one_handler_told_apart_by_sender()
    {
        using var run = new TestRun();
        var seen = new List<(object? Sender, State State)>();
        StateMachine.OnStateChanged += (sender, state) => seen.Add((sender, state));
        var one = NewMachine("One");
        var two = NewMachine("Two");

        run.FixedSteps(1);

        // The event is static and shared, and Assert.Collection demands exactly these two entries
        // in this order.
        Assert.Collection(
            seen,
            s => Assert.True(s.Sender == one && s.State == one.First),
            s => Assert.True(s.Sender == two && s.State == two.First));
    }
}
