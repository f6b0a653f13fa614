/*
 * Builds one set of materials when the class is initialised and hands the same instances to its
 * callers, so a change to one shows on whatever shares it. Lit makes a plain colour on the
 * engine's lit shader, Glow starts from Lit and adds emission, and Surface takes a given shader
 * with extra named colours. Static initialisers run from top to bottom, so a static field that a
 * factory reads must be declared above the properties that call it.
 */
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// The shared materials of the lake and its people. Renderers that change a colour at run time
/// take their own instance (<see cref="MeshRenderer.Material"/>), so these stay as they are.
/// </summary>
internal static class LookPalette
{
    /// <summary>
    /// Must stay above Window, whose initialiser reads this id through Glow; declared later, it
    /// would still be 0 then.
    /// </summary>
    private static readonly int EmissionId = Shader.PropertyToId("_Emission");

    public static Material Ice { get; } = Surface(LakeShaders.Ice, "Ice", "#E2F1F8", ("_DeepColor", "#8DC2E0"), ("_CrackColor", "#F4FBFF"));
    public static Material Snow { get; } = Surface(LakeShaders.Snow, "Snow", "#F1F5FA", ("_ShadeColor", "#AFC3E0"));

    public static Material Coat { get; } = Lit("Coat", "#E2533F");
    public static Material CoatTrim { get; } = Lit("Coat trim", "#B93A2E");
    public static Material Trousers { get; } = Lit("Trousers", "#34518C");
    /// <summary>
    /// The mop's bristles use this too, so a new boot colour also recolours them.
    /// </summary>
    public static Material Boots { get; } = Lit("Boots", "#4B3427");
    public static Material Skin { get; } = Lit("Skin", "#F4C7A1");
    public static Material Cheek { get; } = Lit("Cheek", "#EE9B8A");
    public static Material Beard { get; } = Lit("Beard", "#C9834F");
    public static Material Eye { get; } = Lit("Eye", "#2A2530");
    public static Material Hat { get; } = Lit("Hat", "#F3B33D");
    public static Material HatBand { get; } = Lit("Hat band", "#2E9C94");
    public static Material Wool { get; } = Lit("Wool", "#FBFDFF");
    /// <summary>
    /// Same hex as the hat band and mittens but a separate material, so recolouring one leaves the
    /// others alone.
    /// </summary>
    public static Material Scarf { get; } = Lit("Scarf", "#2E9C94");
    public static Material Mitten { get; } = Lit("Mitten", "#2E9C94");

    public static Material Wood { get; } = Lit("Wood", "#B9794A");
    public static Material DarkWood { get; } = Lit("Dark wood", "#7A4A2E");
    public static Material Roof { get; } = Lit("Roof", "#C8463D");
    public static Material Sign { get; } = Lit("Sign", "#F6C445");
    public static Material Window { get; } = Glow("Window", "#FFD98A", "#B07A2A");
    public static Material Stone { get; } = Lit("Stone", "#8C97A8");
    public static Material DarkStone { get; } = Lit("Dark stone", "#6E7A8E");
    public static Material Pine { get; } = Lit("Pine", "#2F7D62");
    public static Material LightPine { get; } = Lit("Light pine", "#3E9672");
    public static Material Bark { get; } = Lit("Bark", "#6B4630");
    public static Material Barrel { get; } = Lit("Barrel", "#4A90D9");
    public static Material Metal { get; } = Lit("Metal", "#5B6472");

    /// <summary>
    /// Makes a new material at each call, so keep the result to share it.
    /// </summary>
    public static Material Lit(string name, string hex) => new(Shader.Lit) { Name = name, Color = Color.FromHex(hex) };

    /// <summary>A lit colour that also gives off <paramref name="emission"/>, so it reads in any light.</summary>
    public static Material Glow(string name, string hex, string emission)
    {
        var m = Lit(name, hex);
        m.SetColor(EmissionId, Color.FromHex(emission));
        return m;
    }

    /// <summary>
    /// The pairs go on top of the main colour: Ice gets #E2F1F8 as its Color, then _DeepColor and
    /// _CrackColor by name. Without pairs only the main colour is set.
    /// </summary>
    public static Material Surface(Shader shader, string name, string hex, params (string Property, string Hex)[] colours)
    {
        var m = new Material(shader) { Name = name, Color = Color.FromHex(hex) };
        foreach (var (property, value) in colours)
        {
            m.SetColor(property, Color.FromHex(value));
        }

        return m;
    }
}
