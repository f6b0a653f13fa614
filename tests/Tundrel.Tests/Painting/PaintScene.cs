/*
 * Builds a small painting scene for tests. The constructor registers a scene callback under the
 * given name and loads it, and that callback fills Manager and Field. Tests call AddField
 * themselves when they need a second field or one with another tag.
 */
using System.Numerics;
using Tundrel.Engine;
using VantorGames.Painting;
using VantorGames.Tundrel.Levels.Looks;

namespace Tundrel.Tests.Painting;

/// <summary>A loaded scene with the game's paint manager and one flat paintable field.</summary>
internal sealed class PaintScene
{
    public const float FieldSize = 4f;

    public PaintScene(Vector3 fieldPosition = default, string name = "Paint")
    {
        Scenes.Register(name, _ =>
        {
            Manager = new SceneObject("PaintManager").AddComponent<PaintManager>();
            // The manager needs both shaders to paint: one without them accepts the calls and
            // draws nothing.
            Manager.texturePaint = PaintShaders.Paint;
            Manager.extendIslands = PaintShaders.ExtendIslands;
            Field = AddField("Field", fieldPosition);
        });
        Scenes.Load(name);
    }

    /// <summary>
    /// Set by the scene callback, not by the constructor body, hence the null! start value.
    /// </summary>
    public PaintManager Manager { get; private set; } = null!;

    public Paintable Field { get; private set; } = null!;

    /// <summary>A flat square paintable with a trigger tagged for painters.</summary>
    public static Paintable AddField(string name, Vector3 position, string tag = TriggerPainter.PAINTABLE)
    {
        var obj = new SceneObject(name) { Tag = tag };
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Plane(FieldSize, FieldSize, 8);
        renderer.SharedMaterial = new Material(Shader.Lit);
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // The box covers the whole plane and is 0.2 thick, so a mop just above the surface still
        // overlaps it.
        trigger.Size = new Vector3(FieldSize, 0.2f, FieldSize);
        return obj.AddComponent<Paintable>();
    }
}
