namespace Tundrel.Engine;

/// <summary>The physics world of one run.</summary>
internal sealed class PhysicsWorld
{
    public void Step(float dt)
    {
    }
}
