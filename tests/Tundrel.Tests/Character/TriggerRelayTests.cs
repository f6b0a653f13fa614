/*
 * Checks the components that pass trigger contacts on to whatever was touched: typed relays call
 * an interactable with the player as its source, untyped ones only fire a hook and log. The
 * contacts are sent by hand through TriggerReports, without stepping the physics, so a test
 * decides exactly which report comes when. Plots, hooks and, in one test, the log write to one
 * journal, which shows the order of calls as well as their number. All relays sit on the same hero
 * object.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Interact;
using VantorGames.Player;

namespace Tundrel.Tests.Character;

public class TriggerRelayTests : IDisposable
{
    private const string Tag = "Land";
    private const float TickPerTime = 0.05f; // three fixed steps to fill: every fourth report gets through

    private readonly TestRun run = new();
    private readonly List<string> journal = new();
    private readonly SceneObject hero = new("Hero");
    private readonly Fisherman player;

    public TriggerRelayTests()
    {
        player = hero.AddComponent<Fisherman>();
        // Cleared so that tests can demand an empty log and mean the relays alone.
        run.Log.Clear(); // his "idle" line
    }

    public void Dispose() => run.Dispose();

    private (Collider Collider, Plot Plot) NewPlot(string name, string tag = Tag)
    {
        var collider = ProbeCollider.Create(name, tag);
        var plot = collider.SceneObject.AddComponent<Plot>();
        // Replaces the plot's own list with the test's, so its calls and the hooks land in one
        // sequence.
        plot.Journal = journal;
        return (collider, plot);
    }

    /// <summary>
    /// Adds a relay of the given kind to the hero, listening for the test's tag. With the default
    /// tickPerTime of 0 a stay relay passes on its very first report.
    /// </summary>
    private T Relay<T>(float tickPerTime = 0f)
        where T : InteractEventBase<IInteractable<Fisherman>>, new()
    {
        var relay = hero.AddComponent<T>();
        relay.compareTag = Tag;
        // The cast means that a relay made here may only reach plots; another interactable would
        // throw in the hook.
        relay.OnInteract.Add(target => journal.Add($"hook {((Plot)target).Name}"));
        // The player is set per class, because the constraint on T only names the common base.
        switch (relay)
        {
            case FishermanInteractEnter enter: enter.player = player; break;
            case FishermanInteractStay stay: stay.player = player; stay.tickPerTime = tickPerTime; break;
            case FishermanInteractExit exit: exit.player = player; break;
        }

        return relay;
    }

    [Fact]
    public void Fisherman_relays_call_the_interactable_with_him_before_their_hook()
    {
        var enter = Relay<FishermanInteractEnter>();
        var stay = Relay<FishermanInteractStay>();
        var exit = Relay<FishermanInteractExit>();
        var (collider, _) = NewPlot("Plot");

        TriggerReports.Begin(enter, collider);
        TriggerReports.Stay(stay, collider);
        TriggerReports.End(exit, collider);

        Assert.Equal(
            ["enter Plot from Hero", "hook Plot", "stay Plot from Hero", "hook Plot", "exit Plot from Hero", "hook Plot"],
            journal);
        Assert.Empty(run.Log.Messages);
    }

    [Fact]
    public void Relay_without_a_player_still_calls_with_an_empty_source()
    {
        var enter = Relay<FishermanInteractEnter>();
        // The contact must not be dropped for want of a player: the plot gets null as its source,
        // which it notes as "nobody".
        enter.player = null;
        var (collider, _) = NewPlot("Plot");

        TriggerReports.Begin(enter, collider);

        Assert.Equal(["enter Plot from nobody", "hook Plot"], journal);
    }

    [Fact]
    public void Untagged_objects_and_objects_with_nothing_to_call_are_ignored()
    {
        var enter = Relay<FishermanInteractEnter>();
        var stay = Relay<FishermanInteractStay>();
        var exit = Relay<FishermanInteractExit>();
        // Each object fails one condition only: the snowdrift has a component to call but the
        // wrong tag, the bare plot has the right tag but nothing to call.
        var (untagged, _) = NewPlot("Snowdrift", tag: "Untagged");
        var bare = ProbeCollider.Create("Bare plot", Tag);

        foreach (var other in new Collider[] { untagged, bare })
        {
            TriggerReports.Begin(enter, other);
            TriggerReports.Stay(stay, other);
            TriggerReports.End(exit, other);
        }

        Assert.Empty(journal);
        Assert.Empty(run.Log.Messages);
    }

    [Fact]
    public void Untagged_stay_reports_do_not_fill_the_counter()
    {
        var stay = Relay<FishermanInteractStay>(TickPerTime);
        var (plot, _) = NewPlot("Plot");
        var (untagged, _) = NewPlot("Snowdrift", tag: "Untagged");

        // Had these ten counted, the counter would be full and the first report from the tagged
        // plot would get through. Instead the plot needs its own three reports to fill it, and the
        // fourth passes.
        for (var i = 0; i < 10; i++)
        {
            TriggerReports.Stay(stay, untagged);
        }

        for (var i = 0; i < 3; i++)
        {
            TriggerReports.Stay(stay, plot);
        }

        Assert.Empty(journal);
        TriggerReports.Stay(stay, plot);
        Assert.Equal(["stay Plot from Hero", "hook Plot"], journal);
    }

    [Fact]
    public void Stay_counter_is_shared_by_every_collider_and_outlasts_the_contact()
    {
        var stay = Relay<FishermanInteractStay>(TickPerTime);
        var exit = Relay<FishermanInteractExit>();
        var (a, _) = NewPlot("A");
        var (b, _) = NewPlot("B");

        // One collider alone gets every fourth report.
        for (var i = 0; i < 8; i++)
        {
            TriggerReports.Stay(stay, a);
        }

        Assert.Equal(["stay A from Hero", "hook A", "stay A from Hero", "hook A"], journal);
        journal.Clear();

        // Two colliders advance one counter; the report that finds it full gets through.
        TriggerReports.Stay(stay, a);
        // With a counter for each collider, A and B would have two reports apiece and neither
        // would get through. Sharing one, B brings the fourth report and is the one called.
        TriggerReports.Stay(stay, b);
        TriggerReports.Stay(stay, a);
        TriggerReports.Stay(stay, b);
        Assert.Equal(["stay B from Hero", "hook B"], journal);
        journal.Clear();

        // Leaving keeps what was counted: the first report after coming back gets through sooner.
        TriggerReports.Stay(stay, a);
        TriggerReports.Stay(stay, a);
        // Two reports are counted before the exit and one after it, so the second report after
        // coming back finds the counter full. If leaving reset it, four new reports would be
        // needed.
        TriggerReports.End(exit, a);
        TriggerReports.Stay(stay, a);
        TriggerReports.Stay(stay, a);
        Assert.Equal(["exit A from Hero", "hook A", "stay A from Hero", "hook A"], journal);
    }

    [Theory]
    [InlineData(nameof(InteractEnterEvent))]
    [InlineData(nameof(InteractStayEvent))]
    [InlineData(nameof(InteractExitEvent))]
    public void Untyped_relay_fires_its_hook_then_logs_the_contact(string relayClass)
    {
        // The theory passes class names, as attribute arguments must be constants; the last arm
        // serves the exit relay.
        InteractEventBase relay = relayClass switch
        {
            nameof(InteractEnterEvent) => hero.AddComponent<InteractEnterEvent>(),
            nameof(InteractStayEvent) => hero.AddComponent<InteractStayEvent>(),
            _ => hero.AddComponent<InteractExitEvent>(),
        };
        relay.compareTag = Tag;
        using var sink = new JournalSink(journal);
        // Added to the shared log only for this test; the using declaration removes it again even
        // when an assertion fails.
        Log.AddSink(sink);
        relay.OnInteract.Add(() => journal.Add("hook"));
        var rock = ProbeCollider.Create("Rock", Tag);
        var untagged = ProbeCollider.Create("Snowdrift", "Untagged");

        // Every kind of report goes to the one relay, but only the matching kind may fire. Two
        // rounds over the tagged rock thus give two pairs of hook and log line, and the snowdrift
        // gives none.
        for (var i = 0; i < 2; i++)
        {
            TriggerReports.Begin(relay, rock);
            TriggerReports.Stay(relay, rock);
            TriggerReports.End(relay, rock);
            TriggerReports.Begin(relay, untagged);
            TriggerReports.Stay(relay, untagged);
            TriggerReports.End(relay, untagged);
        }

        var line = $"log Hero {relayClass} to Rock";
        Assert.Equal(["hook", line, "hook", line], journal);
    }

    [Fact]
    public void Character_relays_report_any_walking_character()
    {
        var relay = hero.AddComponent<PlayerInteractEnter>();
        relay.compareTag = Tag;
        relay.player = player;
        var post = ProbeCollider.Create("Post", Tag);
        var target = post.SceneObject.AddComponent<Signpost>();

        TriggerReports.Begin(relay, post);

        // The signpost asks for a PlayerBase and not a Fisherman, so this relay serves targets
        // that do not care which character walks in.
        Assert.Same(player, target.Visitor);
    }

    /// <summary>Records every call with its source.</summary>
    private sealed class Plot : Component, IInteractable<Fisherman>
    {
        public List<string> Journal = new();

        public void OnInteractEnter(Fisherman? source) => Note("enter", source);

        public void OnInteractStay(Fisherman? source) => Note("stay", source);

        public void OnInteractExit(Fisherman? source) => Note("exit", source);

        /// <summary>
        /// Name is the scene object's name, so journal lines tell plots A and B apart.
        /// </summary>
        private void Note(string kind, Fisherman? source) =>
            Journal.Add($"{kind} {Name} from {source?.Name ?? "nobody"}");
    }

    private sealed class Signpost : Component, IInteractable<PlayerBase>
    {
        /// <summary>
        /// Set on entering only, so a visitor here proves that it was the enter call that arrived.
        /// </summary>
        public PlayerBase? Visitor;

        public void OnInteractEnter(PlayerBase? source) => Visitor = source;

        public void OnInteractStay(PlayerBase? source) { }

        public void OnInteractExit(PlayerBase? source) { }
    }

    private sealed class JournalSink(List<string> journal) : ILogSink, IDisposable
    {
        public void Write(in LogEntry entry) => journal.Add("log " + entry.Message);

        public void Dispose() => Log.RemoveSink(this);
    }
}
