using System.Numerics;
using Tundrel.Engine;
using static VantorGames.Tundrel.Levels.Looks.LookParts;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>The drill's snow spray: a handful of white puffs animated by a <see cref="SnowSpray"/>.</summary>
public static class SnowSprayLook
{
    private const int Puffs = 7;

    private static readonly Mesh Puff = Mesh.Sphere(0.09f, 7, 5);

    /// <summary>Builds the spray under <paramref name="parent"/> at <paramref name="localPosition"/>, hidden until something shows it.</summary>
    public static SceneObject Build(Transform parent, Vector3 localPosition)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = Pivot(parent, "Snow Spray", localPosition);
        var puffs = new Transform[Puffs];
        for (var i = 0; i < Puffs; i++)
        {
            puffs[i] = Add(root, "Puff", Puff, Vector3.Zero, LookPalette.Wool).Transform;
        }

        root.SceneObject.AddComponent<SnowSpray>().Bind(puffs);
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}
