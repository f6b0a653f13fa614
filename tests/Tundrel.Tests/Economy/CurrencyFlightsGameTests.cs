/*
 * Raises one conversion by hand in the booted lake and follows its icon to the HUD. The test
 * counts the children of two counters beforehand, so it can tell that the icon joined the FISH_2
 * counter and not the FISH_0 one. It then steps the game until the icon has arrived, called back
 * and gone.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Looks;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Economy;

/// <summary>The flights as the game wires them to the HUD's counters.</summary>
public sealed class CurrencyFlightsGameTests : IDisposable
{
    private readonly BootedLake lake = new();

    public void Dispose() => lake.Dispose();

    /// <summary>
    /// Single throws unless exactly one icon matches. The two names form one pattern, so the check
    /// on the parent's name holds for both.
    /// </summary>
    private static Transform CounterIcon(CurrencyType type) =>
        Scenes.GetByName(PersistentScene.Name)!.Roots
            .SelectMany(r => r.GetComponentsInChildren<CounterPunch>(includeInactive: true))
            .Single(p => p.Transform.Parent!.SceneObject.Name == type.ToString() && p.SceneObject.Name is "Coin" or "Fish").Transform;

    [Fact]
    public void A_catch_flies_one_icon_onto_its_own_counter_where_it_is_removed_and_the_counter_bumps_back_to_size()
    {
        CurrencyManager.Instance!.Add(1, CurrencyType.FISH_2);
        var counter = CounterIcon(CurrencyType.FISH_2);
        var others = CounterIcon(CurrencyType.FISH_0);
        var children = counter.ChildCount;
        var otherChildren = others.ChildCount;
        var arrived = new List<SceneObject>();

        CurrencyWorldToCanvasHandler.OnConversion!(CurrencyType.FISH_2, lake.Fisherman.Transform.Position, arrived.Add);

        Assert.Equal(children + 1, counter.ChildCount);
        // The new icon is expected as the last child; the reference is kept to compare after its
        // removal.
        var icon = counter.GetChild(counter.ChildCount - 1).SceneObject;
        Assert.NotEmpty(icon.GetComponentsInChildren<UIImage>());
        Assert.Equal(otherChildren, others.ChildCount);
        lake.Run.Step(120);

        Assert.Equal([icon], arrived);
        Assert.False(icon.IsAlive());
        VectorAssert.Near(Vector3.One, counter.LocalScale);
    }
}
