namespace Tundrel.Balance;

/// <summary>The economy at the end of one game minute of the bot's run.</summary>
public readonly record struct BalanceSample(
    int Minute,
    int Gold,
    int Fish0,
    int Fish1,
    int Fish2,
    int PlotsBought,
    int DrillLevel,
    int MopLevel,
    int Employees);
