/*
 * Serves the save tests as an asset whose file layout is known: the base class's fields come
 * first, then these in the order they are declared, so moving or adding a field changes the list
 * of names that SavedFormatTests expects.
 */
using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.SaveData;

/// <summary>One field of every kind a saved data asset can hold, plus members that must not be saved.</summary>
public sealed class SampleAsset : SampleBase
{
    public static int shared = 7;

    public readonly int fixedValue = 3;
    public bool flag;
    public float speed = 1.5f;
    public float[] sizes = [0.5f, 1f];
    public List<int> costs = [10, 20, 30];
    public CurrencyType kind = CurrencyType.FISH_1;
    public Currency price = new(CurrencyType.GOLD, 100);
    public Currency[] wallet = [new(CurrencyType.GOLD, 1), new(CurrencyType.FISH_0, 2)];
    public Vector3 offset = new(1f, 2f, 3f);
    public Quaternion turn = Quaternion.Identity;
    public SampleAsset? other;
    public SampleAsset[] neighbours = [];
    public Template? template;
    public string title = "Shipped";
    /// <summary>
    /// Left out of the file because it is private and has no [Saved], unlike the secret field of
    /// the base class.
    /// </summary>
    private int notSaved = 5;

    public event Action? Changed;

    public int Property { get; set; } = 9;

    public int NotSaved
    {
        get => notSaved;
        set => notSaved = value;
    }

    public void RaiseChanged() => Changed?.Invoke();
}
