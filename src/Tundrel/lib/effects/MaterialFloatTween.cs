using Tundrel.Engine;

/// <summary>Tweens one float property of one material of its object's renderer.</summary>
public class MaterialFloatTween : Component
{
    /// <summary>The shader property.</summary>
    public string variableName = "";

    public float fromValue;
    public float endValue;
    public Ease easing;
    public float duration;

    /// <summary>The material slot of the renderer.</summary>
    public int index;

    private Material? material;
    private Tween? tween;

    /// <summary>(Re)starts from <see cref="fromValue"/>; a playing tween stops where it is, without reaching its end.</summary>
    public void Execute()
    {
        if (tween is { IsPlaying: true })
        {
            tween.Kill(complete: false);
        }

        material ??= RendererMaterials.Instance(this, index);
        if (material == null || string.IsNullOrEmpty(variableName))
        {
            return;
        }

        var target = material;
        var id = Shader.PropertyToId(variableName);
        target.SetFloat(id, fromValue);
        tween = Tween.Float(fromValue, endValue, duration, value => target.SetFloat(id, value))
            .SetEase(easing)
            .SetTarget(this);
    }
}
