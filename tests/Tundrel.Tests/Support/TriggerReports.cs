using System.Reflection;
using Tundrel.Engine;

namespace Tundrel.Tests.Support;

/// <summary>Delivers trigger reports to a component as the physics world does.</summary>
internal static class TriggerReports
{
    private static readonly Action<Component, Collider> BeginHook = Open(nameof(Begin));
    private static readonly Action<Component, Collider> StayHook = Open(nameof(Stay));
    private static readonly Action<Component, Collider> EndHook = Open(nameof(End));

    public static void Begin(Component receiver, Collider other) => BeginHook(receiver, other);

    public static void Stay(Component receiver, Collider other) => StayHook(receiver, other);

    public static void End(Component receiver, Collider other) => EndHook(receiver, other);

    // The hooks are the engine's to call; an open delegate still dispatches to the override.
    private static Action<Component, Collider> Open(string report) =>
        typeof(Component)
            .GetMethod("OnTrigger" + report, BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate<Action<Component, Collider>>();
}
