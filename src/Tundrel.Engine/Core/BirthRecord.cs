using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// An instance of a recycling template as it was built: its objects (root first, depth first),
/// their settings and poses and their components. A destroyed instance that still has that shape
/// can be put back to it and handed out again.
/// </summary>
internal sealed class BirthRecord
{
    private readonly Part[] parts;
    private readonly Built[] components;

    private BirthRecord(Template template, Part[] parts, Built[] components)
    {
        Template = template;
        this.parts = parts;
        this.components = components;
    }

    public Template Template { get; }

    public SceneObject Root => parts[0].Object;

    /// <summary>The record of a freshly built instance, or null when one of its components cannot be recycled.</summary>
    public static BirthRecord? Take(Template template, SceneObject root)
    {
        var objects = 0;
        var components = 0;
        if (!Count(root, ref objects, ref components))
        {
            return null;
        }

        var parts = new Part[objects];
        var built = new Built[components];
        var p = 0;
        var c = 0;
        Fill(root, -1, parts, built, ref p, ref c);
        foreach (var b in built)
        {
            ((IRecyclable)b.Component).Remember();
        }

        return new BirthRecord(template, parts, built);
    }

    /// <summary>Still the objects and components it was built with: nothing was added, taken away or moved.</summary>
    public bool HasItsShape()
    {
        var c = 0;
        for (var i = 0; i < parts.Length; i++)
        {
            ref readonly var part = ref parts[i];
            var o = part.Object;
            var t = o.Transform;
            if (t.ChildCount != part.ChildCount || o.Components.Count != part.ComponentCount ||
                (i > 0 && t.Parent != parts[part.Parent].Object.Transform))
            {
                return false;
            }

            for (var k = 0; k < part.ComponentCount; k++)
            {
                if (!ReferenceEquals(o.Components[k], components[c++].Component))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Brings every object and component back as built, not yet active; the root is left for the caller to place.</summary>
    public void Restore()
    {
        foreach (ref readonly var part in parts.AsSpan())
        {
            part.Object.Revive(part.Name, part.Tag, part.Layer, part.Active);

            // Most parts never moved; leaving them be spares a walk that marks their world poses stale.
            var t = part.Object.Transform;
            if (t.LocalPosition != part.Position)
            {
                t.LocalPosition = part.Position;
            }

            if (t.LocalRotation != part.Rotation)
            {
                t.LocalRotation = part.Rotation;
            }

            if (t.LocalScale != part.Scale)
            {
                t.LocalScale = part.Scale;
            }
        }

        foreach (var b in components)
        {
            b.Component.ResetForReuse(b.Enabled);
            ((IRecyclable)b.Component).Recycle();
        }
    }

    private static bool Count(SceneObject o, ref int objects, ref int components)
    {
        objects++;
        for (var k = 0; k < o.Components.Count; k++)
        {
            if (o.Components[k] is not IRecyclable)
            {
                return false;
            }

            components++;
        }

        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            if (!Count(o.Transform.GetChild(i).SceneObject, ref objects, ref components))
            {
                return false;
            }
        }

        return true;
    }

    private static void Fill(SceneObject o, int parent, Part[] parts, Built[] built, ref int p, ref int c)
    {
        var index = p++;
        var t = o.Transform;
        parts[index] = new Part(o, parent, t.ChildCount, o.Name, o.Tag, o.Layer, o.ActiveSelf, t.LocalPosition, t.LocalRotation,
            t.LocalScale, o.Components.Count);
        for (var k = 0; k < o.Components.Count; k++)
        {
            built[c++] = new Built(o.Components[k], o.Components[k].Enabled);
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            Fill(t.GetChild(i).SceneObject, index, parts, built, ref p, ref c);
        }
    }

    private readonly record struct Part(SceneObject Object, int Parent, int ChildCount, string Name, string Tag, int Layer, bool Active,
        Vector3 Position, Quaternion Rotation, Vector3 Scale, int ComponentCount);

    private readonly record struct Built(Component Component, bool Enabled);
}
