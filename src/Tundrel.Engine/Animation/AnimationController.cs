namespace Tundrel.Engine;

/// <summary>Named animation states per layer, triggers and float parameters.</summary>
public class AnimationController : Component
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public void Play(string state, int layer = 0, float normalizedTime = 0f)
    {
    }

    public void SetTrigger(string name)
    {
    }

    public void SetFloat(string name, float value) => floats[name] = value;

    public void SetFloat(string name, float value, float dampTime, float deltaTime) => floats[name] = value;

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
}
