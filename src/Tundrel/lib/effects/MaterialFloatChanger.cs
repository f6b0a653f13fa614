public class MaterialFloatChanger : MaterialPropertyChanger<float>
{
    /// <summary>Writes the value as passed, unclamped.</summary>
    public override void Execute(float value) => Material?.SetFloat(propertyName, value);
}
