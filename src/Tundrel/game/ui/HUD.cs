using Tundrel.Engine;

namespace VantorScripting.StateMachine;

/// <summary>Marks the heads-up display (the counters), which the gameplay screen brings in and out.</summary>
public class HUD : Component, IHUD
{
    public void Initializing()
    {
    }
}
