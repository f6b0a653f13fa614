using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.VCurrency;

/// <summary>
/// What both directions of currency flights share: the currency listened to, the counter that is
/// the flight's anchor on the screen, the icon template, the flight's timing, the hooks, and the
/// static request list, one per handler class.
/// </summary>
public abstract class CurrencyFlightHandler<TSelf> : Component where TSelf : CurrencyFlightHandler<TSelf>
{
    private static readonly FlightListeners Listeners = new();

    /// <summary>The flight requests of this kind; every enabled handler hears every request.</summary>
    public static CurrencyEffectCallback? OnConversion;

    static CurrencyFlightHandler() => RunReset.Register(static () =>
    {
        OnConversion = null;
        Listeners.Clear();
    });

    // Set up with the scene.
    internal CurrencyType listening;
    internal SceneObject? localParent;
    internal Template? currencyUITemplate;
    internal Ease easing;
    internal float delay;
    internal float duration;

    public new readonly Hook OnStart = new(); // the hook list, not the component's start hook
    public readonly Hook<SceneObject> OnComplete = new();

    private readonly CurrencyEffectCallback handle;
    private Camera? _main;
    private CurrencyType counted; // the currency this handler was counted for when enabled

    private protected CurrencyFlightHandler(Ease easing, float duration)
    {
        this.easing = easing;
        this.duration = duration;
        handle = Handle;
    }

    /// <summary>Whether an enabled handler of this kind will fly icons of <paramref name="currency"/>.</summary>
    public static bool IsListening(CurrencyType currency) => Listeners.Any(currency);

    public void Handle(CurrencyType currency, Vector3 position, Action<SceneObject>? OnComplete)
    {
        if (currency == listening)
        {
            Execute(position, OnComplete);
        }
    }

    /// <summary>One flight to or from <paramref name="position"/>; the icon goes to <paramref name="OnCompleted"/>, then to the hooks.</summary>
    public void Execute(Vector3 position, Action<SceneObject>? OnCompleted)
    {
        OnStart.Invoke();
        var camera = _main.IsAlive() ? _main : _main = Camera.Main;
        if (camera == null || !localParent.IsAlive() || currencyUITemplate == null)
        {
            return;
        }

        var icon = Launch(camera, localParent!.Transform, currencyUITemplate, position);
        icon.Tween.SetDelay(delay).SetEase(easing).OnComplete(() =>
        {
            OnCompleted?.Invoke(icon.Icon);
            OnComplete.Invoke(icon.Icon);
        });
    }

    /// <summary>Makes the icon at its start and the tween of its flight, whose timing the handler then sets.</summary>
    private protected abstract (SceneObject Icon, Tween Tween) Launch(Camera camera, Transform anchor, Template template, Vector3 position);

    protected override void OnEnable()
    {
        _main = Camera.Main;
        OnConversion += handle;
        counted = listening;
        Listeners.Add(counted);
    }

    protected override void OnDisable()
    {
        OnConversion -= handle;
        Listeners.Remove(counted);
    }
}
