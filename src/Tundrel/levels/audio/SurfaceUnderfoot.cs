using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// What the fisherman's boots meet: snow on a bought plot still to be swept, bare ice everywhere else
/// on the lake (swept plots, plots for sale, the lake between them).
/// </summary>
public sealed class SurfaceUnderfoot : Component
{
    private readonly List<(IceLand Land, Vector2 Half)> plots = new();

    /// <summary>Looks the plots of the lake up; call once they are built.</summary>
    public void Find(IEnumerable<IceLand> lands)
    {
        plots.Clear();
        foreach (var land in lands)
        {
            var size = land.GetComponent<BoxCollider>()?.Size ?? Vector3.Zero;
            plots.Add((land, new Vector2(size.X, size.Z) * 0.5f));
        }
    }

    public string Current
    {
        get
        {
            var p = Transform.Position;
            for (var i = 0; i < plots.Count; i++)
            {
                var (land, half) = plots[i];
                if (!land.IsAlive() || land.state != IceLandState.SNOWY || land.brain is not { isUnlocked: true })
                {
                    continue;
                }

                var d = p - land.Transform.Position;
                if (MathF.Abs(d.X) <= half.X && MathF.Abs(d.Z) <= half.Y)
                {
                    return GameSounds.SNOW;
                }
            }

            return GameSounds.ICE;
        }
    }
}
