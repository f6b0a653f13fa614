/*
 * Sets the named colour property, doing nothing while Material is null.
 */
using Tundrel.Engine;

public class MaterialColorChanger : MaterialPropertyChanger<Color>
{
    public override void Execute(Color value) => Material?.SetColor(propertyName, value);
}
