/*
 * Holds the tallies of a crash-test run, filled by KillRunner as it ends games and by SaveChecker
 * as it inspects what they left. Failed turns them into the verdict behind the exit code, and
 * Print reports them once the last kill is done. The counters are plain fields without locking of
 * their own; KillRunner locks this object when its output handler adds to Alarming.
 */
namespace Tundrel.CrashTest;

/// <summary>What the kills did and what the checks found.</summary>
internal sealed class KillFigures
{
    public int Folders;
    public int SigKills;
    public int SigTerms;
    public int EndedBeforeKill;
    public int HungAfterTerm;
    public int CleanTermExits;
    public int TermExitsBySignal;
    public int EarlyCleanTermExits;
    public int EarlyTermExitsBySignal;
    public int SavesFinished;
    public int TempsRemoved;
    public int SetAside;
    public int Unparsable;
    public int Inconsistent;
    /// <summary>
    /// A set, so its size shows how many different stages of spending the kills left behind.
    /// </summary>
    public readonly HashSet<int> GoldValuesSeen = new();
    public readonly List<string> Alarming = new();

    /// <summary>
    /// One count above zero is enough to fail. Signal exits during start-up are left out, since the
    /// game may not yet have its handler in place, and so are runs that ended before their kill.
    /// </summary>
    public bool Failed => SetAside + Unparsable + Inconsistent + HungAfterTerm + Alarming.Count + TermExitsBySignal > 0;

    /// <summary>
    /// Zero means the game quit by itself; any other code is put down to the signal.
    /// </summary>
    public void CountTermExit(int code)
    {
        if (code == 0)
        {
            CleanTermExits++;
        }
        else
        {
            TermExitsBySignal++;
        }
    }

    public void CountEarlyTermExit(int code)
    {
        if (code == 0)
        {
            EarlyCleanTermExits++;
        }
        else
        {
            EarlyTermExitsBySignal++;
        }
    }

    public void Print(TextWriter output)
    {
        output.WriteLine($"kills: {SigKills + SigTerms} ({SigKills} SIGKILL, {SigTerms} SIGTERM); {EndedBeforeKill} runs ended before their kill; {Folders} data folders");
        output.WriteLine($"SIGTERM while playing: {CleanTermExits} clean quits (exit 0), {TermExitsBySignal} ended by the signal, {HungAfterTerm} hung");
        output.WriteLine($"SIGTERM while starting: {EarlyCleanTermExits} clean quits, {EarlyTermExitsBySignal} ended by the signal (before the game's own code ran)");
        output.WriteLine($"interrupted saves finished at the next start: {SavesFinished}; temporary files removed: {TempsRemoved}");
        output.WriteLine($"files set aside: {SetAside}; files that do not parse: {Unparsable}; inconsistent saves: {Inconsistent}");
        output.WriteLine($"distinct saved gold amounts seen: {GoldValuesSeen.Count}");
        output.WriteLine($"warnings or errors printed by the game: {Alarming.Count}");
        // Repeats collapse before the cut, so ten different messages can show, while the count
        // above includes repeats.
        foreach (var line in Alarming.Distinct().Take(10))
        {
            output.WriteLine("  " + line);
        }
    }
}
