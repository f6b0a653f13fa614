using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// Keeps a flat look on top of the plot's ice while its parent, which stands at the lake's zero,
/// is scaled: the height above the ice and the thickness stay the same; only the width scales.
/// </summary>
public sealed class IceSurfaceLift : Component
{
    private const float Gap = 0.004f;

    private float lastScale = float.NaN;

    protected override void OnEnable() => Follow();

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        var parent = Transform.Parent;
        var scale = parent == null ? 1f : parent.LossyScale.Y;
        if (scale == lastScale || MathF.Abs(scale) < 1e-4f)
        {
            return;
        }

        lastScale = scale;
        Transform.LocalPosition = new Vector3(0f, (PlotIce.Top + Gap) / scale, 0f);
        Transform.LocalScale = new Vector3(1f, 1f / scale, 1f);
    }
}
