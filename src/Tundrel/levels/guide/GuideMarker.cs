using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The guide's marker on the ice: a ring of glowing beads turning round the place to go, with an
/// arrow bobbing over it while the fisherman is still some way off (near, it would hide him).
/// </summary>
public sealed class GuideMarker : Component
{
    /// <summary>Height of the arrow's tip over the ice, about which it bobs.</summary>
    public float hover = 2.2f;

    private Transform? ring;
    private Transform? arrow;
    private Transform[] beads = [];

    public bool Shown => ring is { SceneObject.ActiveSelf: true };

    public bool ArrowShown => arrow is { SceneObject.ActiveSelf: true };

    public void Bind(Transform ring, Transform arrow, Transform[] beads)
    {
        this.ring = ring;
        this.arrow = arrow;
        this.beads = beads;
        Hide();
    }

    /// <summary>Rings <paramref name="point"/> at <paramref name="radius"/>, with or without the arrow over it.</summary>
    public void Show(Vector3 point, float radius, bool withArrow)
    {
        Transform.Position = point with { Y = 0f };
        if (ring == null || arrow == null)
        {
            return;
        }

        var scale = new Vector3(MathF.Max(radius, 0.5f), 1f, MathF.Max(radius, 0.5f));
        if (ring.LocalScale != scale)
        {
            ring.LocalScale = scale;
        }

        SetShown(ring, true);
        SetShown(arrow, withArrow);
    }

    public void Hide()
    {
        SetShown(ring, false);
        SetShown(arrow, false);
    }

    protected override void OnFrame()
    {
        if (!Shown)
        {
            return;
        }

        var t = Clock.Time;
        ring!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * 0.6f);
        arrow!.LocalPosition = new Vector3(0f, hover + 0.25f * MathF.Sin(t * 4f), 0f);
        var ringScale = ring.LocalScale;
        for (var i = 0; i < beads.Length; i++)
        {
            // A wave runs round the ring; beads keep their round shape however wide the ring is.
            var pulse = 0.75f + 0.35f * MathF.Max(0f, MathF.Sin(t * 5f - i * 0.9f));
            beads[i].LocalScale = new Vector3(pulse / ringScale.X, pulse, pulse / ringScale.Z);
        }
    }

    private static void SetShown(Transform? part, bool shown)
    {
        if (part != null && part.SceneObject.ActiveSelf != shown)
        {
            part.SceneObject.SetActive(shown);
        }
    }
}
