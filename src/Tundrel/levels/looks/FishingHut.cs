/*
 * Builds the trading hut and its clutter from a few shared meshes, stretched and placed in the
 * hut's own space. Build sets up a turned pivot, adds the body, door, window and small props under
 * it, and leaves the roof, sign and sled to helpers that work in that same space. What is seen and
 * what blocks the way are separate calls: Add draws a part, while SolidBlock and SolidPost make
 * its footprint solid. A part that moves therefore needs its solid moved with it. LakeLooks also
 * reads Position, to keep snowdrifts more than 7 units away.
 */
using System.Numerics;
using Tundrel.Engine;
using static VantorGames.Tundrel.Levels.Looks.LookParts;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// The wooden hut at the far side of the plots where the shop trades: door and lit window turned
/// towards the plots (and the camera), a snowy roof, a sign with a fish on it, a barrel and crates.
/// The hut, the barrel, the sign post, the crates and the sled are solid; the snow piles are not.
/// </summary>
public static class FishingHut
{
    /// <summary>The middle of the hut's floor; its front faces -Z.</summary>
    public static readonly Vector3 Position = new(0f, 0f, 20.5f);

    /// <summary>On the ice just in front of the door, where a customer stands.</summary>
    public static readonly Vector3 DoorStep = Position + new Vector3(0.9f, 0f, -2.6f);

    /// <summary>
    /// Where the hut's sign post stands, in the hut's own space: out on the ice, with room for the
    /// fisherman to walk between it and the hut and between it and the sled, so it never corners him.
    /// </summary>
    internal static readonly Vector3 SignFoot = new(2f, 0f, Depth * 0.5f + 2.1f);

    private const float Width = 4f;
    /// <summary>
    /// SignFoot is initialised above this line yet reads Depth, which works because a const has its
    /// value at compile time. As a static readonly field it would still be 0 there, and the sign
    /// would stand at z 2.1 instead of 3.7.
    /// </summary>
    private const float Depth = 3.2f;
    private const float WallTop = 2.7f;
    private const float Ridge = 3.9f;

    private static readonly Mesh Block = Mesh.Box();
    /// <summary>
    /// Diameter and height are both 1, so the scale given to Add reads directly as a part's size:
    /// 0.8 across means a radius of 0.4.
    /// </summary>
    private static readonly Mesh Drum = Mesh.Cylinder(0.5f, 1f, 12);
    private static readonly Mesh Ball = Mesh.Sphere(0.5f, 10, 6);
    private static readonly Mesh Tail = Mesh.Cone(0.5f, 1f, 3);
    private static readonly Mesh GableMesh = Gable();

    internal static void Build(Transform parent)
    {
        var hut = Pivot(parent, "Fishing Hut", Position);
        // The half turn sends local (x, z) to world (-x, 20.5 - z). The door at local x -0.9 thus
        // comes out at world x 0.9, in line with DoorStep, which is given in world directions.
        hut.LocalRotation = MathUtil.Euler(0f, 180f, 0f); // built facing +Z
        var front = Depth * 0.5f;

        Add(hut, "Floor", Block, new Vector3(0f, 0.15f, 0f), new Vector3(Width + 0.4f, 0.3f, Depth + 0.4f), LookPalette.DarkWood);
        // Stands on the floor slab: the centre at 1.5 and height of 2.4 span 0.3 up to WallTop.
        Add(hut, "Walls", Block, new Vector3(0f, 0.3f + (WallTop - 0.3f) * 0.5f, 0f), new Vector3(Width, WallTop - 0.3f, Depth),
            LookPalette.Wood).CastsBlobShadow = true;
        // Gives five seams, at 0.75, 1.17, 1.59, 2.01 and 2.43; the next, 2.85, would lie above
        // the walls.
        for (var y = 0.75f; y < WallTop; y += 0.42f)
        {
            // The extra 0.02 lets each seam show 0.01 proud of the wall, so the two surfaces don't
            // coincide and flicker.
            Add(hut, "Plank seam", Block, new Vector3(0f, y, 0f), new Vector3(Width + 0.02f, 0.035f, Depth + 0.02f), LookPalette.DarkWood);
        }

        for (var corner = 0; corner < 4; corner++)
        {
            // The low bit of the corner picks the x side and the high bit the z side: 0 is (-2,
            // -1.6), 3 is (2, 1.6).
            var x = (corner % 2 == 0 ? -1f : 1f) * Width * 0.5f;
            var z = (corner < 2 ? -1f : 1f) * front;
            Add(hut, "Post", Block, new Vector3(x, WallTop * 0.5f + 0.15f, z), new Vector3(0.22f, WallTop - 0.3f, 0.22f), LookPalette.DarkWood);
        }

        // Matches the floor slab, not the walls, so it ends at local z 1.8 and leaves DoorStep,
        // 2.6 out, clear of it.
        SolidBlock(hut, Vector3.Zero, new Vector2(Width + 0.4f, Depth + 0.4f), Quaternion.Identity);
        Add(hut, "Gable", GableMesh, Vector3.Zero, LookPalette.Wood);
        BuildRoof(hut);

        Add(hut, "Door", Block, new Vector3(-0.9f, 1.2f, front + 0.03f), new Vector3(0.95f, 1.75f, 0.08f), LookPalette.DarkWood);
        Add(hut, "Door knob", Ball, new Vector3(-0.55f, 1.15f, front + 0.1f), new Vector3(0.1f), LookPalette.Sign);
        Add(hut, "Window frame", Block, new Vector3(0.9f, 1.65f, front + 0.02f), new Vector3(1.1f, 0.9f, 0.06f), LookPalette.DarkWood);
        // Frame, pane and bar end 0.05, 0.07 and 0.095 in front of the wall; keep that order or
        // one hides the next.
        Add(hut, "Window", Block, new Vector3(0.9f, 1.65f, front + 0.05f), new Vector3(0.9f, 0.7f, 0.04f), LookPalette.Window);
        Add(hut, "Window bar", Block, new Vector3(0.9f, 1.65f, front + 0.08f), new Vector3(0.06f, 0.7f, 0.03f), LookPalette.DarkWood);
        Add(hut, "Window sill", Block, new Vector3(0.9f, 1.17f, front + 0.12f), new Vector3(1.2f, 0.08f, 0.2f), LookPalette.DarkWood);
        Add(hut, "Sill snow", Block, new Vector3(0.9f, 1.24f, front + 0.12f), new Vector3(1.15f, 0.06f, 0.18f), LookPalette.Snow);

        BuildSign(hut, SignFoot);
        Add(hut, "Barrel", Drum, new Vector3(-2.75f, 0.5f, front + 0.3f), new Vector3(0.8f, 1f, 0.8f), LookPalette.Barrel).CastsBlobShadow = true;
        Add(hut, "Barrel rim", Drum, new Vector3(-2.75f, 0.98f, front + 0.3f), new Vector3(0.84f, 0.06f, 0.84f), LookPalette.Metal);
        // The radius is that of the rim, half of 0.84, the barrel's widest part.
        SolidPost(hut, new Vector3(-2.75f, 0f, front + 0.3f), 0.42f);
        BuildSled(hut, new Vector3(3.9f, 0f, 2.9f));
        Add(hut, "Snow pile", SceneryMeshes.Drifts[0], new Vector3(2.1f, 0f, front + 0.25f), new Vector3(0.8f, 1.3f, 0.6f), LookPalette.Snow);
        Add(hut, "Snow pile", SceneryMeshes.Drifts[1], new Vector3(-1.6f, 0f, -front - 0.3f), new Vector3(1.2f, 1.3f, 0.8f), LookPalette.Snow);
        Add(hut, "Crate", Block, new Vector3(-2.8f, 0.35f, -0.6f), new Vector3(0.7f), MathUtil.Euler(0f, 12f, 0f), LookPalette.Wood);
        Add(hut, "Crate", Block, new Vector3(-2.7f, 1.05f, -0.55f), new Vector3(0.7f), MathUtil.Euler(0f, -8f, 0f), LookPalette.Wood);
        Add(hut, "Crate", Block, new Vector3(-2.85f, 0.35f, -1.4f), new Vector3(0.7f), MathUtil.Euler(0f, 30f, 0f), LookPalette.DarkWood);
        // Repeats the lower crate's place and 12 degree turn. The crate stacked on it needs no
        // solid of its own, as it stands almost exactly above.
        SolidBlock(hut, new Vector3(-2.8f, 0f, -0.6f), new Vector2(0.7f, 0.7f), MathUtil.Euler(0f, 12f, 0f));
        SolidBlock(hut, new Vector3(-2.85f, 0f, -1.4f), new Vector2(0.7f, 0.7f), MathUtil.Euler(0f, 30f, 0f));
    }

    private static void BuildRoof(Transform hut)
    {
        var eave = Depth * 0.5f + 0.45f;
        // The pitch from the ridge down to WallTop at the eave, 0.45 beyond the wall: a drop of
        // 1.2 over 2.05, about 30 degrees.
        var slope = MathF.Atan2(Ridge - WallTop, eave) * MathUtil.Rad2Deg;
        var length = MathF.Sqrt(eave * eave + (Ridge - WallTop) * (Ridge - WallTop)) + 0.1f;
        var y = (WallTop + Ridge) * 0.5f + 0.05f;
        for (var side = -1; side <= 1; side += 2)
        {
            // The sign of side mirrors the tilt, so the outer edge of either slab points down.
            var tilt = MathUtil.Euler(slope * side, 0f, 0f);
            var centre = new Vector3(0f, y, eave * 0.5f * side);
            Add(hut, "Roof", Block, centre, new Vector3(Width + 0.7f, 0.14f, length), tilt, LookPalette.Roof);
            var up = Vector3.Transform(Vector3.UnitY, tilt);
            var towardsRidge = Vector3.Transform(-Vector3.UnitZ * side, tilt);
            // Moved 0.22 of the length up the slope and 0.56 long, the snow runs from the slab's
            // ridge end to just past its middle, leaving the lower part bare. Lifted 0.1, it sinks
            // 0.02 into the slab, so no gap shows.
            Add(hut, "Roof snow", Block, centre + up * 0.1f + towardsRidge * (length * 0.22f),
                new Vector3(Width + 0.5f, 0.1f, length * 0.56f), tilt, LookPalette.Snow);
        }

        Add(hut, "Chimney", Block, new Vector3(1.2f, Ridge - 0.1f, -0.7f), new Vector3(0.45f, 1.3f, 0.45f), LookPalette.Stone);
        Add(hut, "Chimney snow", Block, new Vector3(1.2f, Ridge + 0.58f, -0.7f), new Vector3(0.52f, 0.1f, 0.52f), LookPalette.Snow);
    }

    private static void BuildSign(Transform hut, Vector3 foot)
    {
        Add(hut, "Sign post", Drum, foot + new Vector3(0f, 0.9f, 0f), new Vector3(0.14f, 1.8f, 0.14f), LookPalette.DarkWood);
        SolidPost(hut, foot, 0.08f);
        Add(hut, "Sign", Block, foot + new Vector3(0f, 1.75f, 0.08f), new Vector3(1.3f, 0.7f, 0.08f), LookPalette.Sign);
        Add(hut, "Fish", Ball, foot + new Vector3(-0.08f, 1.75f, 0.14f), new Vector3(0.62f, 0.3f, 0.06f), LookPalette.Barrel);
        // The quarter turn lays the cone along the board, so its y scale, 0.26, becomes the tail's
        // length and 0.3 its height.
        Add(hut, "Fish tail", Tail, foot + new Vector3(0.33f, 1.75f, 0.14f), new Vector3(0.3f, 0.26f, 0.05f),
            MathUtil.Euler(0f, 0f, 90f), LookPalette.Barrel);
        Add(hut, "Sign snow", Block, foot + new Vector3(0f, 2.13f, 0.08f), new Vector3(1.32f, 0.06f, 0.12f), LookPalette.Snow);
    }

    private static void BuildSled(Transform hut, Vector3 at)
    {
        var sled = Pivot(hut, "Sled", at);
        sled.LocalRotation = MathUtil.Euler(0f, 60f, 0f);
        for (var side = -1; side <= 1; side += 2)
        {
            Add(sled, "Runner", Block, new Vector3(0.28f * side, 0.05f, 0f), new Vector3(0.05f, 0.06f, 1.5f), LookPalette.Metal);
            // The negative pitch raises the +Z end, curling the runner up at the front.
            Add(sled, "Runner tip", Block, new Vector3(0.28f * side, 0.16f, 0.78f), new Vector3(0.05f, 0.06f, 0.3f),
                MathUtil.Euler(-45f, 0f, 0f), LookPalette.Metal);
            Add(sled, "Strut", Block, new Vector3(0.28f * side, 0.16f, 0f), new Vector3(0.05f, 0.2f, 0.08f), LookPalette.DarkWood);
        }

        // A child of the sled, so it takes on the 60 degree turn and needs none itself. Its 1.8
        // length, longer than the 1.5 runners, takes in the raised tips.
        SolidBlock(sled, Vector3.Zero, new Vector2(0.7f, 1.8f), Quaternion.Identity);
        Add(sled, "Deck", Block, new Vector3(0f, 0.28f, 0f), new Vector3(0.7f, 0.06f, 1.3f), LookPalette.Roof);
        Add(sled, "Deck snow", Block, new Vector3(0f, 0.32f, -0.25f), new Vector3(0.6f, 0.04f, 0.6f), LookPalette.Snow);
    }

    // The triangles under the roof at both ends, as one prism.
    private static Mesh Gable()
    {
        var b = new LowPolyMesh();
        var x = Width * 0.5f;
        var z = Depth * 0.5f;
        var l0 = new Vector3(-x, WallTop, -z);
        var l1 = new Vector3(-x, WallTop, z);
        var l2 = new Vector3(-x, Ridge, 0f);
        var r0 = new Vector3(x, WallTop, -z);
        var r1 = new Vector3(x, WallTop, z);
        var r2 = new Vector3(x, Ridge, 0f);
        b.Triangle(l0, l1, l2, -Vector3.UnitX);
        // Lists its corners in the same order as the left end though it faces the other way, so
        // the last argument has to say which side is out.
        b.Triangle(r0, r1, r2, Vector3.UnitX);
        // The slopes close the prism under the roof slabs; the underside stays open because the
        // walls' top covers it.
        b.Quad(l1, r1, r2, l2, new Vector3(0f, 1f, 1f));
        b.Quad(l0, r0, r2, l2, new Vector3(0f, 1f, -1f));
        return b.Build("Hut gable");
    }
}
