using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// Puffs of snow thrown up round the drill's tip: each flies out on a low arc, swelling and then
/// melting away, and starts again, the puffs staggered through the cycle.
/// </summary>
public sealed class SnowSpray : Component
{
    /// <summary>Seconds of one puff's flight.</summary>
    public float cycle = 0.55f;

    /// <summary>How far a puff flies out, in metres.</summary>
    public float reach = 0.8f;

    /// <summary>How high a puff's arc rises.</summary>
    public float rise = 0.35f;

    /// <summary>A puff's largest scale.</summary>
    public float size = 1.3f;

    private Transform[] puffs = [];
    private float started;

    public void Bind(Transform[] puffs) => this.puffs = puffs;

    protected override void OnEnable()
    {
        started = Clock.Time;
        Place();
    }

    protected override void OnFrame() => Place();

    private void Place()
    {
        var elapsed = (Clock.Time - started) / MathF.Max(cycle, 0.01f);
        for (var i = 0; i < puffs.Length; i++)
        {
            var k = i / (float)puffs.Length;
            var phase = elapsed + k;
            phase -= MathF.Floor(phase);

            // The golden angle spreads the puffs evenly round the hole; each flight turns a little on.
            var angle = i * 2.39996f + MathF.Floor(elapsed + k) * 0.9f;
            var outwards = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var p = outwards * (0.12f + reach * phase);
            p.Y = 0.12f + rise * 4f * phase * (1f - phase);
            var t = puffs[i];
            t.LocalPosition = p;
            t.LocalScale = new Vector3(size * MathF.Sin(MathF.PI * MathF.Sqrt(phase)) * (0.6f + 0.4f * k));
        }
    }
}
