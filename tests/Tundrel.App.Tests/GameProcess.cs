using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tundrel.App.Tests;

/// <summary>The built <c>tundrel</c> program run as a player runs it, its output lines kept as they come.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Process process;
    private readonly BlockingCollection<string> lines = new();

    public GameProcess(params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "tundrel"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                Output.Enqueue(e.Data);
                lines.Add(e.Data);
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                Errors.Enqueue(e.Data);
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public ConcurrentQueue<string> Output { get; } = new();
    public ConcurrentQueue<string> Errors { get; } = new();
    public bool HasExited => process.HasExited;

    /// <summary>Waits for a line of output that matches; false if the game ended or took too long.</summary>
    public bool WaitForLine(Func<string, bool> match)
    {
        var until = DateTime.UtcNow + Patience;
        while (lines.TryTake(out var line, until - DateTime.UtcNow > TimeSpan.Zero ? until - DateTime.UtcNow : TimeSpan.Zero))
        {
            if (match(line))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Waits until the condition holds, looking now and then; false if it never did in time.</summary>
    public static bool WaitUntil(Func<bool> condition)
    {
        var until = DateTime.UtcNow + Patience;
        while (!condition())
        {
            if (DateTime.UtcNow > until)
            {
                return false;
            }

            Thread.Sleep(20);
        }

        return true;
    }

    /// <summary>Sends SIGTERM, as a desktop or a terminal ending the game does.</summary>
    public void Terminate() => Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();

    /// <summary>The exit code once it ends; null if it did not end in time.</summary>
    public int? WaitForExit()
    {
        if (!process.WaitForExit(Patience))
        {
            return null;
        }

        process.WaitForExit(); // the last lines of output
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
        lines.Dispose();
    }
}
