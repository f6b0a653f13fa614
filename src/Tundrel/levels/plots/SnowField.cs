using System.Numerics;
using Tundrel.Engine;
using VantorGames.Painting;
using VantorGames.Tundrel.Levels.Looks;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The paintable snow over a bought plot's ice, inside its rim. Its trigger, tagged for painters,
/// reaches from under the ice to above the fisherman's knees, so a mop's painter anywhere near the
/// ground finds it. Three meshes, each with its own lumps, serve every field of a lake; each also comes
/// lifted into snow on a thinned grid that takes its lumps' normals from a texture, and one flat square
/// serves as swept ice, for fields whose mask is the same all over.
/// </summary>
internal sealed class SnowField
{
    /// <summary>Top of the plot's ice slab, where the field lies.</summary>
    public const float IceTop = 0.1f;

    /// <summary>Height of the snow over the ice.</summary>
    public const float Depth = 0.09f;

    /// <summary>Height of the trigger painters find the field by.</summary>
    public const float TriggerHeight = 1.2f;

    /// <summary>Metres the field keeps in from the plot's edge: the slab's margin and the rim.</summary>
    private const float Inset = 0.075f + 0.35f;

    /// <summary>Just over the ice, so the two never fight for a pixel; the ice's cracks still show through.</summary>
    private const float Lift = 0.012f;

    /// <summary>The plot's rim top, which the snow meets at the field's border.</summary>
    private const float RimTop = 0.14f;

    private const float EdgeHeight = RimTop - IceTop - Lift;

    /// <summary>How far in from the border the snow rises from the rim to its full depth (as the field's vertex stage has it).</summary>
    private const float EdgeSlope = 0.3f;

    private const int Cells = 40;
    private const int Variants = 3;

    private static readonly int DepthId = Shader.PropertyToId("_Depth");
    private static readonly int EdgeHeightId = Shader.PropertyToId("_EdgeHeight");
    private static readonly int FieldSizeId = Shader.PropertyToId("_FieldSize");
    private static readonly int CellsId = Shader.PropertyToId("_Cells");

    private readonly Mesh[] meshes = new Mesh[Variants];
    private readonly Mesh[] snowy = new Mesh[Variants];
    private readonly Material[] snowyLooks = new Material[Variants];
    private readonly Mesh swept;
    private readonly Material material;

    public SnowField(float tileSize)
    {
        Size = tileSize - 2f * Inset;
        for (var v = 0; v < Variants; v++)
        {
            meshes[v] = SnowFieldMesh.Build(Size, Cells, Depth * 0.6f, v);
            var lifted = SnowFieldMesh.Lift(meshes[v], Size, Cells, Depth, EdgeHeight);
            snowy[v] = SnowFieldMesh.Thin(lifted, Size, Cells, EdgeSlope);
            snowyLooks[v] = SnowFieldLook.Snowy(SnowFieldMesh.LumpNormals(lifted, Cells), Cells);
        }

        swept = Mesh.Plane(Size, Size);

        material = new Material(SnowFieldLook.Material) { Name = "Snow field" };
        material.SetFloat(DepthId, Depth);
        material.SetFloat(EdgeHeightId, EdgeHeight);
        material.SetFloat(FieldSizeId, Size);
        material.SetFloat(CellsId, Cells);
    }

    /// <summary>Side of the square field, in metres.</summary>
    public float Size { get; }

    /// <summary>Lays a field on the plot whose contents are <paramref name="contents"/>; <paramref name="variant"/> picks its lumps.</summary>
    public Paintable Build(Transform contents, int variant = 0)
    {
        var obj = new SceneObject("Snow field") { Tag = TriggerPainter.PAINTABLE };
        obj.Transform.SetParent(contents, keepWorldPose: false);
        obj.Transform.LocalPosition = new Vector3(0f, IceTop + Lift, 0f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = meshes[variant % Variants];
        renderer.SharedMaterial = material;
        renderer.Visible = false; // a fresh field is clear all over: the still look shows it
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(Size, TriggerHeight, Size);
        trigger.Center = new Vector3(0f, TriggerHeight * 0.5f - IceTop - Lift, 0f);
        var paintable = obj.AddComponent<Paintable>();
        paintable.tracksMask = true;
        paintable.alphaOnly = true; // the look reads the mask's alpha alone

        var stillObj = new SceneObject("Snow field, still");
        stillObj.Transform.SetParent(obj.Transform, keepWorldPose: false);
        var still = stillObj.AddComponent<MeshRenderer>();
        still.Mesh = snowy[variant % Variants];
        still.SharedMaterial = snowyLooks[variant % Variants];
        var detail = obj.AddComponent<SnowFieldDetail>();
        detail.field = paintable;
        detail.live = renderer;
        detail.still = still;
        detail.snowy = still.Mesh;
        detail.snowyLook = still.SharedMaterial;
        detail.swept = swept;
        return paintable;
    }
}
