using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>A bar that fills from the left with the drill's charge.</summary>
public class ChargeIndicator : Component
{
    public UIRect? fill;
    public float width;

    public float Charge { get; private set; }

    public void Show(float charge)
    {
        Charge = Math.Clamp(charge, 0f, 1f);
        if (fill != null)
        {
            fill.Size = new Vector2(width * Charge, fill.Size.Y);
        }
    }
}
