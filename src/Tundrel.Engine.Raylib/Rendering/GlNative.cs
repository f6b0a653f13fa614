using System.Reflection;
using System.Runtime.InteropServices;

namespace Tundrel.Engine.Raylib;

/// <summary>The few OpenGL calls raylib does not wrap, from the system's OpenGL library.</summary>
internal static unsafe class GlNative
{
    private const string Library = "GL";
    private const int GlRenderer = 0x1F01;

    static GlNative() => NativeLibrary.SetDllImportResolver(typeof(GlNative).Assembly, Resolve);

    /// <summary>The driver's name for the renderer of the current context, or null if it gives none.</summary>
    public static string? Renderer() => Marshal.PtrToStringUTF8((nint)GetString(GlRenderer));

    [DllImport(Library, EntryPoint = "glCopyTexSubImage2D")]
    public static extern void CopyTexSubImage2D(int target, int level, int xoffset, int yoffset, int x, int y, int width, int height);

    [DllImport(Library, EntryPoint = "glGetString")]
    private static extern byte* GetString(int name);

    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library)
        {
            return 0;
        }

        var file = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(file, assembly, path, out var handle) ? handle : 0;
    }
}
