using Tundrel.Engine;

/// <summary>Shows which plot holds the active slot, for looking at a running game.</summary>
public class IceLandDebugger : Component
{
    public IceLand? iceLand;

    protected override void OnFrame() => iceLand = IceLand.Active;
}
