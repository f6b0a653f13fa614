using Tundrel.Engine;

namespace VantorLibrary.Core.Engine;

/// <summary>
/// Hands the engine's start hook on under another name, so that <see cref="VantorBehaviour"/>
/// can give its start event the name <c>OnStart</c>, which the hook itself takes on a component.
/// </summary>
public abstract class StartHookRelay : Component
{
    private protected StartHookRelay()
    {
    }

    private protected abstract void Started();

    protected sealed override void OnStart() => Started();
}
