namespace Tundrel.Engine;

/// <summary>Base of the collider shapes. A trigger reports overlaps instead of blocking.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
