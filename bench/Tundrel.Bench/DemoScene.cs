/*
 * Builds a fixed scene from a few primitive meshes, the same on every load. Load registers Build
 * under the scene name, loads it and hands back the main camera. Build places everything through
 * Part, which makes one object with one renderer, while Fisherman and Penguin group their parts
 * under an empty root. Materials come from a palette that lives for one build and is passed to the
 * helpers as a function.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>
/// A small frozen lake for looking at the renderer and timing it: snow plots, crates, pine trees,
/// penguins, a hut and a fisherman built of primitives: sixty-one meshes.
/// </summary>
public static class DemoScene
{
    public const string SceneName = "Demo";

    /// <summary>
    /// These meshes are shared by all the renderers that use them and by every load; size and shape
    /// come from each object's scale.
    /// </summary>
    private static readonly Mesh Box = Mesh.Box();
    private static readonly Mesh Ball = Mesh.Sphere();
    private static readonly Mesh Pill = Mesh.Capsule();
    private static readonly Mesh Tube = Mesh.Cylinder();
    private static readonly Mesh Spike = Mesh.Cone();
    private static readonly Mesh Plot = Mesh.Plane(4f, 4f);

    /// <summary>Builds the scene into the current run and returns its camera.</summary>
    public static Camera Load()
    {
        Scenes.Register(SceneName, Build);
        Scenes.Load(SceneName);
        // Relies on Build having run by the time Scenes.Load returns.
        return Camera.Main ?? throw new InvalidOperationException("The demo scene has no camera.");
    }

    private static void Build(Scene scene)
    {
        var palette = new Dictionary<string, Material>();
        // Returns one material per hex string, made on first use. Parts of the same colour share
        // it: "#F6C445" paints a crate, the sign and the mop, so changing that material would
        // recolour all three.
        Material Paint(string hex)
        {
            if (!palette.TryGetValue(hex, out var m))
            {
                m = new Material(Shader.Lit) { Name = hex, Color = Color.FromHex(hex) };
                palette.Add(hex, m);
            }

            return m;
        }

        Part("Lake", Mesh.Plane(300f, 300f, 8), Paint("#A9D3EC"), Vector3.Zero, Vector3.One);

        // Snow plots, one of them swept with a hole in it.
        for (var x = -1; x <= 1; x++)
        {
            for (var z = 0; z <= 1; z++)
            {
                // Spacing of 4.4 leaves gaps of 0.4 between plots 4 wide, and the 0.005 lift keeps
                // them from lying in the same plane as the lake.
                var centre = new Vector3(x * 4.4f, 0.005f, 3f + z * 4.4f);
                var swept = x == 0 && z == 0;
                Part("Plot", Plot, Paint(swept ? "#C4E4F5" : "#F4F8FB"), centre, Vector3.One);
                if (swept)
                {
                    Part("Hole", Tube, Paint("#2F6E96"), centre + new Vector3(0.8f, 0f, 0.6f), new Vector3(1.1f, 0.02f, 1.1f));
                }
            }
        }

        // Crates stacked by the shore.
        string[] crateColours = ["#E8604C", "#F6C445", "#5CC8A1", "#4A90D9", "#C98B4F", "#B07CD8"];
        for (var i = 0; i < 9; i++)
        {
            // Three columns (i % 3) by three layers (i / 3), with odd crates set back 0.2. Crate
            // 4, for example, is in the middle column of the second layer, at (-8.35, 1.52, 1.5).
            var pos = new Vector3(-9.5f + i % 3 * 1.15f, 0.5f + i / 3 * 1.02f, 1.5f + i % 2 * 0.2f);
            // Leaves out the last crate, i = 8, so the top layer has two and the stack eight.
            if (i / 3 == 2 && i % 3 == 2)
            {
                continue;
            }

            var crate = Part("Crate", Box, Paint(crateColours[i % crateColours.Length]), pos, Vector3.One);
            // Turns the crates by -9, -3, 3 or 9 degrees in rotation, so the stack looks uneven
            // yet is the same each time.
            crate.Transform.Rotation = MathUtil.Euler(0f, (i % 4 - 1.5f) * 6f, 0f);
            // Just the bottom layer, i = 0 to 2, touches the ice and casts a shadow.
            crate.CastsBlobShadow = i < 3;
        }

        // Pines along the far shore.
        for (var i = 0; i < 7; i++)
        {
            var foot = new Vector3(-13f + i * 4.5f, 0f, 17f + (i % 2) * 2.5f);
            Part("Trunk", Tube, Paint("#7A5230"), foot + new Vector3(0f, 0.5f, 0f), new Vector3(0.35f, 1f, 0.35f));
            // The crown spans heights 0.8 to 4.0 and the trunk 0 to 1, so they overlap by 0.2 and
            // no gap shows.
            var crown = Part("Pine", Spike, Paint(i % 2 == 0 ? "#3E8E6A" : "#4FA37A"), foot + new Vector3(0f, 2.4f, 0f), new Vector3(2.2f, 3.2f, 2.2f));
            crown.CastsBlobShadow = true;
        }

        // The shop hut.
        var hut = new Vector3(9f, 0f, 6f);
        Part("Hut", Box, Paint("#F1E3C8"), hut + new Vector3(0f, 1.1f, 0f), new Vector3(3f, 2.2f, 2.6f)).CastsBlobShadow = true;
        Part("Roof", Spike, Paint("#D64541"), hut + new Vector3(0f, 2.9f, 0f), new Vector3(4.2f, 1.4f, 3.8f));
        // The hut's front wall is at z = -1.3 from its centre; the door and sign are centred just
        // outside it, so their faces stand clear of the wall.
        Part("Door", Box, Paint("#8A5A3B"), hut + new Vector3(-0.4f, 0.7f, -1.31f), new Vector3(0.8f, 1.4f, 0.05f));
        Part("Sign", Box, Paint("#F6C445"), hut + new Vector3(0.8f, 1.6f, -1.32f), new Vector3(0.9f, 0.5f, 0.05f));

        for (var i = 0; i < 5; i++)
        {
            // Integer division moves the last two penguins 3 further back: z runs 0.5, 1.4, 2.3,
            // then 6.2 and 7.1, while x starts again at 4.5 for the fourth.
            Penguin(Paint, new Vector3(4.5f + i % 3 * 1.3f, 0f, 0.5f + i * 0.9f + i / 3 * 3f), 160f + i * 25f);
        }

        Fisherman(Paint, new Vector3(-0.6f, 0f, 1.2f));

        // The tag is what lets Load find this camera through Camera.Main.
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        camera.Transform.Position = new Vector3(0f, 8.5f, -9.5f);
        // Aims at the point (0, 0.6, 4). The position must be set first, since the direction is
        // worked out from it.
        camera.Transform.Rotation = MathUtil.LookRotation(new Vector3(0f, 0.6f, 4f) - camera.Transform.Position);
    }

    /// <summary>
    /// Part positions are relative to the root, with y = 0 at the feet, so moving or turning the
    /// root carries the whole figure. Left and right limbs mirror each other by the sign of x, and
    /// the arms also by the sign of their z angle.
    /// </summary>
    private static void Fisherman(Func<string, Material> paint, Vector3 at)
    {
        var root = new SceneObject("Fisherman").Transform;
        root.Position = at;
        root.Rotation = MathUtil.Euler(0f, 20f, 0f);
        Part("Leg", Tube, paint("#3B5BA9"), new Vector3(-0.17f, 0.35f, 0f), new Vector3(0.24f, 0.7f, 0.24f), root);
        Part("Leg", Tube, paint("#3B5BA9"), new Vector3(0.17f, 0.35f, 0f), new Vector3(0.24f, 0.7f, 0.24f), root);
        Part("Boot", Box, paint("#4A3B33"), new Vector3(-0.17f, 0.06f, 0.06f), new Vector3(0.26f, 0.12f, 0.38f), root);
        Part("Boot", Box, paint("#4A3B33"), new Vector3(0.17f, 0.06f, 0.06f), new Vector3(0.26f, 0.12f, 0.38f), root);
        Part("Jacket", Pill, paint("#F28C28"), new Vector3(0f, 1.1f, 0f), new Vector3(0.7f, 0.55f, 0.55f), root).CastsBlobShadow = true;
        Part("Arm", Pill, paint("#E07B1A"), new Vector3(-0.43f, 1.15f, 0.1f), new Vector3(0.2f, 0.32f, 0.2f), root, MathUtil.Euler(-35f, 0f, 12f));
        Part("Arm", Pill, paint("#E07B1A"), new Vector3(0.43f, 1.15f, 0.1f), new Vector3(0.2f, 0.32f, 0.2f), root, MathUtil.Euler(-35f, 0f, -12f));
        Part("Head", Ball, paint("#F5C9A0"), new Vector3(0f, 1.72f, 0f), new Vector3(0.5f, 0.5f, 0.5f), root);
        Part("Hat", Spike, paint("#D64541"), new Vector3(0f, 2.05f, 0f), new Vector3(0.52f, 0.42f, 0.52f), root);
        Part("Pompom", Ball, paint("#FBFDFF"), new Vector3(0f, 2.3f, 0f), new Vector3(0.16f, 0.16f, 0.16f), root);
        Part("Mop handle", Tube, paint("#A0522D"), new Vector3(0.2f, 0.85f, 0.75f), new Vector3(0.06f, 1.6f, 0.06f), root, MathUtil.Euler(35f, 0f, 0f));
        Part("Mop", Box, paint("#F6C445"), new Vector3(0.2f, 0.12f, 1.2f), new Vector3(0.7f, 0.14f, 0.22f), root);
    }

    /// <summary>
    /// The heading is in degrees around the vertical axis, and the belly and beak sit on the +z
    /// side, which makes that the front.
    /// </summary>
    private static void Penguin(Func<string, Material> paint, Vector3 at, float heading)
    {
        var root = new SceneObject("Penguin").Transform;
        root.Position = at;
        root.Rotation = MathUtil.Euler(0f, heading, 0f);
        Part("Body", Pill, paint("#2B2D42"), new Vector3(0f, 0.45f, 0f), new Vector3(0.5f, 0.45f, 0.45f), root).CastsBlobShadow = true;
        Part("Belly", Ball, paint("#FBFDFF"), new Vector3(0f, 0.4f, 0.12f), new Vector3(0.38f, 0.55f, 0.3f), root);
        // A quarter turn around x lays the cone's axis along z, so the beak points forwards.
        Part("Beak", Spike, paint("#F6A02B"), new Vector3(0f, 0.72f, 0.24f), new Vector3(0.1f, 0.16f, 0.1f), root, MathUtil.Euler(90f, 0f, 0f));
    }

    /// <summary>
    /// Makes one object with one renderer. Without a parent, position and rotation are in world
    /// space; with one, they are relative to it.
    /// </summary>
    private static MeshRenderer Part(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale,
        Transform? parent = null, Quaternion? rotation = null)
    {
        var obj = new SceneObject(name);
        // Parented before the pose is set, so the local values that follow are the final ones.
        obj.Transform.SetParent(parent, keepWorldPose: false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // Assigned as the shared material, so parts of one colour keep using the single palette
        // entry.
        renderer.SharedMaterial = material;
        return renderer;
    }
}
