using Tundrel.Engine;

namespace VantorGames.Painting;

/// <summary>
/// An object whose renderer shows a painted mask: it owns the mask, a copy of it (the previous state
/// a stroke reads), the map of the texels its mesh covers and the extended mask that its own material
/// instance reads as <c>_MaskTexture</c>. The textures are made when it starts and freed when it is
/// switched off.
/// <para>
/// One that <see cref="tracksMask"/> also keeps its mask on the CPU (<see cref="Mirror"/>): strokes that
/// would change nothing cost nothing, and while its mask is one colour all over it can give back its
/// GPU storage (<see cref="Sleep"/>) until the next stroke that changes it. It starts that way.
/// </para>
/// <para>
/// Any paintable can <see cref="Doze"/> between strokes: it keeps only the extended mask its material
/// shows, and the next stroke remakes the mask and its copy from it.
/// </para>
/// </summary>
public class Paintable : Component
{
    public const int TEXTURE_SIZE = 512;

    /// <summary>How far, in texels, the mask is pushed out past the edges of the texture layout.</summary>
    public float extendsIslandOffset = 1f;

    /// <summary>Keep the mask on the CPU too; set before it starts. Needs a mesh dense next to the brush.</summary>
    public bool tracksMask;

    /// <summary>
    /// Keep only the mask's alpha, for a material that reads nothing else: one 8-bit channel, a quarter of
    /// the storage, that reads back as the alpha in every channel. Strokes move it towards their colour's
    /// alpha. Set before it starts.
    /// </summary>
    public bool alphaOnly;

    private RenderTexture? extendIslandsRenderTexture;
    private RenderTexture? uvIslandsRenderTexture;
    private RenderTexture? maskRenderTexture;
    private RenderTexture? supportTexture;
    private MeshRenderer? rend;
    private readonly int maskTextureID = Shader.PropertyToId("_MaskTexture");
    private bool init;

    public RenderTexture? getMask => maskRenderTexture;

    public RenderTexture? getUVIslands => uvIslandsRenderTexture;

    public RenderTexture? getExtend => extendIslandsRenderTexture;

    public RenderTexture? getSupport => supportTexture;

    public MeshRenderer? getRenderer => rend;

    /// <summary>The mask at the mesh's vertices, for one that tracks its mask; null otherwise.</summary>
    internal MaskMirror? Mirror { get; private set; }

    /// <summary>Whether its textures are given back while the mask is one colour; the next stroke remakes them.</summary>
    public bool IsAsleep { get; private set; }

    /// <summary>Whether it holds only its extended mask; the next stroke remakes the rest from it.</summary>
    public bool IsDozing { get; private set; }

    /// <summary>The colour the whole mask held when it went to sleep.</summary>
    internal Color SleepColor { get; private set; }

    /// <summary>Raised after every stroke that changed the mask, before the frame is drawn.</summary>
    internal event Action<Paintable>? MaskChanged;

    /// <summary>
    /// Gives back the GPU storage of all four textures while a tracked mask is one colour all over; does
    /// nothing otherwise. The next stroke that changes the mask remakes them filled with that colour.
    /// </summary>
    public void Sleep()
    {
        if (!init || IsAsleep || Mirror == null || !Mirror.IsUniform(out var color))
        {
            return;
        }

        SleepColor = color;
        IsAsleep = true;
        IsDozing = false;
        ReleaseTextures();
    }

    /// <summary>
    /// Gives back the GPU storage of the mask, its copy and the island map, keeping the extended mask.
    /// Where the texture layout covers a texel the extended mask is the mask, and nothing reads the mask
    /// elsewhere, so the next stroke remakes both from it and goes on as if they had been kept.
    /// </summary>
    public void Doze()
    {
        if (!init || IsAsleep || IsDozing)
        {
            return;
        }

        IsDozing = true;
        maskRenderTexture?.Release();
        uvIslandsRenderTexture?.Release();
        supportTexture?.Release();
    }

    internal void WokenUp() => IsAsleep = IsDozing = false;

    internal void RaiseMaskChanged() => MaskChanged?.Invoke(this);

    protected override void OnStart()
    {
        init = true;
        var format = alphaOnly ? RenderTextureFormat.R8 : RenderTextureFormat.RGBA8;
        maskRenderTexture = MakeTexture("Mask", format);
        extendIslandsRenderTexture = MakeTexture("Extend", format);
        uvIslandsRenderTexture = MakeTexture("UV islands", RenderTextureFormat.R8); // covered or not: one channel says it
        supportTexture = MakeTexture("Support", format);
        rend = GetComponent<MeshRenderer>();
        rend?.Material.SetTexture(maskTextureID, extendIslandsRenderTexture);
        if (tracksMask && rend?.Mesh is { } mesh)
        {
            // A fresh mask is transparent: nothing to keep on the GPU until the first stroke.
            Mirror = new MaskMirror(mesh);
            Mirror.Fill(Color.Clear);
            SleepColor = Color.Clear;
            IsAsleep = true;
            return;
        }

        PaintManager.Instance?.initTextures(this);
    }

    protected override void OnDisable()
    {
        if (init)
        {
            ReleaseTextures();
        }
    }

    private void ReleaseTextures()
    {
        maskRenderTexture?.Release();
        uvIslandsRenderTexture?.Release();
        extendIslandsRenderTexture?.Release();
        supportTexture?.Release();
    }

    private RenderTexture MakeTexture(string role, RenderTextureFormat format) =>
        new(TEXTURE_SIZE, TEXTURE_SIZE, format, hasDepth: false)
        {
            Name = $"{Name} {role}",
            FilterMode = FilterMode.Bilinear,
        };
}
