using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The guide's marker on the ice: a ring of glowing beads turning round the place to go, with an
/// arrow bobbing over it. It shows where it is told and hides when told or while disabled.
/// </summary>
public sealed class GuideMarker : Component
{
    /// <summary>Height of the arrow's tip over the ice, about which it bobs.</summary>
    public float hover = 2.2f;

    private Transform? ring;
    private Transform? arrow;
    private Transform[] beads = [];

    public bool Shown => ring is { SceneObject.ActiveSelf: true };

    public void Bind(Transform ring, Transform arrow, Transform[] beads)
    {
        this.ring = ring;
        this.arrow = arrow;
        this.beads = beads;
        Hide();
    }

    /// <summary>Rings <paramref name="point"/> at <paramref name="radius"/>.</summary>
    public void Show(Vector3 point, float radius)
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

        SetShown(true);
    }

    public void Hide() => SetShown(false);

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

    private void SetShown(bool shown)
    {
        if (ring != null && ring.SceneObject.ActiveSelf != shown)
        {
            ring.SceneObject.SetActive(shown);
        }

        if (arrow != null && arrow.SceneObject.ActiveSelf != shown)
        {
            arrow.SceneObject.SetActive(shown);
        }
    }
}
