/*
 * Draws into render textures on the shared window's graphics device and reads the texels back to
 * check blits, formats, clears, texture-space drawing and release. Each test opens a TestRun with
 * that device, records its work in a CommandBuffer and runs it with Graphics.Execute before
 * calling ReadPixels. The small shaders below write values that can be worked out by hand, so the
 * expected texels come from arithmetic and not from stored pictures. Texels come back row by row,
 * at index y * width + x.
 */
using System.Numerics;

namespace Tundrel.Engine.Raylib.Tests;

[Collection(GpuCollection.Name)]
public sealed class RenderTextureTests(GpuWindow gpu)
{
    private const string BlitVertex = ShaderChunks.StandardVertex;

    // R: the texel's u; G: the source texture; B: a colour property times a float property.
    private static readonly Shader Probe = new("Test/Probe", BlitVertex, """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D _MainTex;
        uniform vec4 _Tint;
        uniform float _Scale;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragTexCoord.x, texture(_MainTex, fragTexCoord).g, _Tint.b * _Scale, 1.0);
        }
        """);

    /// <summary>
    /// Reads neither texture nor coordinates, so each texel shows just what the target's format
    /// makes of _Value.
    /// </summary>
    private static readonly Shader Constant = new("Test/Constant", BlitVertex, """
        #version 330
        uniform vec4 _Value;
        out vec4 finalColor;
        void main() { finalColor = _Value; }
        """);

    // Places the mesh by its texture coordinates, as texture-space painting does, and writes world X.
    private static readonly Shader WorldX = new("Test/WorldX", """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 matModel;
        out float worldX;
        void main()
        {
            worldX = (matModel * vec4(vertexPosition, 1.0)).x;
            gl_Position = vec4(vertexTexCoord * 2.0 - 1.0, 0.0, 1.0);
        }
        """, """
        #version 330
        in float worldX;
        out vec4 finalColor;
        void main() { finalColor = vec4(worldX / 20.0, 0.0, 0.0, 1.0); }
        """);

    [Fact]
    public void A_texture_drawn_through_a_shader_reads_back_what_the_shader_wrote()
    {
        using var run = new TestRun(r => r.GraphicsDevice = gpu.Device);
        // Point filtering keeps the four source texels as flat 8 by 8 blocks in the target.
        // Blended edges would break the comparison of greens below.
        var source = new Texture2D(2, 2) { FilterMode = FilterMode.Point };
        source.SetPixels([new Color(0f, 0.2f, 0f), new Color(0f, 0.4f, 0f), new Color(0f, 0.6f, 0f), new Color(0f, 0.8f, 0f)]);
        source.Apply();
        var target = new RenderTexture(16, 16);
        var material = new Material(Probe);
        // One property is set by id and the other by name, so both routes to a uniform are
        // covered. Together they give blue 0.5 * 1.6 = 0.8.
        material.SetColor(Shader.PropertyToId("_Tint"), new Color(0f, 0f, 0.5f));
        material.SetFloat("_Scale", 1.6f);

        var buffer = new CommandBuffer("probe");
        buffer.Blit(source, target, material);
        Graphics.Execute(buffer);
        var pixels = gpu.Device.ReadPixels(target)!;

        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                var p = pixels[y * 16 + x];
                // A fragment takes its coordinate at the texel's centre, hence the half: x = 0
                // gives 0.03125 and x = 15 gives 0.96875.
                Assert.Equal((x + 0.5f) / 16f, p.R, 0.01f);
                // Integer division finds the block a texel lies in: target texel (9, 3) is held
                // against source texel (1, 0).
                Assert.Equal(source.GetPixel(x / 8, y / 8).G, p.G, 0.01f); // row 0 of the source lands on row 0 (v = 0)
                Assert.Equal(0.8f, p.B, 0.01f);
            }
        }
    }

    [Theory]
    [InlineData(RenderTextureFormat.RGBA8, 0.6f, 0.004f)]
    [InlineData(RenderTextureFormat.RFloat, 2.5f, 1e-6f)]
    [InlineData(RenderTextureFormat.RGBAHalf, -1.25f, 1e-3f)]
    [InlineData(RenderTextureFormat.R8, 0.6f, 0.004f)]
    public void Formats_keep_their_range(RenderTextureFormat format, float value, float tolerance)
    {
        // The tolerances follow each format's precision, one 8-bit step being about 0.0039. The
        // values 2.5 and -1.25 lie outside 0..1, so a float target that clamped would fail.
        using var run = new TestRun(r => r.GraphicsDevice = gpu.Device);
        var target = new RenderTexture(4, 4, format);
        var material = new Material(Constant);
        material.SetVector("_Value", new Vector4(value, value, value, 1f));
        var buffer = new CommandBuffer();
        buffer.Blit(target, target, material); // the source goes unread

        Graphics.Execute(buffer);

        // Red alone is compared, because two of the formats store a single channel.
        Assert.All(gpu.Device.ReadPixels(target)!, p => Assert.Equal(value, p.R, tolerance));
    }

    [Fact]
    public void A_one_channel_texture_keeps_the_red_drawn_into_it_and_reads_it_in_every_channel()
    {
        using var run = new TestRun(r => r.GraphicsDevice = gpu.Device);
        var single = new RenderTexture(4, 4, RenderTextureFormat.R8);
        var copy = new RenderTexture(4, 4);
        var fill = new Material(Constant);
        // The four channels differ, so 0.6 everywhere in the copy can only have come from red.
        fill.SetVector("_Value", new Vector4(0.6f, 0.1f, 0.9f, 0.3f));
        var buffer = new CommandBuffer();
        buffer.Blit(single, single, fill);
        buffer.Blit(single, copy); // samples it into all four channels of a full texture

        Graphics.Execute(buffer);

        // 0.6 * 255 = 153, a whole byte step, which is why the texels can be compared exactly,
        // alpha included.
        var level = Color.FromBytes(153, 153, 153, 153);
        Assert.All(gpu.Device.ReadPixels(single)!, p => Assert.Equal(level, p));
        Assert.All(gpu.Device.ReadPixels(copy)!, p => Assert.Equal(level, p));
    }

    [Fact]
    public void A_render_texture_drawn_into_again_is_sampled_as_it_is_now()
    {
        using var run = new TestRun(r => r.GraphicsDevice = gpu.Device);
        var mask = new RenderTexture(8, 8);
        var copy = new RenderTexture(8, 8);
        var fill = new Material(Constant);
        // The value changes each round, so a copy taken from stale contents shows up: the second
        // round would read 0.2 instead of 0.7.
        foreach (var value in new[] { 0.2f, 0.7f, 0.4f })
        {
            fill.SetVector("_Value", new Vector4(value, value, value, 1f));
            var buffer = new CommandBuffer();
            // The Constant shader ignores its source, so copy only fills the argument here.
            buffer.Blit(copy, mask, fill);
            buffer.Blit(mask, copy);
            buffer.SetRenderTarget(mask);
            buffer.ClearRenderTarget(new Color(0f, 0f, 0f, 0f)); // after the copy was taken: must not reach it
            Graphics.Execute(buffer);

            Assert.All(gpu.Device.ReadPixels(copy)!, p => Assert.Equal(value, p.R, 0.004f));
        }
    }

    [Fact]
    public void A_plain_blit_copies_its_source_exactly_and_leaves_the_target_bound()
    {
        using var run = new TestRun(r => r.GraphicsDevice = gpu.Device);
        var mask = new RenderTexture(32, 32);
        var support = new RenderTexture(32, 32);
        var probe = new Material(Probe);
        probe.SetColor("_Tint", new Color(0f, 0f, 0.3f));
        probe.SetFloat("_Scale", 1f);
        var gradient = new Texture2D(1, 1);
        gradient.SetPixel(0, 0, new Color(0.1f, 0.7f, 0.2f, 0.4f));
        gradient.Apply();
        var buffer = new CommandBuffer();
        // Probe gives mask a red ramp along u with green 0.7 and blue 0.3. The ramp makes a copy
        // that is shifted or mirrored along x differ from mask.
        buffer.Blit(gradient, mask, probe);
        buffer.Blit(mask, support);
        buffer.ClearRenderTarget(new Color(0f, 0f, 0f, 0.5f)); // lands on support, the blit's target
        // Has to replace the clear colour in every texel of support, or the comparison below
        // fails.
        buffer.Blit(mask, support);
        buffer.SetRenderTarget(mask);

        Graphics.Execute(buffer);

        // Both textures have the same size and format and texels map one to one, so no tolerance
        // is needed.
        Assert.Equal(gpu.Device.ReadPixels(mask), gpu.Device.ReadPixels(support));
    }

    [Fact]
    public void A_renderer_drawn_in_texture_space_sees_its_world_position()
    {
        using var run = new TestRun(r => r.GraphicsDevice = gpu.Device);
        var plane = new SceneObject("Field");
        plane.Transform.Position = new Vector3(10f, 0f, 3f);
        var renderer = plane.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Plane(4f, 4f);
        var target = new RenderTexture(8, 8);
        var buffer = new CommandBuffer();
        buffer.SetRenderTarget(target);
        buffer.ClearRenderTarget(Color.Clear);
        // No camera is set up: the shader places vertices by their texture coordinates and takes
        // only the model matrix from the renderer's transform.
        buffer.DrawRenderer(renderer, new Material(WorldX));

        Graphics.Execute(buffer);
        var pixels = gpu.Device.ReadPixels(target)!;

        // u runs along +X over the plane's 4 units centred on x = 10.
        for (var x = 0; x < 8; x++)
        {
            // Left edge plus the share of the width: x = 0 gives 8 + 0.25 = 8.25 and x = 7 gives
            // 11.75. The shader divides by 20 to fit these into the target's 0..1 range.
            var worldX = 10f - 2f + (x + 0.5f) / 8f * 4f;
            // Row 3 can stand for the others, since world X does not change along v.
            Assert.Equal(worldX / 20f, pixels[3 * 8 + x].R, 0.01f);
        }
    }

    [Fact]
    public void Released_storage_is_made_again_on_next_use_starting_transparent()
    {
        using var run = new TestRun(r => r.GraphicsDevice = gpu.Device);
        var never = new RenderTexture(4, 4);
        // Releasing a texture that was never used must be accepted and must not create its
        // storage.
        never.Release();
        Assert.False(never.IsCreated);

        var target = new RenderTexture(4, 4);
        var fill = new CommandBuffer();
        fill.SetRenderTarget(target);
        fill.ClearRenderTarget(Color.White);
        Graphics.Execute(fill);
        Assert.True(target.IsCreated);

        target.Release();
        Assert.False(target.IsCreated);
        // Reading counts as a use and makes the storage anew, which is why IsCreated is true right
        // after. The texels must be clear, not the white drawn before the release.
        Assert.All(gpu.Device.ReadPixels(target)!, p => Assert.Equal(Color.Clear, p));
        Assert.True(target.IsCreated);
    }
}
