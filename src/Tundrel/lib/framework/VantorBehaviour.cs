using Tundrel.Engine;

namespace VantorLibrary.Core.Engine;

/// <summary>
/// Republishes the engine's clock to plain objects that are not components. The events are shared:
/// with n enabled instances a subscriber is called n times per tick, once by each instance.
/// </summary>
public abstract class VantorBehaviour : StartHookRelay
{
    static VantorBehaviour()
    {
        RunReset.Register(() =>
        {
            OnStart = null;
            OnUpdate = null;
            OnFixedUpdate = null;
            OnLateUpdate = null;
        });
    }

    public static new event VantorCallBack? OnStart;
    public static event VantorCallBack? OnUpdate;
    public static event VantorCallBack? OnFixedUpdate;
    public static event VantorCallBack? OnLateUpdate;

    protected abstract override void OnEnable();

    protected abstract override void OnDisable();

    // A raise calls the list as it was when the raise began, so a callback that
    // unsubscribes itself still runs this once.
    private protected sealed override void Started() => OnStart?.Invoke();

    protected sealed override void OnFrame() => OnUpdate?.Invoke();

    protected sealed override void OnPhysicsStep() => OnFixedUpdate?.Invoke();

    protected sealed override void OnLateFrame() => OnLateUpdate?.Invoke();
}
