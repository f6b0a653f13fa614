using Tundrel.Engine;

/// <summary>Sets a colour property to a blend of two colours, by a value from 0 (<see cref="x"/>) to 1 (<see cref="y"/>).</summary>
public class MaterialColorLerper : MaterialPropertyChanger<float>
{
    public Color x;
    public Color y;

    /// <summary>Values outside 0..1 give the nearer end colour.</summary>
    public override void Execute(float normalized) => Material?.SetColor(propertyName, Color.Lerp(x, y, normalized));
}
