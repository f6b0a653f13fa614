using System.Reflection;
using Tundrel.Engine;

namespace Tundrel.Tests.Support;

/// <summary>Sees each step of the run's saves before it is taken, as a kill at that instant would.</summary>
internal static class SaveSteps
{
    private const BindingFlags Inside = BindingFlags.Instance | BindingFlags.NonPublic;

    public static void Watch(Action<string>? beforeStep)
    {
        var book = typeof(Runtime).GetProperty("SaveBook", Inside)!.GetValue(Runtime.Current)!;
        typeof(SaveBook).GetProperty("BeforeStep", Inside)!.SetValue(book, beforeStep);
    }
}
