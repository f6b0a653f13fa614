using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// What a plot shows, built of primitives: a clean ice slab with a snow rim, cracks and snow mounds
/// once bought, and while it is for sale a tinted snow tile in a dashed gold frame with a round pay
/// pad in its middle and the price sign beside the pad. One set of meshes and materials serves every
/// plot of a lake.
/// </summary>
internal sealed class PlotLooks
{
    /// <summary>Metres round the plot's centre where standing pays.</summary>
    public const float PadRadius = 0.8f;

    private const int Variants = 3;
    private const float SignHeight = 0.9f;

    /// <summary>
    /// Where the sign stands from the pad's centre, on its right: to the side, so its price shows beside
    /// the fisherman paying, and a little back, so the price of the plot in front still shows above what
    /// lies along the foot of the screen.
    /// </summary>
    private static readonly Vector3 SignAt = new(PadRadius + 1.2f, 0f, 0.9f);

    private const float PadRim = 0.1f;

    private static readonly Mesh Unit = Mesh.Box();
    private static readonly Mesh Ball = Mesh.Sphere();
    private static readonly Mesh Post = Mesh.Cylinder(0.07f, SignHeight);
    private static readonly Mesh Board = Mesh.Box(1.1f, 0.6f, 0.08f);
    private static readonly Mesh Coin = Mesh.Cylinder(0.2f, 0.05f);
    private static readonly Mesh Disc = Mesh.Cylinder(1f, 1f, 32);

    /// <summary>
    /// Materials by hex text, filled by Paint on first use. Parts of one colour share a material,
    /// so changing it recolours them on every plot.
    /// </summary>
    private readonly Dictionary<string, Material> palette = new(StringComparer.Ordinal);
    private readonly float tile;
    private readonly Mesh rim;
    private readonly Mesh frame;
    private readonly Mesh[] cracks = new Mesh[Variants];
    private readonly Mesh[] mounds = new Mesh[Variants];

    public PlotLooks(float tileSize)
    {
        tile = tileSize;
        rim = Rim(tileSize);
        frame = Frame(tileSize);
        for (var v = 0; v < Variants; v++)
        {
            cracks[v] = Cracks(tileSize, v);
            mounds[v] = Mounds(tileSize, v);
        }
    }

    /// <summary>Where the price label sits: on the sign's board, on the pad's left (-1) or right (1).</summary>
    public static Vector3 LabelPoint(int side) => Sign(side) + new Vector3(0f, SignHeight, 0f);

    /// <summary>The bought plot's contents; <paramref name="variant"/> picks its cracks and mounds.</summary>
    public SceneObject Contents(Transform plot, int variant)
    {
        var root = Group("Contents", plot);
        var slab = tile - 0.15f;
        // Raising the slab by half its height puts its top at 0.1, the level that Cracks and
        // SnowField.IceTop count on.
        Part("Ice", Unit, Paint("#CFEAF7"), root, new Vector3(0f, 0.05f, 0f), new Vector3(slab, 0.1f, slab));
        Part("Snow rim", rim, Paint("#F4F8FB"), root, Vector3.Zero, Vector3.One);
        // The remainder wraps large numbers, so 4 picks shape 1; a negative variant can give a
        // negative index, which throws.
        Part("Cracks", cracks[variant % Variants], Paint("#93C3DF"), root, Vector3.Zero, Vector3.One);
        Part("Snow mounds", mounds[variant % Variants], Paint("#FBFDFF"), root, Vector3.Zero, Vector3.One).CastsBlobShadow = true;
        return root.SceneObject;
    }

    /// <summary>
    /// The display of a plot for sale, its sign on the pad's left (-1) or right (1); <paramref name="fill"/>
    /// is the part of its pay pad that grows as the price is paid.
    /// </summary>
    public SceneObject Payment(Transform plot, int side, out Transform fill)
    {
        var root = Group("Payment", plot);
        var snow = tile - 0.3f;
        Part("Snow", Unit, Paint("#DDE7F1"), root, new Vector3(0f, 0.03f, 0f), new Vector3(snow, 0.06f, snow));
        Part("Frame", frame, Paint("#F6C445"), root, Vector3.Zero, Vector3.One);

        var pad = Group("Pay Pad", root);
        Part("Pad rim", Disc, Paint("#E8A317"), pad, new Vector3(0f, 0.07f, 0f), new Vector3(PadRadius, 0.02f, PadRadius));
        Part("Pad", Disc, Paint("#FFF3C9"), pad, new Vector3(0f, 0.08f, 0f), new Vector3(PadRadius - PadRim, 0.02f, PadRadius - PadRim));
        fill = Group("Pad fill", pad);
        fill.LocalPosition = new Vector3(0f, 0.09f, 0f);
        Part("Gold", Disc, Paint("#F6C445"), fill, Vector3.Zero, new Vector3(PadRadius - PadRim, 0.02f, PadRadius - PadRim));

        var sign = Group("Price Sign", root);
        sign.LocalPosition = Sign(side);
        Part("Sign post", Post, Paint("#8A5A3B"), sign, new Vector3(0f, SignHeight * 0.5f, 0f), Vector3.One).CastsBlobShadow = true;
        Part("Sign", Board, Paint("#F6C445"), sign, new Vector3(0f, SignHeight, -0.08f), Vector3.One);
        Part("Coin", Coin, Paint("#E8A317"), sign, new Vector3(0f, SignHeight, -0.14f), Vector3.One, MathUtil.Euler(90f, 0f, 0f));

        // A little jolt of the sign for every coin paid into the plot.
        var punch = sign.SceneObject.AddComponent<ScaleBouncingTween>();
        punch.endValue = new Vector3(0.18f, 0.25f, 0.18f);
        punch.duration = 0.3f;
        punch.vibrato = 6;
        punch.elasticity = 0.5f;
        punch.easing = Ease.OutQuad;
        return root.SceneObject;
    }

    private static Vector3 Sign(int side) => SignAt with { X = SignAt.X * side };

    private static Transform Group(string name, Transform parent)
    {
        var t = new SceneObject(name).Transform;
        t.SetParent(parent, keepWorldPose: false);
        return t;
    }

    private static MeshRenderer Part(string name, Mesh mesh, Material material, Transform parent, Vector3 position, Vector3 scale,
        Quaternion? rotation = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorldPose: false);
        obj.Transform.LocalPosition = position;
        // The parameter is nullable because a default Quaternion is all zeros, which is not a
        // valid rotation.
        obj.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    private Material Paint(string hex)
    {
        if (!palette.TryGetValue(hex, out var material))
        {
            material = new Material(Shader.Lit) { Name = "Plot " + hex, Color = Color.FromHex(hex) };
            palette.Add(hex, material);
        }

        return material;
    }

    /// <summary>
    /// Row-vector order: size, then turn, then move. With the move first, the position would be
    /// scaled and turned as well.
    /// </summary>
    private static Matrix4x4 Place(Vector3 size, Vector3 position, float yawDegrees = 0f) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(yawDegrees * MathUtil.Deg2Rad) * Matrix4x4.CreateTranslation(position);

    /// <summary>A low bank of snow along the four edges of the slab.</summary>
    private static Mesh Rim(float tile)
    {
        const float width = 0.35f;
        const float height = 0.14f;
        var half = (tile - 0.15f) * 0.5f;
        var edge = half - width * 0.5f;
        var along = new Vector3(half * 2f, height, width);
        // The banks along X take the corners, so these two are shorter by both widths and meet
        // them without overlap. For a tile of 6 the lengths are 5.85 and 5.15. The tile must be
        // wider than 0.85, or this length is no longer positive.
        var across = new Vector3(width, height, half * 2f - width * 2f);
        return Mesh.Combine("Snow rim",
            (Unit, Place(along, new Vector3(0f, height * 0.5f, edge))),
            (Unit, Place(along, new Vector3(0f, height * 0.5f, -edge))),
            (Unit, Place(across, new Vector3(edge, height * 0.5f, 0f))),
            (Unit, Place(across, new Vector3(-edge, height * 0.5f, 0f))));
    }

    /// <summary>Gold dashes round the edge of a plot for sale.</summary>
    private static Mesh Frame(float tile)
    {
        const float dash = 0.6f;
        const float pitch = 1f;
        var edge = tile * 0.5f - 0.3f;
        // Whole dashes that fit on one side, at least one. For a tile of 6, edge is 2.7, so 5.4
        // gives 5 dashes, centred at -2, -1, 0, 1 and 2.
        var count = Math.Max(1, (int)MathF.Floor(edge * 2f / pitch));
        var first = -(count - 1) * pitch * 0.5f;
        var parts = new List<(Mesh, Matrix4x4)>(count * 4);
        for (var i = 0; i < count; i++)
        {
            var at = first + i * pitch;
            parts.Add((Unit, Place(new Vector3(dash, 0.08f, 0.16f), new Vector3(at, 0.07f, edge))));
            parts.Add((Unit, Place(new Vector3(dash, 0.08f, 0.16f), new Vector3(at, 0.07f, -edge))));
            parts.Add((Unit, Place(new Vector3(0.16f, 0.08f, dash), new Vector3(edge, 0.07f, at))));
            parts.Add((Unit, Place(new Vector3(0.16f, 0.08f, dash), new Vector3(-edge, 0.07f, at))));
        }

        return Mesh.Combine("Frame", [.. parts]);
    }

    /// <summary>A zigzag crack or two in the ice, different for each variant.</summary>
    private static Mesh Cracks(float tile, int variant)
    {
        // The crack positions and lengths below are written for a tile of 6, where this factor is
        // 1.
        var s = tile / 6f;
        (Vector3 At, float Length, float Yaw)[] lines = variant switch
        {
            0 => [(new(-1.1f, 0f, 0.8f), 1.4f, 30f), (new(-0.2f, 0f, 0.35f), 1.1f, -25f), (new(1.2f, 0f, -1.3f), 0.9f, 70f)],
            1 => [(new(0.9f, 0f, 1.0f), 1.3f, -40f), (new(1.6f, 0f, 0.2f), 0.9f, 15f)],
            _ => [(new(-1.4f, 0f, -0.9f), 1.2f, 60f), (new(-0.7f, 0f, -0.2f), 1f, 5f), (new(0.6f, 0f, 1.5f), 0.8f, -60f)],
        };

        // Thickness, width and lift stay unscaled, as the slab's height does not depend on the
        // tile. Each strip spans 0.095 to 0.115, so its underside is sunk in the ice and its top
        // shows.
        return Mesh.Combine("Cracks", lines
            .Select(l => (Unit, Place(new Vector3(l.Length * s, 0.02f, 0.07f), l.At * s + new Vector3(0f, 0.105f, 0f), l.Yaw)))
            .ToArray());
    }

    /// <summary>Flattened heaps of snow left at the sides of the slab.</summary>
    private static Mesh Mounds(float tile, int variant)
    {
        var s = tile / 6f;
        var corner = variant switch
        {
            0 => new Vector3(1.9f, 0f, 1.8f),
            1 => new Vector3(-1.8f, 0f, -1.9f),
            _ => new Vector3(1.8f, 0f, -1.7f),
        } * s;
        // The signs move the smaller heap inward along X and slightly outward along Z, whichever
        // corner is used. For variant 0 and a tile of 6, the corner (1.9, 1.8) puts it at (1.3,
        // 2.0).
        var side = new Vector3(MathF.Sign(corner.X) * -0.6f, 0f, MathF.Sign(corner.Z) * 0.2f) * s;
        return Mesh.Combine("Snow mounds",
            (Ball, Place(new Vector3(0.9f, 0.35f, 0.8f) * s, corner + new Vector3(0f, 0.12f, 0f))),
            (Ball, Place(new Vector3(0.55f, 0.25f, 0.5f) * s, corner + side + new Vector3(0f, 0.1f, 0f))));
    }
}
