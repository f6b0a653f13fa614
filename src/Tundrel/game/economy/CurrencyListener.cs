using Tundrel.Engine;

namespace VantorLibrary.VCurrency;

/// <summary>Watches one currency and passes every new amount, and the amount at start, to its hook list.</summary>
public class CurrencyListener : Component
{
    // Set up with the scene.
    internal CurrencyType type;
    internal CurrencyData? data;
    internal Hook<int> OnUpdate = new();

    private readonly Action invoke;
    private Currency? currency;

    public CurrencyListener() => invoke = Invoke;

    public virtual void Invoke()
    {
        if (currency != null)
        {
            OnUpdate.Invoke(currency.Count);
        }
    }

    protected override void OnEnable()
    {
        currency = data?.GetCurrency(type);
        if (currency != null)
        {
            currency.OnUpdate += invoke;
        }
    }

    protected override void OnDisable()
    {
        if (currency != null)
        {
            currency.OnUpdate -= invoke;
        }
    }

    protected override void OnStart() => Invoke();
}
