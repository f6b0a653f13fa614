/*
 * Tests the path from a currency change to the HUD: the manager changes the purse, a
 * CurrencyListener passes the new amount on, and a CurrencyUIElement writes the label and hides or
 * shows its cell. Counter builds that chain on bare objects, and Wait moves time on in steps of
 * 0.1 s. The hide delay of half a second is checked from both sides, with the game clock stopped
 * in one test.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Economy;

public class CurrencyDisplayTests : IDisposable
{
    private readonly TestRun run = new(EconomyContent.Register);

    public void Dispose() => run.Dispose();

    private static CurrencyManager Manager => CurrencyManager.Instance!;

    /// <summary>
    /// The listener must watch the same asset the manager writes to, so it is loaded by its
    /// registered name and not constructed.
    /// </summary>
    private static CurrencyData Purse => Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!;

    /// <summary>A counter for one currency fed by its listener, as the HUD pairs them.</summary>
    private static (CurrencyUIElement Element, UIText Text, SceneObject Cell, CurrencyListener Listener) Counter(
        CurrencyType type, bool withCell = true)
    {
        var canvas = new SceneObject("HUD").AddComponent<Canvas>();
        var cell = UIRect.Create("Cell", canvas.Transform).SceneObject;
        var text = UIRect.Create("Count", cell.Transform).SceneObject.AddComponent<UIText>();
        var obj = new SceneObject("Counter");
        // Kept inactive while the fields are filled in, so that the components do not start
        // without their text, type or data.
        obj.SetActive(false);
        var element = obj.AddComponent<CurrencyUIElement>();
        element.text = text;
        element.type = type;
        element.cell = withCell ? cell : null;
        var listener = obj.AddComponent<CurrencyListener>();
        listener.type = type;
        listener.data = Purse;
        listener.OnUpdate.Add(element.CurrencyElement_OnUpdate);
        obj.SetActive(true);
        return (element, text, cell, listener);
    }

    /// <summary>Ticks of 0.1 s of real time.</summary>
    private void Wait(int tenths) => run.Runtime.Run(tenths, 0.1f);

    [Fact]
    public void The_listener_passes_the_amount_at_start_and_after_every_change_until_disabled()
    {
        var (_, _, _, listener) = Counter(CurrencyType.GOLD);
        var seen = new List<int>();
        listener.OnUpdate.Add(seen.Add);

        run.Runtime.Tick(0.02f);
        Manager.Add(5, CurrencyType.GOLD);
        Manager.Spend(55, CurrencyType.GOLD);
        listener.Enabled = false;
        Manager.Add(1, CurrencyType.GOLD);

        // 50 is the opening balance passed at start, then 50 + 5 = 55 and 55 - 55 = 0. The last
        // Add comes after disabling and leaves no entry.
        Assert.Equal([50, 55, 0], seen);
    }

    [Fact]
    public void An_amount_dropping_to_zero_shows_0_at_once_and_hides_its_cell_half_a_second_of_real_time_later()
    {
        Manager.Add(3, CurrencyType.FISH_1);
        var (_, text, cell, _) = Counter(CurrencyType.FISH_1);
        Wait(1);
        Clock.TimeScale = 0f; // a paused game still tidies its counters

        Manager.Remove(3, CurrencyType.FISH_1);

        Assert.Equal(("0", true), (text.Text, cell.ActiveSelf));
        // After 0.4 s the cell must still be there; 0.2 s more makes 0.6 s, past the half second.
        Wait(4);
        Assert.True(cell.ActiveSelf);
        Wait(2);
        Assert.False(cell.ActiveSelf);
    }

    [Fact]
    public void A_zero_that_does_not_last_half_a_second_leaves_the_cell_shown()
    {
        Manager.Add(2, CurrencyType.FISH_0);
        var (_, text, cell, _) = Counter(CurrencyType.FISH_0);
        Wait(1);

        Manager.Remove(2, CurrencyType.FISH_0);
        // Only 0.2 s at zero, so the pending hide must be dropped; the full second after the Add
        // would expose one that still fires.
        Wait(2);
        Manager.Add(1500, CurrencyType.FISH_0);
        Wait(10);

        Assert.Equal(("1.50k", true), (text.Text, cell.ActiveSelf));
    }

    [Fact]
    public void A_hidden_cell_shows_again_with_the_first_amount_above_zero()
    {
        var (_, text, cell, _) = Counter(CurrencyType.FISH_2);
        // The amount is zero from the start, which also has to hide the cell without any drop to
        // zero.
        Wait(6);
        Assert.False(cell.ActiveSelf);

        Manager.Add(7, CurrencyType.FISH_2);

        Assert.Equal(("7", true), (text.Text, cell.ActiveSelf));
    }

    [Fact]
    public void Without_a_cell_the_element_only_updates_its_label()
    {
        var (element, text, cell, _) = Counter(CurrencyType.GOLD, withCell: false);
        Assert.Equal("50", text.Text); // read from the manager when created

        Manager.Spend(50, CurrencyType.GOLD);
        Wait(10);
        // Called directly, past the listener. 999 is 0.999 thousand and shows as 1.00k after
        // rounding to two decimals. The cell was never given to the element, so it stays active
        // through the second at zero.
        element.CurrencyElement_OnUpdate(999);

        Assert.Equal(("1.00k", true), (text.Text, cell.ActiveSelf));
    }
}
