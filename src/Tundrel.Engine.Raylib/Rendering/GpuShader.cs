using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using RlShader = Raylib_cs.Shader;

namespace Tundrel.Engine.Raylib;

/// <summary>A compiled shader with its uniform locations, and the material values it holds.</summary>
internal sealed unsafe class GpuShader
{
    private const int Unknown = int.MinValue;
    private const string InstanceAttribute = "in mat4 instanceTransform;";

    private int[] locations = [];
    private int[] writtenIds = new int[8];
    private MaterialPropertyKind[] writtenKinds = new MaterialPropertyKind[8];
    private int writtenCount;
    private Tundrel.Engine.Material? lastMaterial;
    private int lastVersion;
    private int globalsPass = -1;
    private readonly Tundrel.Engine.Shader source;
    private GpuShader? instanced;
    private readonly bool instancedItself;

    private readonly int ambient, ambientGround, lightDirection, lightColor, fogColor, fogRange, cameraPosition, time;

    public GpuShader(Tundrel.Engine.Shader shader, bool instancedStage = false)
    {
        source = shader;
        CanInstance = !instancedStage && string.Equals(shader.VertexSource, ShaderChunks.StandardVertex, StringComparison.Ordinal);
        instancedItself = !instancedStage && shader.VertexSource.Contains(InstanceAttribute, StringComparison.Ordinal);
        var loaded = LoadShaderFromMemory(instancedStage ? DeviceShaders.InstancedStandardVertex : shader.VertexSource, shader.FragmentSource);
        // Raylib falls back to its default program when ours does not compile or link.
        Valid = loaded.Id != 0 && loaded.Id != Rlgl.GetShaderIdDefault();
        if (!Valid)
        {
            Log.Error($"Shader \"{shader.Name}\"{(instancedStage ? " (instanced)" : "")} did not compile; what uses it is not drawn.");
            return;
        }

        if (instancedStage || instancedItself)
        {
            // Raylib feeds the per-instance transforms to the attribute at the model matrix's location.
            loaded.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(loaded, "instanceTransform");
        }

        Material = LoadMaterialDefault();
        Material.Shader = loaded;
        Id = loaded.Id;
        ambient = Find("_AmbientColor");
        ambientGround = Find("_AmbientGroundColor");
        lightDirection = Find("_LightDirection");
        lightColor = Find("_LightColor");
        fogColor = Find("_FogColor");
        fogRange = Find("_FogRange");
        cameraPosition = Find("_CameraPosition");
        time = Find("_Time");
    }

    public bool Valid { get; }

    /// <summary>Whether the shader runs on the standard vertex stage, which has an instanced twin.</summary>
    public bool CanInstance { get; }

    /// <summary>The same fragment stage on the instanced vertex stage, made on first use.</summary>
    /// <summary>A shader whose vertex stage takes <c>instanceTransform</c> itself is its own.</summary>
    public GpuShader Instanced => instancedItself ? this : instanced ??= new GpuShader(source, instancedStage: true);
    public uint Id { get; }
    public RlMaterial Material;

    /// <summary>Uniform location of a material property, looked up once per property.</summary>
    public int Location(int propertyId)
    {
        if (propertyId >= locations.Length)
        {
            var old = locations.Length;
            Array.Resize(ref locations, Math.Max(propertyId + 1, old * 2));
            Array.Fill(locations, Unknown, old, locations.Length - old);
        }

        ref var loc = ref locations[propertyId];
        if (loc == Unknown)
        {
            loc = GetShaderLocation(Material.Shader, Tundrel.Engine.Shader.PropertyName(propertyId));
        }

        return loc;
    }

    /// <summary>Sends the pass-wide uniforms once per pass. The program must be bound.</summary>
    public void ApplyGlobals(in PassGlobals g, int pass)
    {
        if (globalsPass == pass)
        {
            return;
        }

        globalsPass = pass;
        SetVec3(ambient, g.Ambient);
        SetVec3(ambientGround, g.AmbientGround);
        SetVec3(lightDirection, g.LightDirection);
        SetVec3(lightColor, g.LightColor);
        SetVec3(fogColor, g.FogColor);
        var range = g.FogRange;
        Set(fogRange, &range, ShaderUniformDataType.Vec2);
        SetVec3(cameraPosition, g.CameraPosition);
        var t = g.Time;
        Set(time, &t, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Sends a material's values unless this program already holds them; values that the last
    /// material set and this one lacks go back to zero, so nothing leaks from draw to draw.
    /// The program must be bound.
    /// </summary>
    public void ApplyValues(Tundrel.Engine.Material material)
    {
        if (ReferenceEquals(material, lastMaterial) && material.Version == lastVersion)
        {
            return;
        }

        for (var i = 0; i < writtenCount; i++)
        {
            if (writtenKinds[i] != MaterialPropertyKind.Texture && !material.HasProperty(writtenIds[i]))
            {
                var zero = Vector4.Zero;
                Set(Location(writtenIds[i]), &zero, writtenKinds[i] == MaterialPropertyKind.Float ? ShaderUniformDataType.Float : ShaderUniformDataType.Vec4);
            }
        }

        var count = material.PropertyCount;
        if (count > writtenIds.Length)
        {
            Array.Resize(ref writtenIds, count);
            Array.Resize(ref writtenKinds, count);
        }

        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref material.PropertyAt(i);
            writtenIds[i] = p.Id;
            writtenKinds[i] = p.Kind;
            var value = p.Value;
            switch (p.Kind)
            {
                case MaterialPropertyKind.Float:
                    Set(Location(p.Id), &value.X, ShaderUniformDataType.Float);
                    break;
                case MaterialPropertyKind.Vector:
                    Set(Location(p.Id), &value, ShaderUniformDataType.Vec4);
                    break;
            }
        }

        writtenCount = count;
        lastMaterial = material;
        lastVersion = material.Version;
    }

    /// <summary>Points a sampler uniform at a texture slot. The program must be bound.</summary>
    public void SetSampler(int propertyId, int slot) => Set(Location(propertyId), &slot, ShaderUniformDataType.Int);

    public void Unload()
    {
        if (Valid)
        {
            UnloadMaterial(Material); // unloads the program too
        }

        instanced?.Unload();
    }

    private int Find(string name) => GetShaderLocation(Material.Shader, name);

    private static void SetVec3(int location, Vector3 value) => Set(location, &value, ShaderUniformDataType.Vec3);

    private static void Set(int location, void* value, ShaderUniformDataType type)
    {
        if (location >= 0)
        {
            Rlgl.SetUniform(location, value, (int)type, 1);
        }
    }
}
