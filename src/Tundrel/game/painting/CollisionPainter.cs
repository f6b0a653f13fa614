using Tundrel.Engine;

namespace VantorGames.Painting;

/// <summary>Paints the other object of a lasting collision at the contact point, whatever its tag.</summary>
public class CollisionPainter : Component
{
    public Color paintColor;
    public float radius = 1f;
    public float strength = 1f;
    public float hardness = 1f;

    protected override void OnContactStay(Contact contact)
    {
        var paintable = contact.Other.GetComponent<Paintable>();
        if (paintable != null)
        {
            PaintManager.Instance?.paint(paintable, contact.Point, radius, hardness, strength, paintColor);
        }
    }
}
