using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Answers every portion paid into a plot for sale: its price sign jolts and the gold on its pay pad
/// grows with the share of the price paid.
/// </summary>
public sealed class PaymentDisplay : Component
{
    public Land? land;

    /// <summary>Scaled across from nothing to the whole pad.</summary>
    public Transform? padFill;

    private ScaleBouncingTween? punch;
    private Currency? price;
    private Action? onPaid;

    protected override void OnEnable()
    {
        punch ??= GetComponentInChildren<ScaleBouncingTween>(includeInactive: true);
        onPaid ??= () =>
        {
            punch?.DOBouncy();
            ShowFill();
        };
        price = land?.brain?.currency;
        if (price != null)
        {
            price.OnUpdate += onPaid;
        }

        ShowFill();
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

    private void ShowFill()
    {
        if (padFill == null || land == null)
        {
            return;
        }

        var share = land.PadFill;
        padFill.LocalScale = new Vector3(share, 1f, share);
        padFill.SceneObject.SetActive(share > 0f);
    }
}
