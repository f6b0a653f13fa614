using System.Numerics;
using Tundrel.Engine;
using static VantorGames.Tundrel.Levels.Looks.LookParts;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// A power ice drill standing on the ice: the auger (shared by every level, it spins) and one motor
/// body with a handlebar per level. Built in the frame of the drill's tool root, whose origin is
/// the auger's tip on the ice, right below his hands.
/// </summary>
internal static class DrillModel
{
    /// <summary>Height of the handlebar above the tip, where the drilling pose puts his hands.</summary>
    public const float BarHeight = 0.815f;

    private const float ShaftTop = 0.66f;
    private const int Flights = 16;

    private static readonly Mesh Shaft = Mesh.Cylinder(0.028f, 1f, 8);
    private static readonly Mesh Flight = Mesh.Box(0.17f, 0.014f, 0.05f);
    private static readonly Mesh Point = Mesh.Cone(0.05f, 0.1f, 6);
    private static readonly Mesh Block = Mesh.Box();
    private static readonly Mesh Bar = Mesh.Cylinder(0.022f, 1f, 8);
    private static readonly Mesh Grip = Mesh.Cylinder(0.034f, 1f, 8);
    private static readonly Mesh Tank = Mesh.Cylinder(0.07f, 1f, 10);

    /// <summary>The auger: a shaft wound with a spiral of blades, its point at the root's origin.</summary>
    public static SceneObject BuildBit(Transform root)
    {
        var bit = Pivot(root, "Auger", Vector3.Zero);
        var steel = ToolTrim.Steel;
        Add(bit, "Shaft", Shaft, new Vector3(0f, ShaftTop * 0.5f, 0f), new Vector3(1f, ShaftTop, 1f), steel);
        Add(bit, "Point", Point, new Vector3(0f, 0.04f, 0f), Vector3.One, MathUtil.Euler(180f, 0f, 0f), steel);
        for (var i = 0; i < Flights; i++)
        {
            var y = 0.05f + i * 0.028f;
            Add(bit, "Flight", Flight, new Vector3(0f, y, 0f), Vector3.One, MathUtil.Euler(0f, i * 37f, 14f), steel);
        }

        return bit.SceneObject;
    }

    /// <summary>The motor and handlebar of one level; the higher the level, the larger, brighter and more banded.</summary>
    public static SceneObject BuildBody(Transform root, int level, int levels)
    {
        var trim = ToolTrim.Of(level, levels);
        var model = Pivot(root, "Drill Level " + level, Vector3.Zero);
        var w = 0.3f * trim.Scale;
        var d = 0.32f * trim.Scale;
        const float motorBottom = ShaftTop - 0.1f;
        const float motorHeight = 0.26f;

        // The motor hangs in front of the bar, so his hands and the bar stay clear of it.
        var front = d * 0.5f + 0.03f;
        Add(model, "Motor", Block, new Vector3(0f, motorBottom + motorHeight * 0.5f, front), new Vector3(w, motorHeight, d), trim.Body);
        Add(model, "Engine", Block, new Vector3(0f, motorBottom + 0.05f, front), new Vector3(w * 1.06f, 0.1f, d * 0.8f), LookPalette.Metal);
        for (var i = 0; i < trim.Bands; i++)
        {
            Add(model, "Band", Block, new Vector3(0f, motorBottom + 0.14f + i * 0.035f, front), new Vector3(w * 1.04f, 0.016f, d * 1.04f), trim.Band);
        }

        Add(model, "Tank", Tank, new Vector3(0f, motorBottom + motorHeight + 0.035f, front + 0.04f), new Vector3(1.3f, 0.07f, 1.3f), trim.Band);
        Add(model, "Collar", Grip, new Vector3(0f, motorBottom - 0.02f, 0f), new Vector3(1.2f, 0.05f, 1.2f), trim.Metal);
        Add(model, "Gearbox", Block, new Vector3(0f, motorBottom + 0.02f, front * 0.5f), new Vector3(0.1f, 0.08f, front + 0.05f), trim.Metal);

        // The bar runs across his front, its grips under his mittens.
        var across = MathUtil.Euler(0f, 0f, 90f);
        Add(model, "Handlebar", Bar, new Vector3(0f, BarHeight, 0f), new Vector3(1f, 0.62f, 1f), across, trim.Metal);
        Add(model, "Stem", Bar, new Vector3(0f, (BarHeight + motorBottom) * 0.5f, 0f), new Vector3(1.3f, BarHeight - motorBottom, 1.3f), trim.Metal);
        foreach (var side in new[] { -1f, 1f })
        {
            Add(model, "Grip", Grip, new Vector3(side * 0.25f, BarHeight, 0f), new Vector3(1f, 0.14f, 1f), across, LookPalette.Boots);
        }

        model.SceneObject.SetActive(level == 0);
        return model.SceneObject;
    }
}
