using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Painting;

/// <summary>
/// Paints every collider tagged "Paintable" that stays inside this object's trigger, at this object's
/// position. A painter that has not moved since its last stroke skips the work.
/// </summary>
public class TriggerPainter : Component
{
    public const string PAINTABLE = "Paintable";

    // Below this squared distance the painter counts as not moved.
    private const float STILL = 9.9999994e-11f;

    public Color paintColor;
    public float radius = 1f;
    public float strength = 1f;
    public float hardness = 1f;

    private Vector3 lastPosition;

    protected override void OnTriggerStay(Collider other)
    {
        var position = Transform.Position;
        if (Vector3.DistanceSquared(position, lastPosition) < STILL || !other.SceneObject.CompareTag(PAINTABLE))
        {
            return;
        }

        var paintable = other.GetComponent<Paintable>();
        if (paintable == null)
        {
            return;
        }

        PaintManager.Instance?.paint(paintable, position, radius, hardness, strength, paintColor);
        lastPosition = position;
    }
}
