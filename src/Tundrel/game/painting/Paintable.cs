using Tundrel.Engine;

namespace VantorGames.Painting;

/// <summary>
/// An object whose renderer shows a painted mask: it owns the mask, a copy of it (the previous state
/// a stroke reads), the map of the texels its mesh covers and the extended mask that its own material
/// instance reads as <c>_MaskTexture</c>. The textures are made when it starts and freed when it is
/// switched off.
/// </summary>
public class Paintable : Component
{
    public const int TEXTURE_SIZE = 512;

    /// <summary>How far, in texels, the mask is pushed out past the edges of the texture layout.</summary>
    public float extendsIslandOffset = 1f;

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

    protected override void OnStart()
    {
        init = true;
        maskRenderTexture = MakeTexture("Mask");
        extendIslandsRenderTexture = MakeTexture("Extend");
        uvIslandsRenderTexture = MakeTexture("UV islands");
        supportTexture = MakeTexture("Support");
        rend = GetComponent<MeshRenderer>();
        rend?.Material.SetTexture(maskTextureID, extendIslandsRenderTexture);
        PaintManager.Instance?.initTextures(this);
    }

    protected override void OnDisable()
    {
        if (!init)
        {
            return;
        }

        maskRenderTexture?.Release();
        uvIslandsRenderTexture?.Release();
        extendIslandsRenderTexture?.Release();
        supportTexture?.Release();
    }

    private RenderTexture MakeTexture(string role) =>
        new(TEXTURE_SIZE, TEXTURE_SIZE, RenderTextureFormat.RGBA8, hasDepth: false)
        {
            Name = $"{Name} {role}",
            FilterMode = FilterMode.Bilinear,
        };
}
