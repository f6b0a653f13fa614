using Tundrel.Engine;

namespace VantorLibrary.VCurrency;

/// <summary>
/// An on-screen counter: shows an amount in the short number text, and hides its cell half a second
/// of real time after the amount dropped to zero, if it is still zero then.
/// </summary>
public class CurrencyUIElement : Component
{
    private const float ZERO_CHECK_DELAY = 0.5f;

    // Set up with the scene; without a cell the element only updates its text.
    internal UIText? text;
    internal CurrencyType type;
    internal SceneObject? cell;

    private readonly Action disableAtZero;

    public CurrencyUIElement() => disableAtZero = DisableAtZero;

    /// <summary>Shows the amount the manager holds now.</summary>
    public void CurrencyElement_OnUpdate() => CurrencyElement_OnUpdate(CurrentCount());

    public void CurrencyElement_OnUpdate(int value)
    {
        if (cell.IsAlive())
        {
            if (value == 0)
            {
                Tween.DelayedCall(ZERO_CHECK_DELAY, disableAtZero, realTime: true).SetTarget(this);
            }
            else if (!cell!.ActiveSelf)
            {
                cell.SetActive(true);
            }
        }

        if (text != null)
        {
            text.Text = CurrencyManager.GetCurrencyText(value);
        }
    }

    protected override void OnCreate() => CurrencyElement_OnUpdate();

    /// <summary>Reads the amount again, so a zero that did not last leaves the cell shown.</summary>
    private void DisableAtZero()
    {
        if (cell.IsAlive())
        {
            cell!.SetActive(CurrentCount() > 0);
        }
    }

    private int CurrentCount() => CurrencyManager.Instance?.GetCount(type) ?? 0;
}
