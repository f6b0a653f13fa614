/*
 * Checks who owns a material's values: renderers that share one, a single renderer's instance, or
 * a copy. Reading Material or Materials gives a renderer instances of its own, while
 * SharedMaterial and SharedMaterials keep pointing to what was assigned. The tests change one side
 * and then read the other, so a value stored in common would show.
 */
namespace Tundrel.Engine.Raylib.Tests;

public sealed class MaterialInstanceTests
{
    private static readonly int Glow = Shader.PropertyToId("_Glow");

    [Fact]
    public void Changing_a_renderers_own_material_leaves_the_shared_one_alone()
    {
        using var run = new TestRun();
        var shared = new Material(Shader.Lit) { Color = Color.White };
        shared.SetFloat(Glow, 0.25f);
        var first = Renderer(shared);
        var second = Renderer(shared);

        // This read gives the renderer its own instance; later reads must return the same object,
        // or changes made through it would be lost.
        var own = first.Material;
        own.Color = Color.Red;
        own.SetFloat(Glow, 2f);

        Assert.NotSame(shared, own);
        Assert.Same(own, first.Material);
        Assert.Same(own, first.Materials[0]);
        Assert.Same(shared, first.SharedMaterial);
        Assert.Equal(Color.White, shared.Color);
        Assert.Equal(0.25f, shared.GetFloat(Glow));
        Assert.Same(shared, second.SharedMaterial);
        // The second renderer's instance takes its values from the shared material, so it would
        // show any change that had leaked there from the first.
        Assert.Equal(Color.White, second.Material.Color);
        Assert.Equal(0.25f, second.Material.GetFloat(Glow));
    }

    [Fact]
    public void A_slot_given_a_new_shared_material_gets_a_new_instance()
    {
        using var run = new TestRun();
        var a = new Material(Shader.Lit);
        var b = new Material(Shader.Lit) { Color = Color.Green };
        var renderer = Renderer(a);
        // The same material now fills two slots, and each slot must still get a separate instance.
        renderer.SharedMaterials.Add(a);
        var before = renderer.Materials;
        Assert.Equal(2, before.Count);
        Assert.NotSame(before[0], before[1]);
        var keep = before[1];

        // Replacing slot 0 must renew that slot's instance alone; slot 1 keeps its object and
        // whatever was set on it.
        renderer.SharedMaterials[0] = b;

        Assert.Equal(Color.Green, renderer.Materials[0].Color);
        Assert.NotSame(b, renderer.Materials[0]);
        Assert.Same(keep, renderer.Materials[1]);
    }

    [Fact]
    public void A_copied_material_keeps_its_own_values()
    {
        var original = new Material(Shader.Lit);
        original.SetFloat("_Glow", 1f);
        var texture = new RenderTexture(2, 2);
        original.SetTexture("_MainTex", texture);

        var copy = new Material(original);
        copy.SetFloat("_Glow", 3f);
        // Clearing the texture on the copy and recolouring the original test the separation in
        // both directions.
        copy.SetTexture("_MainTex", null);
        original.Color = Color.Black;

        Assert.Equal(1f, original.GetFloat("_Glow"));
        Assert.Same(texture, original.GetTexture("_MainTex"));
        Assert.Equal(3f, copy.GetFloat("_Glow"));
        Assert.Null(copy.GetTexture("_MainTex"));
        Assert.Equal(Color.White, copy.Color);
    }

    /// <summary>
    /// Makes a renderer on a new object whose one slot holds the given material itself, not an
    /// instance of it.
    /// </summary>
    private static MeshRenderer Renderer(Material material)
    {
        var renderer = new SceneObject("Thing").AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box();
        renderer.SharedMaterial = material;
        return renderer;
    }
}
