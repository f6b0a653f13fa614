using System.Numerics;
using Tundrel.Engine;
using VantorScripting.Singleton;

namespace VantorGames.Painting;

/// <summary>
/// Draws brush strokes into paintables' masks in their own texture space. One pair of materials and
/// one command buffer serve every paintable: each operation sets the shared values, records, runs and
/// clears the buffer before it returns, so no stroke sees another's values. Without a GPU (headless
/// runs) the device drops the commands and nothing changes.
/// </summary>
public class PaintManager : Singleton<PaintManager>
{
    private static readonly Color DefaultColor = new(1f, 0f, 0f, 1f);

    /// <summary>The paint shader; set with the scene.</summary>
    public Shader? texturePaint;

    /// <summary>The island extension shader; set with the scene.</summary>
    public Shader? extendIslands;

    internal readonly int prepareUVID = Shader.PropertyToId("_PrepareUV");
    internal readonly int positionID = Shader.PropertyToId("_PainterPosition");
    internal readonly int hardnessID = Shader.PropertyToId("_Hardness");
    internal readonly int strengthID = Shader.PropertyToId("_Strength");
    internal readonly int radiusID = Shader.PropertyToId("_Radius");

    // The paint shader's own default blend applies: no operation sets it.
    internal readonly int blendOpID = Shader.PropertyToId("_BlendOp");
    internal readonly int colorID = Shader.PropertyToId("_PainterColor");
    internal readonly int textureID = Shader.PropertyToId("_MainTex");
    internal readonly int uvOffsetID = Shader.PropertyToId("_OffsetUV");
    internal readonly int uvIslandsID = Shader.PropertyToId("_UVIslands");

    private Material? paintMaterial;
    private Material? extendMaterial;
    private CommandBuffer? command;

    /// <summary>Draws the paintable's island map: the texels its texture layout covers.</summary>
    public void initTextures(Paintable paintable) => Prepare(paintable, fill: null);

    /// <summary>
    /// One stroke around a world position into the paintable's mask, moving it towards
    /// <paramref name="color"/> (red when none is given); then refreshes the extended mask.
    /// </summary>
    public void paint(Paintable paintable, Vector3 pos, float radius, float hardness, float strength, Color? color = null)
    {
        if (paintable == null || paintMaterial == null || extendMaterial == null || command == null ||
            paintable.getRenderer is not { } renderer || paintable.getMask is not { } mask ||
            paintable.getSupport is not { } support || paintable.getExtend is not { } extend)
        {
            return;
        }

        var paint = color ?? DefaultColor;
        if (paintable.Mirror is { } mirror)
        {
            if (!mirror.Stroke(renderer.Transform.LocalToWorldMatrix, pos, radius, hardness, strength, paint))
            {
                return; // the mask already is what this stroke would make it
            }

            if (paintable.IsAsleep && !Prepare(paintable, paintable.SleepColor))
            {
                return;
            }
        }

        paintMaterial.SetFloat(prepareUVID, 0f);
        paintMaterial.SetVector(positionID, new Vector4(pos.X, pos.Y, pos.Z, 0f));
        paintMaterial.SetFloat(hardnessID, hardness);
        paintMaterial.SetFloat(strengthID, strength);
        paintMaterial.SetFloat(radiusID, radius);
        paintMaterial.SetTexture(textureID, support);
        paintMaterial.SetColor(colorID, paint);
        extendMaterial.SetFloat(uvOffsetID, paintable.extendsIslandOffset);
        extendMaterial.SetTexture(uvIslandsID, paintable.getUVIslands);

        command.SetRenderTarget(mask);
        command.DrawRenderer(renderer, paintMaterial, 0);
        command.SetRenderTarget(support);
        command.Blit(mask, support);
        command.SetRenderTarget(extend);
        command.Blit(mask, extend, extendMaterial);
        Run();
        paintable.RaiseMaskChanged();
    }

    /// <summary>Makes the materials and the buffer; a manager made without its shaders paints nothing.</summary>
    protected override void OnCreate()
    {
        if (texturePaint != null)
        {
            paintMaterial = new Material(texturePaint);
        }

        if (extendIslands != null)
        {
            extendMaterial = new Material(extendIslands);
        }

        command = new CommandBuffer("CommmandBuffer - " + Name);
    }

    /// <summary>
    /// Makes the targets and draws the island map; with a fill, as a sleeping paintable wakes, the mask
    /// and its copies are first filled with the colour it slept at.
    /// </summary>
    private bool Prepare(Paintable paintable, Color? fill)
    {
        if (paintable == null || paintMaterial == null || command == null || paintable.getRenderer is not { } renderer ||
            paintable.getMask is not { } mask || paintable.getExtend is not { } extend ||
            paintable.getSupport is not { } support || paintable.getUVIslands is not { } islands)
        {
            return false;
        }

        foreach (var target in (ReadOnlySpan<RenderTexture>)[mask, extend, support])
        {
            command.SetRenderTarget(target);
            if (fill is { } colour)
            {
                command.ClearRenderTarget(colour);
            }
        }

        paintMaterial.SetFloat(prepareUVID, 1f);
        command.SetRenderTarget(islands);
        command.DrawRenderer(renderer, paintMaterial, 0);
        Run();
        paintable.WokenUp();
        return true;
    }

    private void Run()
    {
        Graphics.Execute(command!);
        command!.Clear();
    }
}
