namespace Tundrel.Balance;

/// <summary>One run on the chart: its samples, its title and, for a day, the stretch the game was closed.</summary>
public sealed record BalanceColumn(IReadOnlyList<BalanceSample> Samples, string Title, (int From, int To)? Closed = null);
