namespace Tundrel.Engine;

/// <summary>
/// A GLSL 330 vertex and fragment program. The device compiles it on first use.
/// What every draw hands to it: the attributes <c>vertexPosition</c>, <c>vertexNormal</c>,
/// <c>vertexTexCoord</c>; the uniforms <c>mvp</c>, <c>matModel</c>, <c>matNormal</c>; the lighting
/// uniforms of <see cref="ShaderChunks.Lighting"/>; and each material property under its own name
/// (floats as <c>float</c>, colours and vectors as <c>vec4</c>, textures as <c>sampler2D</c>).
/// </summary>
public sealed class Shader
{
    public const string LitName = "Tundrel/Lit";

    private static readonly object Gate = new();
    private static readonly Dictionary<string, int> IdsByName = new(StringComparer.Ordinal);
    private static readonly List<string> NamesById = new();
    private static readonly Dictionary<string, Shader> Registry = new(StringComparer.Ordinal);

    static Shader()
    {
        Lit = new Shader(LitName, ShaderChunks.StandardVertex, ShaderChunks.LitFragment);
        Register(Lit);
    }

    public Shader(string name, string vertexSource, string fragmentSource)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(vertexSource);
        ArgumentException.ThrowIfNullOrEmpty(fragmentSource);
        Name = name;
        VertexSource = vertexSource;
        FragmentSource = fragmentSource;
    }

    /// <summary>The engine's lit shader: <c>_Color</c>, <c>_Emission</c>, ambient, sun and fog.</summary>
    public static Shader Lit { get; }

    public string Name { get; }
    public string VertexSource { get; }
    public string FragmentSource { get; }

    internal IGraphicsDevice? Device { get; set; }
    internal object? DeviceData { get; set; }

    /// <summary>The id of a property name, the same for the whole process; resolve it once and keep it.</summary>
    public static int PropertyToId(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (Gate)
        {
            if (!IdsByName.TryGetValue(name, out var id))
            {
                id = NamesById.Count;
                NamesById.Add(name);
                IdsByName.Add(name, id);
            }

            return id;
        }
    }

    internal static string PropertyName(int id)
    {
        lock (Gate)
        {
            return NamesById[id];
        }
    }

    /// <summary>Makes the shader findable by its name; a later shader of the same name replaces it.</summary>
    public static void Register(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        lock (Gate)
        {
            Registry[shader.Name] = shader;
        }
    }

    public static Shader? Find(string name)
    {
        lock (Gate)
        {
            return Registry.GetValueOrDefault(name);
        }
    }

    public override string ToString() => Name;
}
