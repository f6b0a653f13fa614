using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// A shader with named property values. Properties are addressed by ids from
/// <see cref="Shader.PropertyToId"/>; the string overloads resolve the id on each call, so hot
/// paths keep the id. A new material starts with <c>_Color</c> white.
/// </summary>
public sealed class Material
{
    private static readonly int ColorId = Shader.PropertyToId("_Color");

    private MaterialProperty[] properties;
    private int count;
    private Shader shader;

    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        this.shader = shader;
        Name = shader.Name;
        properties = new MaterialProperty[4];
        SetColor(ColorId, Color.White);
    }

    /// <summary>A copy with the same shader and property values; later changes to either stay apart.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        shader = source.shader;
        Name = source.Name;
        properties = (MaterialProperty[])source.properties.Clone();
        count = source.count;
    }

    public string Name { get; set; }

    public Shader Shader
    {
        get => shader;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            shader = value;
            Version++;
        }
    }

    /// <summary>The main colour, <c>_Color</c>.</summary>
    public Color Color
    {
        get => GetColor(ColorId);
        set => SetColor(ColorId, value);
    }

    /// <summary>Bumped on every change, so a device can skip uploading values it already has.</summary>
    internal int Version { get; private set; }

    internal int PropertyCount => count;

    internal ref readonly MaterialProperty PropertyAt(int index) => ref properties[index];

    public void SetFloat(int id, float value) => Set(id, MaterialPropertyKind.Float, new Vector4(value, 0f, 0f, 0f), null);

    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToId(name), value);

    public void SetColor(int id, Color value) => Set(id, MaterialPropertyKind.Vector, value.ToVector4(), null);

    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToId(name), value);

    public void SetVector(int id, Vector4 value) => Set(id, MaterialPropertyKind.Vector, value, null);

    public void SetVector(string name, Vector4 value) => SetVector(Shader.PropertyToId(name), value);

    /// <summary>Sets a texture property; null unbinds it (the shader then samples nothing useful).</summary>
    public void SetTexture(int id, Texture? value) => Set(id, MaterialPropertyKind.Texture, default, value);

    public void SetTexture(string name, Texture? value) => SetTexture(Shader.PropertyToId(name), value);

    public float GetFloat(int id) => TryFind(id, out var i) ? properties[i].Value.X : 0f;

    public float GetFloat(string name) => GetFloat(Shader.PropertyToId(name));

    public Color GetColor(int id) => TryFind(id, out var i) ? Color.FromVector4(properties[i].Value) : Color.Clear;

    public Color GetColor(string name) => GetColor(Shader.PropertyToId(name));

    public Vector4 GetVector(int id) => TryFind(id, out var i) ? properties[i].Value : Vector4.Zero;

    public Vector4 GetVector(string name) => GetVector(Shader.PropertyToId(name));

    public Texture? GetTexture(int id) => TryFind(id, out var i) ? properties[i].Texture : null;

    public Texture? GetTexture(string name) => GetTexture(Shader.PropertyToId(name));

    public bool HasProperty(int id) => TryFind(id, out _);

    public bool HasProperty(string name) => HasProperty(Shader.PropertyToId(name));

    public override string ToString() => Name;

    private void Set(int id, MaterialPropertyKind kind, Vector4 value, Texture? texture)
    {
        if (!TryFind(id, out var i))
        {
            if (count == properties.Length)
            {
                Array.Resize(ref properties, count * 2);
            }

            i = count++;
            properties[i].Id = id;
        }

        ref var p = ref properties[i];
        p.Kind = kind;
        p.Value = value;
        p.Texture = texture;
        Version++;
    }

    private bool TryFind(int id, out int index)
    {
        for (var i = 0; i < count; i++)
        {
            if (properties[i].Id == id)
            {
                index = i;
                return true;
            }
        }

        index = -1;
        return false;
    }
}
