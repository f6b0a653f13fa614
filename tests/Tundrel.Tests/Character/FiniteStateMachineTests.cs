/*
 * Pins down the order in which a state machine exits, logs, enters and announces its states. The
 * recording states, the log sink and the change handler write to one shared journal, so a test can
 * compare the exact sequence across all of them. The constructor already brings the machine to
 * "idle", and most tests clear the journal before the step they look at.
 */
using Tundrel.Engine;
using VantorGames.Tundrel;

namespace Tundrel.Tests.Character;

public class FiniteStateMachineTests : IDisposable
{
    private readonly List<string> journal = new();
    private readonly JournalSink sink;
    private readonly Machine machine;

    public FiniteStateMachineTests()
    {
        sink = new JournalSink(journal);
        // Sink and handler are attached before Initializing, because that call already makes the
        // first switch and the first test expects its lines.
        Log.AddSink(sink);
        machine = new Machine(journal);
        machine.OnStateChanged += state => journal.Add("changed " + ((Recorder)state).Name);
        machine.Initializing();
    }

    /// <summary>
    /// The log's sinks outlive the test object, so the sink must be taken out or later tests would
    /// still write to this journal.
    /// </summary>
    public void Dispose() => Log.RemoveSink(sink);

    [Fact]
    public void First_state_is_entered_without_an_exit()
    {
        Assert.Equal(["log SetState( idle )", "enter idle", "changed idle"], journal);
    }

    [Fact]
    public void Switch_exits_logs_then_enters()
    {
        journal.Clear();

        machine.SetState("walk");
        machine.CallStateExecute();

        Assert.Equal(["exit idle", "log SetState( walk )", "enter walk", "changed walk", "execute walk"], journal);
    }

    [Fact]
    public void Switching_to_the_current_state_does_nothing()
    {
        journal.Clear();

        machine.SetState("idle");

        Assert.Empty(journal);
    }

    /// <summary>
    /// The states are keyed by ordinal comparison, so a different case or a trailing space makes
    /// another name.
    /// </summary>
    [Theory]
    [InlineData("Walk")]
    [InlineData("IDLE")]
    [InlineData("walk ")]
    [InlineData("swim")]
    public void Unregistered_name_throws_and_changes_nothing(string name)
    {
        journal.Clear();

        Assert.Throws<KeyNotFoundException>(() => machine.SetState(name));
        // Shows that "idle" is still current: the failed lookup must come before the exit, or
        // "exit idle" would stand in the journal.
        machine.CallStateExecute();

        Assert.Equal(["execute idle"], journal);
    }

    [Fact]
    public void Switch_asked_for_inside_Execute_is_done_before_the_call_returns()
    {
        machine.SetState("hop");
        journal.Clear();

        machine.CallStateExecute();

        // The switch is not put off until Execute ends: "idle" is entered in full while hop's
        // Execute is still running, and only then does "hop goes on" follow.
        Assert.Equal(
            ["execute hop", "exit hop", "log SetState( idle )", "enter idle", "changed idle", "hop goes on"],
            journal);
        Assert.Equal("idle", ((Recorder)machine.CurrentState!).Name);
    }

    private sealed class Machine(List<string> journal) : FiniteStateMachine
    {
        public override void Initializing()
        {
            states = new Dictionary<string, State>(StringComparer.Ordinal)
            {
                { "idle", new Recorder(this, "idle", journal) },
                { "walk", new Recorder(this, "walk", journal) },
                { "hop", new Hop(this, journal) },
            };
            // Must come after the table is filled, since SetState looks the name up there.
            SetState("idle");
        }
    }

    private class Recorder(FiniteStateMachine machine, string name, List<string> journal) : State(machine)
    {
        public string Name => name;
        protected List<string> Journal => journal;
        /// <summary>
        /// Gives Hop access to the machine that the base class holds, so that it can switch from
        /// within.
        /// </summary>
        protected FiniteStateMachine Machine => system;

        public override void Enter() => journal.Add("enter " + name);

        public override void Exit() => journal.Add("exit " + name);

        public override void Execute() => journal.Add("execute " + name);
    }

    /// <summary>Leaves for "idle" from inside its own Execute, then carries on.</summary>
    private sealed class Hop(FiniteStateMachine machine, List<string> journal) : Recorder(machine, "hop", journal)
    {
        public override void Execute()
        {
            base.Execute();
            Machine.SetState("idle");
            Journal.Add("hop goes on");
        }
    }

    private sealed class JournalSink(List<string> journal) : ILogSink
    {
        public void Write(in LogEntry entry) => journal.Add("log " + entry.Message);
    }
}
