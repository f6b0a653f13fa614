using System.Numerics;
using Tundrel.Engine;
using static VantorGames.Tundrel.Levels.Looks.LookParts;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// One level's snow mop: a push head on the ice and a handle up through his hands. Built in the
/// frame of the mop's tool root, which sits at the foot of the handle, level with the ice.
/// </summary>
internal static class MopModel
{
    /// <summary>The handle runs from the head up and back towards him, through both of his hands.</summary>
    public static readonly Vector3 Handle = Vector3.Normalize(new Vector3(-0.55f, 1.2f, -0.8f));

    public const float HandleLength = 1.5f;
    public const float HeadHeight = 0.09f;
    private const float BristleHeight = 0.05f;

    private static readonly Mesh Stick = Mesh.Cylinder(0.03f, 1f, 8);
    private static readonly Mesh Ring = Mesh.Cylinder(0.037f, 1f, 8);
    private static readonly Mesh Block = Mesh.Box();
    private static readonly Mesh Knob = Mesh.Sphere(0.05f, 8, 5);

    /// <summary>How far the head lies below the tool root: the root is at the top of the head, where the handle goes in.</summary>
    public static float FootHeight => HeadHeight + BristleHeight;

    public static SceneObject Build(Transform root, int level, int levels)
    {
        var trim = ToolTrim.Of(level, levels);
        var model = Pivot(root, "Mop Level " + level, Vector3.Zero);

        // The head lies across the handle's way, so it pushes a wide swath.
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, new Vector3(Handle.X, 0f, Handle.Z)));
        var headTurn = MathUtil.Euler(0f, MathF.Atan2(-across.Z, across.X) * MathUtil.Rad2Deg, 0f);
        var width = 0.8f * trim.Scale;
        Add(model, "Head", Block, new Vector3(0f, -HeadHeight * 0.5f, 0f), new Vector3(width, HeadHeight, 0.2f), headTurn, trim.Body);
        Add(model, "Bristles", Block, new Vector3(0f, -HeadHeight - BristleHeight * 0.5f, 0f),
            new Vector3(width * 0.97f, BristleHeight, 0.15f), headTurn, LookPalette.Boots);
        if (trim.Bands > 0)
        {
            Add(model, "Head band", Block, new Vector3(0f, -HeadHeight * 0.5f, 0f), new Vector3(width * 0.3f, HeadHeight * 1.08f, 0.205f),
                headTurn, trim.Band);
        }

        var along = FromUp(Handle);
        Add(model, "Handle", Stick, Handle * (HandleLength * 0.5f), new Vector3(1f, HandleLength, 1f), along, LookPalette.Wood);
        Add(model, "Ferrule", Ring, Handle * 0.05f, new Vector3(1f, 0.1f, 1f), along, trim.Metal);
        for (var i = 0; i < trim.Bands; i++)
        {
            Add(model, "Band", Ring, Handle * (0.35f + i * 0.12f), new Vector3(1f, 0.045f, 1f), along, trim.Band);
        }

        Add(model, "Grip", Ring, Handle * (HandleLength - 0.12f), new Vector3(1f, 0.22f, 1f), along, trim.Body);
        Add(model, "Knob", Knob, Handle * HandleLength, Vector3.One, along, trim.Metal);
        model.SceneObject.SetActive(level == 0);
        return model.SceneObject;
    }

    /// <summary>The rotation that turns +Y onto <paramref name="direction"/>.</summary>
    private static Quaternion FromUp(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f));
        return axis.LengthSquared() < 1e-9f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
