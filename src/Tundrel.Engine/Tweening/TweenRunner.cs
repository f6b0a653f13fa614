namespace Tundrel.Engine;

/// <summary>Advances the tweens and delayed calls of one run, once per frame.</summary>
internal sealed class TweenRunner
{
    public void Advance(float deltaTime, float unscaledDeltaTime)
    {
    }
}
