/*
 * Tallies one whole crash test, across all its data folders. KillRunner and SaveChecker raise the
 * public counters directly as each kill and check happens, and the runner hands in every state
 * that passed. After the last kill the runner calls Print, then turns Failed into the exit code.
 */
namespace Tundrel.CrashTest;

/// <summary>What the kills did, which saved states they left, and what the checks found.</summary>
internal sealed class KillFigures
{
    public int Folders;
    public int SigKills;
    public int SigTerms;
    /// <summary>
    /// Runs that were over before a signal was sent; they are in neither kill count and do not fail
    /// the test.
    /// </summary>
    public int EndedBeforeKill;
    public int HungAfterTerm;
    public int CleanTermExits;
    public int TermExitsBySignal;
    public int SavesFinished;
    public int TempsRemoved;
    public int SetAside;
    public int Unparsable;
    public int Impossible;
    /// <summary>
    /// Added to from the handlers of the game's output, which lock this object while they do.
    /// </summary>
    public readonly List<string> Alarming = new();
    /// <summary>
    /// Keyed by the names and hashes of the saved files, so identical saves count once.
    /// </summary>
    private readonly Dictionary<string, SaveChecker.State> states = new();

    /// <summary>
    /// Finished saves and removed temporary files are left out: recovering from a cut-short save is
    /// no failure.
    /// </summary>
    public bool Failed => SetAside + Unparsable + Impossible + HungAfterTerm + TermExitsBySignal + Alarming.Count > 0;

    public void Saw(SaveChecker.State state) => states.TryAdd(state.Key, state);

    public void CountTermExit(int code)
    {
        if (code == 0)
        {
            CleanTermExits++;
        }
        else
        {
            // Any exit code but 0 lands here, an ordinary error exit included.
            TermExitsBySignal++;
        }
    }

    public void Print(TextWriter output)
    {
        output.WriteLine($"kills: {SigKills + SigTerms} ({SigKills} SIGKILL, {SigTerms} SIGTERM); {EndedBeforeKill} runs ended before their kill; {Folders} data folders");
        output.WriteLine($"SIGTERM: {CleanTermExits} clean quits (exit 0), {TermExitsBySignal} ended otherwise, {HungAfterTerm} hung");
        output.WriteLine($"interrupted saves finished at the next start: {SavesFinished}; temporary files removed: {TempsRemoved}");
        // Max throws on an empty sequence, so with no states the level falls back to 1 and the
        // plots to 0.
        output.WriteLine($"distinct saved states killed: {states.Count}: {states.Values.Count(s => s.ToolUpgraded)} with a tool upgraded, " +
                         $"{states.Values.Count(s => s.WorkerHired)} with a worker hired, {states.Values.Count(s => s.Level > 1)} past the first lake; " +
                         $"up to level {(states.Count == 0 ? 1 : states.Values.Max(s => s.Level))} and {(states.Count == 0 ? 0 : states.Values.Max(s => s.PlotsBought))} plots bought");
        output.WriteLine("checks of every save: it parses, nothing set aside, gold and fish never negative, a plot bought exactly when paid off, " +
                         "tool and worker levels within their tables, the level only past lakes fully bought");
        output.WriteLine($"files set aside: {SetAside}; files that do not parse: {Unparsable}; saves play cannot make: {Impossible}");
        output.WriteLine($"warnings or errors printed by the game: {Alarming.Count}");
        // The count above includes repeats: one warning printed 30 times counts 30 but is listed
        // once.
        foreach (var line in Alarming.Distinct().Take(10))
        {
            output.WriteLine("  " + line);
        }
    }
}
