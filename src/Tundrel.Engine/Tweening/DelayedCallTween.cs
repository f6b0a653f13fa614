namespace Tundrel.Engine;

/// <summary>A tween of nothing: its delay is the wait and its on-complete is the call.</summary>
internal sealed class DelayedCallTween : Tween
{
    public DelayedCallTween(Action callback) : base(0f) => CompleteCallback = callback;

    private protected override void ReadStart()
    {
    }

    private protected override void Apply(float progress, int increments)
    {
    }
}
