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

    /// <summary>
    /// Every point of a stand's planks, and every point before it where the stand's sign hides his
    /// boots so that he looks as if he stood on them, puts the fisherman at the stand.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void On_a_stand_s_planks_or_with_its_sign_over_his_boots_he_is_at_the_stand(int lake)
    {
        using var game = new LakeGame(folder, LakeGame.FirstLevelOf(lake));
        game.Run.PressPlay();
        game.Run.Step(60);
        var him = Scenes.FindFirst<Fisherman>()!;
        var reached = new List<IInteractable<Fisherman>>();
        foreach (var relay in him.SceneObject.GetComponentsInChildren<FishermanInteractStay>().Where(r => r.compareTag == GameTags.SHOP))
        {
            relay.OnInteract.Add(reached.Add);
        }

        var shops = Scenes.GetByName(LakeGame.SceneOf(lake))!.Roots.Select(o => o.GetComponent<Shop>()).OfType<Shop>().ToList();
        Assert.Equal(3, shops.Count);
        var hidden = 0;
        foreach (var shop in shops)
        {
            var planks = shop.SceneObject.GetComponentsInChildren<MeshRenderer>().Single(r => r.SceneObject.Name == "Landing rim").Transform.LocalScale;
            var half = new Vector2(planks.X, planks.Z) * 0.5f - new Vector2(0.1f); // a hand's breadth in from the edge
            var follow = shop.GetComponent<WorldLabel>()!;
            var sign = follow.label!;
            bool StandsAt(Vector3 local)
            {
                him.Transform.Position = shop.Transform.TransformPoint(local);
                reached.Clear();
                game.Run.Step(4); // the contact begins, then stays
                return reached.Contains(shop);
            }

            foreach (var (x, z) in new[] { (-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1) })
            {
                Assert.True(StandsAt(new Vector3(x * half.X, 0f, z * half.Y)), $"on the planks of the {shop.SceneObject.Name} of lake {lake} at ({x}, {z}), nothing");
            }

            for (var before = 0f; before < 2f; before += 0.1f)
            {
                var at = StandsAt(new Vector3(0f, 0f, -planks.Z * 0.5f - before));
                var boots = Camera.Main!.WorldToScreenPoint(him.Transform.Position);
                if (follow.Placed && sign.Contains(new Vector2(boots.X, boots.Y))) // where it stands, shown or kept back from over him
                {
                    hidden++;
                    Assert.True(at, $"{before:F1} m before the {shop.SceneObject.Name} of lake {lake}, its sign hides his boots, but he is not at it");
                }
            }
        }

        Assert.True(hidden > 0, $"no sign of lake {lake} came over his boots"); // the main shop's faces the camera

        Assert.Empty(folder.Log.Errors);
    }
}
