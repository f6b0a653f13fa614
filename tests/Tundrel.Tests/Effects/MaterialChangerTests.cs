/*
 * Checks the components that write a colour or a number into one material slot of a renderer, and
 * the helper that builds a colour from four numbers. NewChanger makes an object with a two-slot
 * renderer whose second slot holds a material common to the whole test. After Execute, Slot reads
 * the renderer's own instance, which is compared with that common material and with other slots.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;

namespace Tundrel.Tests.Effects;

public class MaterialChangerTests : IDisposable
{
    /// <summary>
    /// The two colours differ in all four channels, alpha included, so a channel left out of a
    /// blend shows up.
    /// </summary>
    private static readonly Color Ice = new(0.2f, 0.6f, 1f, 1f);
    private static readonly Color Ember = new(1f, 0.4f, 0f, 0.5f);

    private readonly TestRun run = new();
    private readonly Material shared = new(Shader.Lit);

    public void Dispose() => run.Dispose();

    private T NewChanger<T>(string name = "Sign") where T : Component, new()
    {
        var obj = new SceneObject(name);
        var renderer = obj.AddComponent<MeshRenderer>();
        // Slot 0 gets a material of its own and slot 1 the common one, so valid indexes are 0 and
        // 1.
        renderer.SharedMaterials.AddRange([new Material(Shader.Lit), shared]);
        return obj.AddComponent<T>();
    }

    private static Material Slot(Component changer, int index) => changer.GetComponent<MeshRenderer>()!.Materials[index];

    [Fact]
    public void Changers_write_to_their_own_renderers_instance_and_keep_writing_to_it()
    {
        var changer = NewChanger<MaterialColorChanger>();
        // No material has this property beforehand, so HasProperty alone tells whether a write
        // arrived there.
        changer.propertyName = "_Tint";
        changer.index = 1;
        var neighbour = NewChanger<MaterialColorChanger>("Neighbour");

        changer.Execute(Ice);
        // Taken between the two writes: if the second one made a fresh instance, the identity
        // check below would fail.
        var instance = Slot(changer, 1);
        changer.Execute(Ember);

        Assert.Same(instance, Slot(changer, 1));
        Assert.Equal(Ember, instance.GetColor("_Tint"));
        Assert.False(shared.HasProperty("_Tint"));
        Assert.False(Slot(neighbour, 1).HasProperty("_Tint"));
        Assert.False(Slot(changer, 0).HasProperty("_Tint"));
    }

    [Theory]
    [InlineData(7.5f)]
    [InlineData(-3f)]
    [InlineData(0f)]
    public void The_float_changer_writes_exactly_the_value_passed(float value)
    {
        var changer = NewChanger<MaterialFloatChanger>();
        changer.propertyName = "_Melt";

        changer.Execute(value);

        Assert.Equal(value, Slot(changer, 0).GetFloat("_Melt"));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-2f, 0f)]
    [InlineData(3f, 1f)]
    public void The_colour_lerper_blends_its_two_colours_clamped_to_the_ends(float normalized, float blend)
    {
        var lerper = NewChanger<MaterialColorLerper>();
        lerper.propertyName = "_Color";
        lerper.x = Ice;
        lerper.y = Ember;

        lerper.Execute(normalized);

        // Written out by channel instead of calling a library blend. At 0.5 it gives (0.6, 0.5,
        // 0.5, 0.75); an input of 3 uses blend 1 and gives Ember.
        var expected = new Color(
            Ice.R + (Ember.R - Ice.R) * blend,
            Ice.G + (Ember.G - Ice.G) * blend,
            Ice.B + (Ember.B - Ice.B) * blend,
            Ice.A + (Ember.A - Ice.A) * blend);
        Assert.Equal(expected, Slot(lerper, 0).GetColor("_Color"));
    }

    [Fact]
    public void Without_a_renderer_a_slot_or_a_property_name_nothing_is_written_and_nothing_fails()
    {
        var bare = new SceneObject("Bare").AddComponent<MaterialFloatChanger>();
        bare.propertyName = "_Melt";
        var pastTheEnd = NewChanger<MaterialFloatChanger>();
        pastTheEnd.propertyName = "_Melt";
        // The first index past the end of a two-slot renderer.
        pastTheEnd.index = 2;
        // Has a renderer and a valid slot, but its property name is left at the default.
        var unnamed = NewChanger<MaterialFloatChanger>("Unnamed");

        bare.Execute(1f);
        pastTheEnd.Execute(1f);
        unnamed.Execute(1f);
        // Gives errors raised on a step, and not only inside Execute, the chance to reach the log.
        run.FixedSteps(1);

        Assert.False(Slot(pastTheEnd, 0).HasProperty("_Melt") || Slot(pastTheEnd, 1).HasProperty("_Melt"));
        Assert.Empty(run.Log.Errors);
    }

    [Fact]
    public void The_developer_helper_puts_its_four_numbers_together_as_a_colour()
    {
        var helper = new SceneObject("Helper").AddComponent<DeveloperHelper>();
        helper.r = 0.1f;
        // 1.5 and -0.2 lie outside 0 to 1 and must come out unclamped.
        helper.g = 1.5f;
        helper.b = -0.2f;
        helper.a = 0.75f;

        helper.Edited();

        Assert.Equal(new Color(0.1f, 1.5f, -0.2f, 0.75f), helper.output);
    }
}
