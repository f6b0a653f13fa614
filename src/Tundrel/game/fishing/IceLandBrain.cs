/// <summary>The saved state of a plot of ice; kept apart from other plots' data by its class alone.</summary>
public class IceLandBrain : LandBrain
{
}
