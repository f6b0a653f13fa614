using System.Reflection;
using Tundrel.Engine;

namespace Tundrel.Tests.Support;

/// <summary>Delivers lasting-collision reports to a component as the physics world does.</summary>
internal static class ContactReports
{
    private static readonly Action<Component, Contact> StayHook =
        typeof(Component)
            .GetMethod("OnContactStay", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate<Action<Component, Contact>>();

    public static void Stay(Component receiver, Contact contact) => StayHook(receiver, contact);
}
