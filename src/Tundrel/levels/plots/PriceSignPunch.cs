using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>Punches a plot's price sign whenever a portion of its price is paid, while the plot is for sale.</summary>
public sealed class PriceSignPunch : Component
{
    public Land? land;

    private ScaleBouncingTween? punch;
    private Currency? price;
    private Action? onPaid;

    protected override void OnEnable()
    {
        punch ??= GetComponentInChildren<ScaleBouncingTween>(includeInactive: true);
        onPaid ??= () => punch?.DOBouncy();
        price = land?.brain?.currency;
        if (price != null)
        {
            price.OnUpdate += onPaid;
        }
    }

    protected override void OnDisable()
    {
        if (price != null)
        {
            price.OnUpdate -= onPaid;
            price = null;
        }

        punch?.DOKill();
    }
}
