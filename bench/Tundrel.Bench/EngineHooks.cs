using System.Reflection;
using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>Calls a component's engine hooks directly, as the loop and the physics world do.</summary>
internal static class EngineHooks
{
    public static readonly Action<Component> PhysicsStep = Open<Action<Component>>("OnPhysicsStep");
    public static readonly Action<Component, Collider> TriggerBegin = Open<Action<Component, Collider>>("OnTriggerBegin");
    public static readonly Action<Component, Collider> TriggerStay = Open<Action<Component, Collider>>("OnTriggerStay");
    public static readonly Action<Component, Collider> TriggerEnd = Open<Action<Component, Collider>>("OnTriggerEnd");

    // Open delegates over the virtual hooks still dispatch to each override.
    private static T Open<T>(string hook)
        where T : Delegate =>
        typeof(Component).GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<T>();
}
