using Tundrel.Engine;
using VantorLibrary.VCurrency;

/// <summary>
/// The stand where employees are hired and raised, one slot per employee: its hand, its saved brain,
/// the plot it works and its cell on the panel. Employees hired in earlier runs start working when
/// the shop starts. A hand is hired for his plot whether it is bought or not; he works it all the same.
/// </summary>
public class EmployeeShop : Shop
{
    public EmployeeSlot[] slots = [];

    private Offers? offers;

    /// <summary>The slots' brains in slot order, read through the slots as they are: what the stand offers.</summary>
    public IReadOnlyList<EmployeeBrain> Brains => offers ??= new Offers(this);

    /// <summary>Sets every slot up and restarts the employees already hired.</summary>
    public void Initializing()
    {
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (slot.Brain.Level > 0)
            {
                EmployeeInitializing(i);
            }

            var index = i;
            slot.Cell.Initializing(slot.Brain.title, slot.Brain.description, () => EmployeeUpgrade(index));
            slot.Cell.UpdateCell(slot.Brain);
        }
    }

    public void EmployeeInitializing(int i)
    {
        var employee = slots[i].Employee;
        employee.SceneObject.SetActive(true); // unhired hands are not on the lake
        employee.Enabled = true;
        employee.Initializing(slots[i].Plot);
    }

    /// <summary>
    /// Buys slot i's next level. Refused, with no gold taken, at the last level: a one-entry table is
    /// at its last level before any hire, and would take the gold for nothing.
    /// </summary>
    public void EmployeeUpgrade(int i)
    {
        if (i < 0 || i >= slots.Length || CurrencyManager.Instance is not { } manager)
        {
            return;
        }

        var slot = slots[i];
        if (slot.Brain.IsMaxed)
        {
            return;
        }

        manager.Spend(slot.Brain.Cost, CurrencyType.GOLD, paid =>
        {
            if (!paid)
            {
                return;
            }

            slot.Brain.Upgrade();
            slot.Cell.UpdateCell(slot.Brain);
            if (slot.Brain.Level > 0)
            {
                EmployeeInitializing(i);
            }
        });
    }

    public override void OnInteractEnter(Fisherman? source) => OnOpen.Invoke();

    public override void OnInteractStay(Fisherman? source)
    {
    }

    public override void OnInteractExit(Fisherman? source) => OnClose.Invoke();

    protected override void OnStart() => Initializing();

    private sealed class Offers(EmployeeShop shop) : IReadOnlyList<EmployeeBrain>
    {
        public int Count => shop.slots.Length;

        public EmployeeBrain this[int index] => shop.slots[index].Brain;

        public IEnumerator<EmployeeBrain> GetEnumerator() => shop.slots.Select(s => s.Brain).GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
