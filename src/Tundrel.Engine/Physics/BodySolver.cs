using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// Moves the bodies of a step and keeps them out of solid colliders: a dynamic body is pushed out of
/// anything solid, a kinematic one only after a position move and only out of static solids (those
/// on no body), so it slides along walls, steps round posts and still shoves dynamic bodies aside.
/// </summary>
internal sealed class BodySolver
{
    /// <summary>Solid shapes this close count as touching, so a body at rest keeps reporting its contact.</summary>
    private const float ContactSkin = 0.001f;

    /// <summary>A move into a corner may need a second look once the first wall has pushed it back.</summary>
    private const int SlidePasses = 4;

    /// <summary>The least share of a move that a round solid (a post, a trunk) lets on round itself, however squarely it is met.</summary>
    private const float RoundGlance = 0.5f;

    private readonly SpatialGrid grid;
    private readonly ContactList contacts;
    private Collider[] candidates = new Collider[64];

    public BodySolver(SpatialGrid grid, ContactList contacts)
    {
        this.grid = grid;
        this.contacts = contacts;
    }

    /// <summary>Applies position moves; dynamic bodies also fall and coast.</summary>
    public static void Move(List<RigidBody> bodies, Vector3 gravity, float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.HasPendingMove)
            {
                body.HasPendingMove = false;
                body.MoveDelta = body.PendingMove - body.Transform.Position;
                body.Transform.Position = body.PendingMove;
                body.MovedThisStep = true;
            }

            if (body.IsKinematic)
            {
                continue;
            }

            var velocity = body.UseGravity ? body.Velocity + gravity * dt : body.Velocity;
            body.Velocity = velocity;
            if (velocity != Vector3.Zero)
            {
                body.Transform.Position += velocity * dt;
            }
        }
    }

    /// <summary>Pushes dynamic bodies out of solid colliders and records each contact once.</summary>
    public void Solve(List<RigidBody> bodies)
    {
        for (var bi = 0; bi < bodies.Count; bi++)
        {
            var body = bodies[bi];
            if (body.IsKinematic)
            {
                if (body.MovedThisStep)
                {
                    body.MovedThisStep = false;
                    Slide(body);
                }

                continue;
            }

            for (var ci = 0; ci < body.Colliders.Count; ci++)
            {
                var c = body.Colliders[ci];
                if (!c.IsTrigger)
                {
                    SolveCollider(body, c);
                }
            }
        }
    }

    private void SolveCollider(RigidBody body, Collider c)
    {
        var n = grid.Query(c.Bounds.Expanded(ContactSkin), ref candidates);
        for (var i = 0; i < n; i++)
        {
            var o = candidates[i];
            var other = o.Body;
            var otherDynamic = other is { IsKinematic: false };
            if (o == c || other == body || o.IsTrigger || (otherDynamic && o.Id < c.Id) ||
                !c.Bounds.Expanded(ContactSkin).Overlaps(o.Bounds) ||
                !Narrowphase.Penetrate(c.Shape, o.Shape, ContactSkin, out var normal, out var depth, out var point))
            {
                continue;
            }

            contacts.Add(c, o, point, normal);
            if (depth <= 0f)
            {
                continue;
            }

            if (otherDynamic)
            {
                Push(body, normal, depth * 0.5f);
                Push(other!, -normal, depth * 0.5f);
            }
            else
            {
                Push(body, normal, depth);
            }
        }

        Array.Clear(candidates, 0, n);
    }

    private void Slide(RigidBody body)
    {
        for (var pass = 0; pass < SlidePasses; pass++)
        {
            var pushed = false;
            for (var ci = 0; ci < body.Colliders.Count; ci++)
            {
                var c = body.Colliders[ci];
                if (!c.IsTrigger)
                {
                    pushed |= SlideCollider(body, c, pass == 0);
                }
            }

            if (!pushed)
            {
                return;
            }
        }
    }

    private bool SlideCollider(RigidBody body, Collider c, bool firstPass)
    {
        var pushed = false;
        var n = grid.Query(c.Bounds, ref candidates);
        for (var i = 0; i < n; i++)
        {
            var o = candidates[i];
            if (o.Body != null || o.IsTrigger || !c.Bounds.Overlaps(o.Bounds) ||
                !Narrowphase.Penetrate(c.Shape, o.Shape, 0f, out var normal, out var depth, out _) || depth <= 0f)
            {
                continue;
            }

            Push(body, normal, depth);
            if (firstPass && o.Shape.Kind == ShapeKind.Round)
            {
                GoRound(body, normal);
            }

            pushed = true;
        }

        Array.Clear(candidates, 0, n);
        return pushed;
    }

    /// <summary>
    /// Pushed straight back out of a post he walked squarely into, a body would stand there for as long
    /// as it kept walking; it steps round the post instead, by at least <see cref="RoundGlance"/> of its
    /// move, on the side it meets it from (a fixed side when dead on).
    /// </summary>
    private static void GoRound(RigidBody body, Vector3 normal)
    {
        var n = new Vector3(normal.X, 0f, normal.Z);
        var move = new Vector3(body.MoveDelta.X, 0f, body.MoveDelta.Z);
        if (n.LengthSquared() < 1e-8f)
        {
            return;
        }

        n = Vector3.Normalize(n);
        var into = Vector3.Dot(move, n);
        if (into >= 0f)
        {
            return;
        }

        var along = move - n * into;
        var glance = along.Length();
        var least = move.Length() * RoundGlance;
        if (glance >= least)
        {
            return;
        }

        var side = glance > 1e-6f ? along / glance : new Vector3(-n.Z, 0f, n.X);
        Push(body, side, least - glance);
    }

    private static void Push(RigidBody body, Vector3 normal, float distance)
    {
        body.Transform.Position += normal * distance;
        var into = Vector3.Dot(body.Velocity, normal);
        if (into < 0f)
        {
            body.Velocity -= normal * into;
        }

        // Later contacts of this step must see where the push left the body; its grid cells follow before pairs are sought.
        for (var i = 0; i < body.Colliders.Count; i++)
        {
            body.Colliders[i].RefreshShape();
        }
    }
}
