namespace Tundrel.Balance;

/// <summary>
/// The economy at the end of one game minute of the bot's run; earned and caught count every gain
/// since the start. Plots and employees are those of the lake being played, the level's number counts the lakes.
/// </summary>
public readonly record struct BalanceSample(
    int Minute,
    int Gold,
    int GoldEarned,
    int Fish0,
    int Fish1,
    int Fish2,
    int Caught0,
    int Caught1,
    int Caught2,
    int PlotsBought,
    int DrillLevel,
    int MopLevel,
    int Employees,
    int Level);
