using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tundrel.Engine.Raylib;

/// <summary>The few OpenGL calls raylib does not wrap, from the system's OpenGL library.</summary>
internal static unsafe class GlNative
{
    private const string Library = "GL";
    private const int GlRenderer = 0x1F01;
    private const int GlTexture2D = 0x0DE1;
    private const int GlTextureSwizzleR = 0x8E42;
    private const int GlRed = 0x1903;

    static GlNative() => NativeLibrary.SetDllImportResolver(typeof(GlNative).Assembly, Resolve);

    /// <summary>The driver's name for the renderer of the current context, or null if it gives none.</summary>
    public static string? Renderer() => Marshal.PtrToStringUTF8((nint)GetString(GlRenderer));

    /// <summary>Makes a texture read its red channel in all four, as a one-channel texture that stands for any one of them.</summary>
    public static void SwizzleAllRed(uint texture)
    {
        Rlgl.EnableTexture(texture);
        for (var channel = 0; channel < 4; channel++)
        {
            TexParameteri(GlTexture2D, GlTextureSwizzleR + channel, GlRed);
        }

        Rlgl.DisableTexture();
    }

    [DllImport(Library, EntryPoint = "glCopyTexSubImage2D")]
    public static extern void CopyTexSubImage2D(int target, int level, int xoffset, int yoffset, int x, int y, int width, int height);

    [DllImport(Library, EntryPoint = "glTexParameteri")]
    private static extern void TexParameteri(int target, int name, int value);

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
