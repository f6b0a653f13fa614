using Tundrel.Engine;

namespace Tundrel.Tests.Support;

/// <summary>Stands for any collider shape in trigger reports.</summary>
internal sealed class ProbeCollider : Collider
{
    public static ProbeCollider Create(string name, string tag)
    {
        var obj = new SceneObject(name) { Tag = tag };
        var collider = obj.AddComponent<ProbeCollider>();
        collider.IsTrigger = true;
        return collider;
    }
}
