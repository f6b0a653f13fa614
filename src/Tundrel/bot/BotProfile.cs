namespace VantorGames.Tundrel.Bot;

/// <summary>
/// How the bot plays: the steady bot that weighs its purchases, or a newcomer who plays as the
/// lake shows him, the measure of the early game. Both walk straight at what they go for.
/// </summary>
/// <param name="Name">Names the profile in the log and the balance figures.</param>
/// <param name="Pause">Game seconds he stands still at each new decision before acting on it.</param>
/// <param name="SellsEveryCatch">Takes the fish to the hut as soon as they make a batch, not only when they buy something.</param>
/// <param name="PlotShare">A plot for sale comes before a shop's offer while it costs less than this share of it.</param>
public sealed record BotProfile(string Name, float Pause, bool SellsEveryCatch, int PlotShare)
{
    /// <summary>Acts at once, sells when the fish make up what it saves for, and keeps dear plots for later.</summary>
    public static readonly BotProfile Steady = new("bot", 0f, false, 3);

    /// <summary>Looks about a second before each thing he does, sells at each visit and buys the cheapest thing he sees.</summary>
    public static readonly BotProfile Newcomer = new("newcomer", 1f, true, 1);
}
