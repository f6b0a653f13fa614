using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Shows what is left to sweep: a faint ring over each check point of the plot being swept that the
/// mop has not yet come over, the rings bobbing a little together. A ring shrinks away as its point
/// is swept, and all go once the plot is clean or the fisherman leaves it. A ring is moved only when
/// it comes to stand over another point, and only the set bobs each frame: it costs next to nothing
/// while nothing changes.
/// </summary>
public sealed class SweepMarks : Component
{
    /// <summary>Just over the top of the snow's lumps.</summary>
    private const float Height = 0.3f;

    private const float Bob = 0.03f;
    private const float ShrinkSeconds = 0.15f;
    private const int Dashes = 8;

    private MeshRenderer[] marks = [];
    private float[] sizes = [];
    private IceLandPointChecker?[] over = [];

    /// <summary>The ring over each point still to sweep, in the order of the plot's check points; hidden ones too.</summary>
    public IReadOnlyList<MeshRenderer> Rings => marks;

    /// <summary>A set of marks for plots with up to <paramref name="count"/> check points, in the scene being built.</summary>
    public static SweepMarks Build(int count)
    {
        var obj = new SceneObject("Sweep Marks");
        var sweep = obj.AddComponent<SweepMarks>();
        var mesh = Ring();
        var material = new Material(Shader.Lit) { Name = "Sweep mark", Color = Color.FromHex("#8CC6EA") };
        sweep.marks = new MeshRenderer[count];
        sweep.sizes = new float[count];
        sweep.over = new IceLandPointChecker?[count];
        for (var i = 0; i < count; i++)
        {
            var mark = new SceneObject($"Sweep Mark {i}");
            mark.Transform.SetParent(obj.Transform, keepWorldPose: false);
            var renderer = mark.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = material;
            renderer.Visible = false;
            sweep.marks[i] = renderer;
        }

        return sweep;
    }

    protected override void OnLateFrame()
    {
        var plot = IceLand.Active;
        var checkers = plot != null && !plot.HaveIProcess() ? plot.checkers : [];
        var shrink = Clock.DeltaTime / ShrinkSeconds;
        var any = false;
        for (var i = 0; i < marks.Length; i++)
        {
            var checker = i < checkers.Length ? checkers[i] : null;
            var wanted = checker.IsAlive() && !checker!.IsInteracted;
            var size = wanted ? 1f : MathUtil.MoveTowards(sizes[i], 0f, shrink);
            var mark = marks[i].Transform;
            if (wanted && over[i] != checker)
            {
                over[i] = checker;
                mark.LocalPosition = checker!.Transform.Position + new Vector3(0f, Height, 0f);
            }

            if (size != sizes[i])
            {
                sizes[i] = size;
                mark.LocalScale = new Vector3(size);

                // Shown and hidden by the renderer, not the object: switching objects on and off costs garbage.
                marks[i].Visible = size > 0f;
            }

            any |= size > 0f;
        }

        if (any)
        {
            Transform.LocalPosition = new Vector3(0f, Bob * MathF.Sin(Clock.Time * 3f), 0f);
        }
    }

    /// <summary>A flat ring of short dashes.</summary>
    private static Mesh Ring()
    {
        const float radius = 0.32f;
        var dash = Mesh.Box(0.16f, 0.03f, 0.06f);
        var parts = new (Mesh, Matrix4x4)[Dashes];
        for (var i = 0; i < Dashes; i++)
        {
            var angle = i * MathF.Tau / Dashes;
            parts[i] = (dash, Matrix4x4.CreateRotationY(MathF.PI * 0.5f - angle) * Matrix4x4.CreateTranslation(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius));
        }

        return Mesh.Combine("Sweep mark", parts);
    }
}
