/// <summary>The work state of a plot of ice; HOLED and PRE mean it is busy.</summary>
public enum IceLandState
{
    SNOWY = 0,
    CLEAR = 1,
    HOLED = 2,
    PRE = 3,
}
