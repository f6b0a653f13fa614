using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.VCurrency;

/// <summary>
/// Shows an exchange in three stages: an icon of what is paid flies from its counter down to a
/// point in the world, hops on the ice, and an icon of what is gained flies from there up to its
/// counter; the gain is handed over when that last icon arrives.
/// </summary>
public class CurrencyConversionEvent : Component
{
    private const float HOP_RANGE = 2f;

    /// <summary>The exchange requests.</summary>
    public static CurrencyConversionCallback? OnConversion;

    static CurrencyConversionEvent() => RunReset.Register(static () => OnConversion = null);

    private readonly CurrencyConversionCallback callback;

    public CurrencyConversionEvent() => callback = OnConversionCallback;

    /// <summary>
    /// Flies the exchange of <paramref name="x"/> for <paramref name="y"/> through <paramref name="point"/>.
    /// A stage that no handler would fly is skipped, so the gain is still handed over (at once, or
    /// as soon as the stages that do fly are done) rather than lost.
    /// </summary>
    public void OnConversionCallback(CurrencyType x, CurrencyType y, Vector3 point, Action? step2Complete)
    {
        var down = CurrencyCanvasToWorldHandler.OnConversion;
        if (down == null || !CurrencyCanvasToWorldHandler.IsListening(x))
        {
            FlyGain(y, point, step2Complete);
            return;
        }

        down(x, point, icon => JumpOnGround(icon).OnComplete(() => UpToCanvas(y, icon, step2Complete)));
    }

    /// <summary>Two hops of the icon to a random spot up to 2 units away along the ice.</summary>
    public Tween JumpOnGround(SceneObject main)
    {
        var target = main.Transform.Position + GetRandomization(-HOP_RANGE, HOP_RANGE);
        return main.Transform.TweenJump(target, 1f, 2, 1.5f).SetDelay(0.1f).SetEase(Ease.Flash);
    }

    /// <summary>Flies <paramref name="currency"/> from <paramref name="obj"/> up to its counter and removes <paramref name="obj"/>.</summary>
    public void UpToCanvas(CurrencyType currency, SceneObject obj, Action? onComplete)
    {
        FlyGain(currency, obj.Transform.Position, onComplete);
        SceneObject.Destroy(obj);
    }

    public Vector3 GetRandomization(float rangeMin, float rangeMax) => FlightRandom.Horizontal(rangeMin, rangeMax);

    protected override void OnEnable() => OnConversion += callback;

    protected override void OnDisable() => OnConversion -= callback;

    // The gain flies up to its counter, or is handed over at once when no handler would fly it.
    private static void FlyGain(CurrencyType currency, Vector3 from, Action? onComplete)
    {
        var up = CurrencyWorldToCanvasHandler.OnConversion;
        if (up == null || !CurrencyWorldToCanvasHandler.IsListening(currency))
        {
            onComplete?.Invoke();
            return;
        }

        up(currency, from, onComplete == null ? null : _ => onComplete());
    }
}
