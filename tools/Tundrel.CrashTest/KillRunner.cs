/*
 * Drives the crash test: Run wipes the root folder, then repeats a cycle of starting this same
 * program in its play mode, ending it at a random moment and having SaveChecker inspect the data
 * folder. The next game continues on that folder until its gold is gone or a problem is found.
 * Both halves add to one KillFigures, which supplies the closing report and the exit code.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tundrel.CrashTest;

/// <summary>
/// Starts the game again and again on one data folder, kills it at a random moment with SIGKILL or
/// SIGTERM, and checks what the next start would see. A folder whose gold is all spent starts over.
/// </summary>
internal sealed partial class KillRunner
{
    private const int SigTerm = 15;
    /// <summary>
    /// Used as the exclusive upper bound of the wait while loading, so that wait is 0 to 199 ms.
    /// </summary>
    private const int ShortestRun = 200;

    private readonly string root;
    private readonly Random random;
    private readonly KillFigures figures = new();
    private readonly SaveChecker checker = new();

    public KillRunner(string root, int seed)
    {
        this.root = Path.GetFullPath(root);
        // A fixed seed repeats the random draws, but not the exact point the game has reached when
        // the kill lands.
        random = new Random(seed);
    }

    public int Run(int kills, TextWriter output)
    {
        if (Directory.Exists(root))
        {
            // Everything under root is lost here, so it must be a folder kept for this test.
            Directory.Delete(root, recursive: true);
        }

        var folder = NewFolder();
        for (var i = 1; i <= kills; i++)
        {
            KillOnce(folder, output);
            // The check also finishes or undoes an interrupted save in the folder, so it has to
            // come before the next game starts there.
            var check = checker.Check(folder, figures);
            if (check.Problem != null)
            {
                output.WriteLine($"kill {i}: {check.Problem}");
            }

            // With no gold left the game has nothing more to pay and save, and a folder with a
            // problem would report it again on each later kill.
            if (check.GoldLeft == 0 || check.Problem != null)
            {
                folder = NewFolder();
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
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Under the dotnet host the process path is the host itself, so the assembly must be its
        // first argument, ahead of play.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(typeof(KillRunner).Assembly.Location);
        }

        start.ArgumentList.Add("play");
        start.ArgumentList.Add(folder);
        var ready = new ManualResetEventSlim();
        using var game = new Process { StartInfo = start };
        game.OutputDataReceived += (_, e) =>
        {
            if (e.Data == "ready")
            {
                ready.Set();
            }
            else if (e.Data != null && (e.Data.StartsWith("[warning]") || e.Data.StartsWith("[error]")))
            {
                // Output arrives on another thread than the one running the kills.
                lock (figures)
                {
                    figures.Alarming.Add(e.Data);
                }
            }
        };
        game.Start();
        game.BeginOutputReadLine();

        // A quarter of the kills land while the game starts and loads, the rest while it plays and saves.
        var whileLoading = random.Next(4) == 0;
        if (whileLoading)
        {
            Thread.Sleep(random.Next(ShortestRun));
        }
        else if (ready.Wait(TimeSpan.FromSeconds(30)))
        {
            Thread.Sleep(random.Next(700));
        }

        var term = random.Next(2) == 0;
        if (game.HasExited)
        {
            figures.EndedBeforeKill++;
        }
        else if (term)
        {
            figures.SigTerms++;
            // Process.Kill sends SIGKILL on Unix, so the polite signal needs the native call.
            _ = kill(game.Id, SigTerm);
            if (!game.WaitForExit(TimeSpan.FromSeconds(20)))
            {
                output.WriteLine("the game did not quit within 20 s of SIGTERM");
                figures.HungAfterTerm++;
                game.Kill();
            }
        }
        else
        {
            figures.SigKills++;
            game.Kill();
        }

        // The overload without a timeout also waits for the redirected output to be drained, so
        // late warnings are in before the check, and ExitCode can be read.
        game.WaitForExit();
        if (term && !whileLoading)
        {
            figures.CountTermExit(game.ExitCode);
        }
        else if (term)
        {
            figures.CountEarlyTermExit(game.ExitCode);
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);
}
