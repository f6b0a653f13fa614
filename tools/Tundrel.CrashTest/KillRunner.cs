using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Tundrel.CrashTest;

/// <summary>
/// Starts the game, with the bot playing, again and again on one data folder, kills it at a random
/// moment with SIGKILL or SIGTERM, and checks what the next start would see. Each run goes on from the
/// save the last one left, so the kills land on every kind of save as the bot earns, buys and hires;
/// every so many kills a fresh folder starts over, and so does one with a problem.
/// </summary>
internal sealed partial class KillRunner
{
    private const int SigTerm = 15;
    private const int KillsPerFolder = 100;
    private const int LongestRunMilliseconds = 3000;

    private readonly string root;
    private readonly string game;
    private readonly Random random;
    private readonly KillFigures figures = new();
    private readonly SaveChecker checker = new();

    public KillRunner(string root, string game, int seed)
    {
        this.root = Path.GetFullPath(root);
        this.game = game;
        random = new Random(seed);
    }

    public int Run(int kills, TextWriter output)
    {
        // Only the folders it made itself are cleared: the root was checked to be its own.
        foreach (var old in Directory.GetDirectories(root, "data-*"))
        {
            Directory.Delete(old, recursive: true);
        }

        var folder = NewFolder();
        var inFolder = 0;
        for (var i = 1; i <= kills; i++)
        {
            KillOnce(folder, output);
            var state = checker.Check(folder, figures, out var problem);
            if (state is { } seen)
            {
                figures.Saw(seen);
            }
            else
            {
                output.WriteLine($"kill {i}: {problem}");
            }

            if (problem != null || ++inFolder == KillsPerFolder)
            {
                folder = NewFolder();
                inFolder = 0;
            }

            if (i % 50 == 0)
            {
                output.WriteLine($"{i} kills...");
            }
        }

        figures.Print(output);
        return figures.Failed ? 1 : 0;
    }

    private string NewFolder()
    {
        figures.Folders++;
        return Path.Combine(root, $"data-{figures.Folders}");
    }

    private void KillOnce(string folder, TextWriter output)
    {
        var start = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in (string[])["--headless", "--bot", "--frames", "2000000000", "--seed", random.Next().ToString(CultureInfo.InvariantCulture), "--data-dir", folder])
        {
            start.ArgumentList.Add(arg);
        }

        using var run = new Process { StartInfo = start };
        DataReceivedEventHandler alarm = (_, e) =>
        {
            if (e.Data != null && (e.Data.StartsWith("[warning]") || e.Data.StartsWith("[error]") || e.Data.Contains("Exception")))
            {
                lock (figures)
                {
                    figures.Alarming.Add(e.Data);
                }
            }
        };
        run.OutputDataReceived += alarm;
        run.ErrorDataReceived += alarm;
        run.Start();
        run.BeginOutputReadLine();
        run.BeginErrorReadLine();

        // From the start on: kills land while the game loads, plays and saves.
        Thread.Sleep(random.Next(LongestRunMilliseconds));
        if (run.HasExited)
        {
            figures.EndedBeforeKill++;
        }
        else if (random.Next(2) == 0)
        {
            figures.SigTerms++;
            _ = kill(run.Id, SigTerm);
            if (run.WaitForExit(TimeSpan.FromSeconds(20)))
            {
                run.WaitForExit();
                figures.CountTermExit(run.ExitCode);
            }
            else
            {
                output.WriteLine("the game did not quit within 20 s of SIGTERM");
                figures.HungAfterTerm++;
                run.Kill();
            }
        }
        else
        {
            figures.SigKills++;
            run.Kill();
        }

        run.WaitForExit();
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);
}
