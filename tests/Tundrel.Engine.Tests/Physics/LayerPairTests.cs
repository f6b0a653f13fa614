/*
 * Checks that pairs of layers can be told to ignore each other, and that the setting affects
 * pairing but not ray queries. Fish builds overlapping trigger bodies on one layer. The tests
 * change the ignore setting or an object's layer between steps and read from the reports which
 * pairs began, stayed or ended.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Physics;

public class LayerPairTests
{
    private const int FishLayer = 8;

    private static SceneObject Fish(PhysicsFixture f, string name, Vector3 at)
    {
        var fish = f.Object(name, at);
        fish.Layer = FishLayer;
        PhysicsFixture.Kinematic(fish);
        PhysicsFixture.Shape<SphereCollider>(fish, trigger: true);
        return fish;
    }

    /// <summary>
    /// Sorts by ordinal value, so the assertions depend on which reports arrive and not on the
    /// order in which pairs are handled.
    /// </summary>
    private static string[] Sorted(List<string> reports) => reports.Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void A_layer_that_ignores_itself_pairs_with_other_layers_only_until_it_is_resumed()
    {
        using var f = new PhysicsFixture();
        Engine.Physics.IgnoreLayerCollision(FishLayer, FishLayer);
        Fish(f, "a", Vector3.Zero);
        Fish(f, "b", new Vector3(0.2f, 0, 0));
        // The player starts 50 units away, so the first step tests the two fish alone: they are
        // 0.2 apart and overlap, yet must stay silent.
        var player = f.Object("player", new Vector3(50, 0, 0));
        PhysicsFixture.Kinematic(player);
        PhysicsFixture.Shape<CapsuleCollider>(player, trigger: false);
        Assert.Empty(f.StepAndTake());
        Assert.True(Engine.Physics.GetIgnoreLayerCollision(FishLayer, FishLayer));

        player.Transform.Position = new Vector3(0.1f, 0, 0);
        Assert.Equal(["a begin player", "b begin player", "player begin a", "player begin b"], Sorted(f.StepAndTake()));

        // Resuming takes effect at the next step. The fish pair begins, while the pairs with the
        // player, already running, go on with stay.
        Engine.Physics.IgnoreLayerCollision(FishLayer, FishLayer, ignore: false);
        Assert.Equal(["a begin b", "a stay player", "b begin a", "b stay player", "player stay a", "player stay b"], Sorted(f.StepAndTake()));
    }

    [Fact]
    public void Changing_an_objects_layer_moves_its_colliders_between_pairing_and_ignored()
    {
        using var f = new PhysicsFixture();
        Engine.Physics.IgnoreLayerCollision(FishLayer, 0);
        var fish = Fish(f, "fish", Vector3.Zero);
        var hole = f.Object("hole", Vector3.Zero);
        PhysicsFixture.Shape<BoxCollider>(hole, trigger: true);
        Assert.Empty(f.StepAndTake());

        fish.Layer = 3;
        Assert.Equal(["fish begin hole", "hole begin fish"], Sorted(f.StepAndTake()));

        // Going back to an ignored layer closes the running pair with an end report on both sides;
        // it is not dropped silently.
        fish.Layer = FishLayer;
        Assert.Equal(["fish end hole", "hole end fish"], Sorted(f.StepAndTake()));
        // The mask has only bit 8 set, and the fish is still hit although its layer ignores the
        // layer of the hole.
        Assert.True(Engine.Physics.Raycast(new Ray(new Vector3(0, 5, 0), -Vector3.UnitY), 10f, 1 << FishLayer, out var hit));
        Assert.Equal("fish", hit.Collider.Name);
    }

    /// <summary>
    /// One row breaks the first argument and the other the second, so both are range-checked.
    /// Layers 0 to 31 match the 32 bits of an int mask.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 32)]
    public void Layers_outside_0_to_31_are_refused(int a, int b)
    {
        using var f = new PhysicsFixture();
        Assert.Throws<ArgumentOutOfRangeException>(() => Engine.Physics.IgnoreLayerCollision(a, b));
    }
}
