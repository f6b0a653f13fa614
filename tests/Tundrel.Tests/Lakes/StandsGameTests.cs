using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Interact;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Lakes;

/// <summary>The shop stands of every lake, as the fisherman's own relays reach them.</summary>
public class StandsGameTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Standing_anywhere_on_a_stand_s_planks_reaches_its_shop(int lake)
    {
        using var game = new LakeGame(folder.Directory, LakeGame.FirstLevelOf(lake));
        game.Host.PressPlay();
        game.Host.Step(60);
        var him = Scenes.FindFirst<Fisherman>()!;
        var reached = new List<IInteractable<Fisherman>>();
        foreach (var relay in him.SceneObject.GetComponentsInChildren<FishermanInteractStay>().Where(r => r.compareTag == GameTags.SHOP))
        {
            relay.OnInteract.Add(reached.Add);
        }

        var shops = Scenes.GetByName(LakeGame.SceneOf(lake))!.Roots.Select(o => o.GetComponent<Shop>()).OfType<Shop>().ToList();
        Assert.Equal(3, shops.Count);
        foreach (var shop in shops)
        {
            // The planks' outer edge, a hand's breadth in: each corner and the middle of each side.
            var planks = shop.SceneObject.GetComponentsInChildren<MeshRenderer>().Single(r => r.SceneObject.Name == "Landing rim").Transform.LocalScale;
            var half = new Vector2(planks.X, planks.Z) * 0.5f - new Vector2(0.1f);
            foreach (var (x, z) in new[] { (-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1) })
            {
                var spot = shop.Transform.TransformPoint(new Vector3(x * half.X, 0f, z * half.Y));
                him.Transform.Position = spot;
                reached.Clear();
                game.Host.Step(4); // the contact begins, then stays
                Assert.True(reached.Contains(shop), $"on the planks of the {shop.SceneObject.Name} of lake {lake} at {spot}, nothing");
            }
        }

        Assert.Empty(folder.Log.Errors);
    }
}
