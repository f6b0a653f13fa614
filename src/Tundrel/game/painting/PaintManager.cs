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
        // Paint only shows: with nobody to see it (a headless run) no stroke is worked out, on the GPU or off it.
        if (!Runtime.Current.HasViewer || paintable == null || paintMaterial == null || extendMaterial == null || command == null ||
            paintable.getRenderer is not { } renderer || paintable.getMask is not { } mask ||
            paintable.getSupport is not { } support || paintable.getExtend is not { } extend)
        {
            return;
        }

        var paint = color ?? DefaultColor;
        if (paintable.alphaOnly)
        {
            paint = new Color(paint.A, paint.A, paint.A, paint.A); // the one channel kept is the alpha, whichever the shader writes
        }

        var reach = Vector4.Zero;
        if (paintable.Mirror is { } mirror &&
            !mirror.Stroke(renderer.Transform.LocalToWorldMatrix, pos, radius, hardness, strength, paint, out reach))
        {
            return; // the mask already is what this stroke would make it
        }

        if ((paintable.IsAsleep || paintable.IsDozing) && !Prepare(paintable, paintable.IsAsleep ? paintable.SleepColor : null))
        {
            return;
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

        if (paintable.Mirror != null)
        {
            command.SetScissor(Scissor(reach, mask, paintable.extendsIslandOffset));
        }

        command.SetRenderTarget(mask);
        command.DrawRenderer(renderer, paintMaterial, 0);
        command.SetRenderTarget(support);
        command.Blit(mask, support);
        command.SetRenderTarget(extend);
        command.Blit(mask, extend, extendMaterial);
        if (paintable.Mirror != null)
        {
            command.ClearScissor();
        }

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
    /// Makes the targets and draws the island map. A sleeping paintable's mask and copies are first filled
    /// with the colour it slept at (<paramref name="fill"/>); a dozing one's are remade from its extended mask.
    /// </summary>
    private bool Prepare(Paintable paintable, Color? fill)
    {
        if (paintable == null || paintMaterial == null || command == null || paintable.getRenderer is not { } renderer ||
            paintable.getMask is not { } mask || paintable.getExtend is not { } extend ||
            paintable.getSupport is not { } support || paintable.getUVIslands is not { } islands)
        {
            return false;
        }

        if (paintable.IsDozing)
        {
            command.Blit(extend, mask);
            command.Blit(extend, support);
        }
        else
        {
            foreach (var target in (ReadOnlySpan<RenderTexture>)[mask, extend, support])
            {
                command.SetRenderTarget(target);
                if (fill is { } colour)
                {
                    command.ClearRenderTarget(colour);
                }
            }
        }

        paintMaterial.SetFloat(prepareUVID, 1f);
        command.SetRenderTarget(islands);
        command.DrawRenderer(renderer, paintMaterial, 0);
        Run();
        paintable.WokenUp();
        return true;
    }

    // The texels a stroke can change, from the part of the layout it reaches: a texel more for the
    // rasterizer's rounding, and the island extension's reach past the layout's edges.
    private static TexelRect Scissor(Vector4 reach, RenderTexture target, float islandOffset)
    {
        if (reach.X > reach.Z || reach.Y > reach.W)
        {
            return default; // it reaches no triangle
        }

        var pad = (int)MathF.Ceiling(Math.Max(islandOffset, 0f)) + 2;
        var x0 = Math.Max((int)MathF.Floor(reach.X * target.Width) - pad, 0);
        var y0 = Math.Max((int)MathF.Floor(reach.Y * target.Height) - pad, 0);
        var x1 = Math.Min((int)MathF.Ceiling(reach.Z * target.Width) + pad, target.Width);
        var y1 = Math.Min((int)MathF.Ceiling(reach.W * target.Height) + pad, target.Height);
        return new TexelRect(x0, y0, Math.Max(x1 - x0, 0), Math.Max(y1 - y0, 0));
    }

    private void Run()
    {
        Graphics.Execute(command!);
        command!.Clear();
    }
}
