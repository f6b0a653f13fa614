using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.SaveData;

/// <summary>
/// An employee's saved level (0 while not hired) and its walking tuning. The level only decides
/// whether it is hired and what the next level costs.
/// </summary>
public class EmployeeBrain : Upgradable
{
    [Saved]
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
}
