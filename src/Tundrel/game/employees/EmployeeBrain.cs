using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.SaveData;

/// <summary>
/// An employee's saved level (0 while not hired) and its walking tuning. The level only decides
/// whether it is hired and what the next level costs.
/// </summary>
public class EmployeeBrain : Upgradable
{
    [Saved, Progress]
    private int level;

    /// <summary>Multiplies the unit input toward its target.</summary>
    public float speed = 1f;

    /// <summary>From the plot's centre to where it waits while the plot is busy.</summary>
    public Vector3 idleOffset;

    public Quaternion idleRotation = Quaternion.Identity;

    public override int Level
    {
        get => level;
        set => level = value;
    }

    protected override void CheckLoadedValues(SavedValueCheck check)
    {
        var before = check.Before<EmployeeBrain>();
        check.Amount(ref speed, before.speed, "the walking speed");
        check.Finite(ref idleOffset, before.idleOffset, "the waiting place");
        check.Finite(ref idleRotation, before.idleRotation, "the waiting turn");
        base.CheckLoadedValues(check);
    }
}
