using Tundrel.Engine;

namespace Tundrel.Tests.Support;

/// <summary>A trigger collider on a tagged object, to stand as the other side of trigger reports.</summary>
internal static class ProbeCollider
{
    public static Collider Create(string name, string tag)
    {
        var obj = new SceneObject(name) { Tag = tag };
        var collider = obj.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        return collider;
    }
}
