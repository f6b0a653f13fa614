using Tundrel.Engine;
using VantorGames.Tundrel.Bot;

namespace Tundrel.Tests.Bot;

/// <summary>
/// Every line of the log with what the bot was about as it was written, so that a test sees what the
/// bot did, and in which order with the game's own lines, without reading the bot's own wording.
/// </summary>
internal sealed class PlanDiary : ILogSink, IDisposable
{
    private readonly LakeBot bot;
    private readonly List<(string Message, BotPlan Plan, int Decision)> entries = new();

    public PlanDiary(LakeBot bot)
    {
        this.bot = bot;
        Log.AddSink(this);
    }

    /// <summary>Each line, the plan the bot was at, and how many decisions it had taken by then.</summary>
    public IReadOnlyList<(string Message, BotPlan Plan, int Decision)> Entries => entries;

    /// <summary>How many times the bot decided on the plan (each decision also writes a line of its own).</summary>
    public int Decided(BotPlan plan) => entries.Where(e => e.Plan == plan).Select(e => e.Decision).Distinct().Count();

    /// <summary>Where the bot first went about the plan: the first line written while it was at it, or -1.</summary>
    public int FirstDuring(BotPlan plan) => entries.FindIndex(e => e.Plan == plan);

    /// <summary>Where the line was first written, or -1.</summary>
    public int First(string line) => entries.FindIndex(e => e.Message == line);

    public void Write(in LogEntry entry) => entries.Add((entry.Message, bot.Plan, bot.Decisions));

    public void Dispose() => Log.RemoveSink(this);
}
