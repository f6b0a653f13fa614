using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// A puff of confetti that answers a purchase: the pieces fly out from a point on low arcs,
/// tumbling and shrinking away, and the burst hides itself when they are gone. Playing it again
/// starts it over from the new point.
/// </summary>
public sealed class Burst : Component
{
    /// <summary>Game seconds from the pop to the last piece gone.</summary>
    public float duration = 1.1f;

    /// <summary>How high the arcs rise, against the distance they fly out.</summary>
    public float rise = 0.8f;

    private Transform[] pieces = [];
    private Vector3[] directions = [];
    private Vector3[] spins = [];
    private float started;
    private float reach = 1f;

    public bool IsPlaying => SceneObject.ActiveSelf;

    public void Bind(Transform[] pieces)
    {
        this.pieces = pieces;
        directions = new Vector3[pieces.Length];
        spins = new Vector3[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            // The golden angle spreads them round; each goes out a little farther or nearer.
            var angle = i * 2.39996f;
            var far = 0.65f + 0.35f * ((i * 7) % 5) / 4f;
            directions[i] = new Vector3(MathF.Cos(angle) * far, 0.6f + 0.4f * ((i * 3) % 4) / 3f, MathF.Sin(angle) * far);
            spins[i] = Vector3.Normalize(new Vector3(1f + i % 3, 2f - i % 2, 0.5f + i % 4));
        }
    }

    /// <summary>Pops at <paramref name="point"/>, the pieces flying out about <paramref name="distance"/>.</summary>
    public void Play(Vector3 point, float distance)
    {
        Transform.Position = point;
        reach = distance;
        started = Clock.Time;
        SceneObject.SetActive(true);
        Place(0f);
    }

    protected override void OnFrame()
    {
        var t = (Clock.Time - started) / MathF.Max(duration, 0.01f);
        if (t >= 1f)
        {
            SceneObject.SetActive(false);
            return;
        }

        Place(t);
    }

    private void Place(float t)
    {
        var outwards = 1f - (1f - t) * (1f - t) * (1f - t);
        var height = 4f * t * (1f - t);
        var size = 1f - t * t;
        for (var i = 0; i < pieces.Length; i++)
        {
            var d = directions[i];
            var piece = pieces[i];
            piece.LocalPosition = new Vector3(d.X * reach * outwards, 0.3f + d.Y * reach * rise * height, d.Z * reach * outwards);
            piece.LocalRotation = Quaternion.CreateFromAxisAngle(spins[i], t * 9f + i);
            piece.LocalScale = new Vector3(size);
        }
    }
}
