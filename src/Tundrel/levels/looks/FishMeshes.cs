using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// The faceted meshes of one kind of fish, made once. In the fish's own space it swims along +Z
/// with its back up (+Y); the body's origin is its middle, the tail's origin is where it joins.
/// Body sub-meshes: skin, belly, fins, marks, eyes.
/// </summary>
internal sealed class FishMeshes
{
    private static readonly Mesh Ball = Mesh.Sphere(0.5f, 10, 7);
    private static readonly Mesh Dot = Mesh.Sphere(0.5f, 5, 3);

    // Where the bands cross the back, as fractions of the length from the middle.
    private static readonly float[] Bands = [0.2f, 0.04f, -0.12f];

    private readonly FishKind kind;

    private FishMeshes(FishKind kind)
    {
        this.kind = kind;
        Body = BuildBody();
        Tail = BuildTail();
    }

    public static FishMeshes[] All { get; } = FishKind.All.Select(k => new FishMeshes(k)).ToArray();

    public Mesh Body { get; }
    public Mesh Tail { get; }

    /// <summary>How far the body reaches out to either side: lying on its side, the fish rests this high.</summary>
    public float HalfThickness => MathF.Max(-Body.BoundsMin.X, Body.BoundsMax.X);

    /// <summary>Where the tail joins the body, in the body's space.</summary>
    public Vector3 TailJoint => new(0f, 0f, -0.36f * kind.Length);

    private float BellyLine => -0.18f * kind.Height;

    private Mesh BuildBody()
    {
        var b = new LowPolyMesh();
        var shape = Matrix4x4.CreateScale(kind.Width, kind.Height, kind.Length * 0.84f) *
            Matrix4x4.CreateTranslation(0f, 0f, 0.05f * kind.Length);
        b.Append(Ball, shape, Taper, c => c.Y >= BellyLine && !InBand(c));
        b.NextPart();
        b.Append(Ball, shape, Taper, c => c.Y < BellyLine);
        b.NextPart();
        AddFins(b);
        b.NextPart();
        AddMarks(b, shape);
        b.NextPart();
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = new Vector3(side * kind.Width * 0.4f, kind.Height * 0.1f, kind.Length * 0.33f);
            b.Append(Dot, Matrix4x4.CreateScale(kind.Height * 0.16f) * Matrix4x4.CreateTranslation(eye));
        }

        return b.Build(kind.Name + " body");
    }

    // The body narrows towards the tail into a slim stalk.
    private Vector3 Taper(Vector3 p)
    {
        var rear = Math.Clamp(-p.Z / (0.37f * kind.Length), 0f, 1f);
        var squeeze = 1f - 0.6f * rear * rear;
        return new Vector3(p.X * squeeze, p.Y * squeeze, p.Z);
    }

    private bool InBand(Vector3 c)
    {
        if (kind.Pattern != FishMarks.Bands || c.Y < BellyLine)
        {
            return false;
        }

        var along = c.Z / kind.Length;
        foreach (var band in Bands)
        {
            if (MathF.Abs(along - band) < 0.045f)
            {
                return true;
            }
        }

        return false;
    }

    private void AddMarks(LowPolyMesh b, Matrix4x4 shape)
    {
        switch (kind.Pattern)
        {
            case FishMarks.Bands:
                b.Append(Ball, shape, Taper, InBand);
                break;
            case FishMarks.Spots:
                ReadOnlySpan<Vector2> spots = [new(0.22f, 0.25f), new(0.08f, 0.1f), new(-0.06f, 0.3f), new(0.14f, -0.05f), new(-0.16f, 0.12f)];
                foreach (var side in new[] { -1f, 1f })
                {
                    foreach (var s in spots)
                    {
                        var y = s.Y * kind.Height;
                        var z = s.X * kind.Length;
                        var surface = Taper(new Vector3(FlankX(y, z), y, z));
                        b.Append(Dot, Matrix4x4.CreateScale(0.02f, 0.045f, 0.045f) * Matrix4x4.CreateTranslation(surface.X * side, surface.Y, surface.Z));
                    }
                }

                break;
        }
    }

    // Half the body's width at a height and a point along it, before the taper.
    private float FlankX(float y, float z)
    {
        var ny = 2f * y / kind.Height;
        var nz = 2f * (z - 0.05f * kind.Length) / (kind.Length * 0.84f);
        return kind.Width * 0.5f * MathF.Sqrt(MathF.Max(0f, 1f - ny * ny - nz * nz));
    }

    private void AddFins(LowPolyMesh b)
    {
        var h = kind.Height;
        var l = kind.Length;
        var back = h * 0.45f;
        var front = 0.16f * l;
        var end = front - kind.DorsalLength * l;
        if (kind.Pattern == FishMarks.Bands)
        {
            // Spines: a saw of points along the back.
            const int spines = 4;
            var step = (front - end) / spines;
            for (var i = 0; i < spines; i++)
            {
                var z0 = front - i * step;
                b.TwoSided(new Vector3(0f, back - 0.02f, z0), new Vector3(0f, back + h * 0.45f, z0 - step * 0.4f), new Vector3(0f, back - 0.02f, z0 - step));
            }
        }
        else
        {
            b.TwoSided(new Vector3(0f, back - 0.02f, front), new Vector3(0f, back + h * 0.42f, front - (front - end) * 0.35f), new Vector3(0f, back * 0.8f, end));
        }

        // Belly fin towards the tail.
        b.TwoSided(new Vector3(0f, -h * 0.36f, -0.12f * l), new Vector3(0f, -h * 0.72f, -0.24f * l), new Vector3(0f, -h * 0.28f, -0.28f * l));

        // Side fins behind the head.
        foreach (var side in new[] { -1f, 1f })
        {
            var root = new Vector3(side * kind.Width * 0.42f, -h * 0.12f, 0.2f * l);
            b.TwoSided(root, root + new Vector3(side * kind.Width * 0.16f, -h * 0.22f, -0.15f * l), root + new Vector3(0f, -h * 0.12f, -0.1f * l));
        }
    }

    private Mesh BuildTail()
    {
        var b = new LowPolyMesh();
        var t = kind.TailSize;
        var joint = new Vector3(0f, 0f, 0.02f);
        var notch = new Vector3(0f, 0f, -t * 0.55f);
        b.TwoSided(joint, new Vector3(0f, t * 0.62f, -t), notch);
        b.TwoSided(joint, new Vector3(0f, -t * 0.62f, -t), notch);
        return b.Build(kind.Name + " tail");
    }
}
