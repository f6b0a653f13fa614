using Tundrel.Engine;
using VantorLibrary.VCurrency;

/// <summary>
/// The stand where employees are hired and raised, one slot per employee: its cell on the panel,
/// its saved brain and the plot it works. Employees hired in earlier runs start working when the
/// shop starts. Entry i of the four arrays belongs to slot i.
/// </summary>
public class EmployeeShop : Shop
{
    public ShopCell[] cells = [];
    public Employee[] employees = [];
    public EmployeeBrain[] employeeBrains = [];
    public IceLand[] employeeLands = [];

    /// <summary>Slots whose entry exists in all four arrays; a shorter array is a content error that a scene test catches.</summary>
    public int SlotCount => Math.Min(Math.Min(employees.Length, cells.Length), Math.Min(employeeBrains.Length, employeeLands.Length));

    /// <summary>
    /// Sets every slot up and restarts the employees already hired. On start rather than on creation:
    /// the plots have opened by then, and a hired employee finds the check points of its bought plot.
    /// </summary>
    public void Initializing()
    {
        if (SlotCount < employees.Length)
        {
            Log.Warning($"{Name} has {employees.Length} employees but only {SlotCount} complete slots; the others are left out.", this);
        }

        for (var i = 0; i < SlotCount; i++)
        {
            var brain = employeeBrains[i];
            if (brain.Level > 0)
            {
                EmployeeInitializing(i);
            }

            var slot = i;
            cells[i].Initializing(brain.title, brain.description, () => EmployeeUpgrade(slot));
            cells[i].UpdateCell(brain);
        }
    }

    public void EmployeeInitializing(int i)
    {
        var employee = employees[i];
        employee.SceneObject.SetActive(true); // unhired hands are not on the lake
        employee.Enabled = true;
        employee.Initializing(employeeLands[i]);
    }

    /// <summary>
    /// Buys slot i's next level. Refused, with no gold taken, at the last level (a one-entry table is
    /// at its last level before any hire) and while the slot's plot is not bought: a hand hired for a
    /// plot still locked would be paid for and stand about, finding no check point to walk.
    /// </summary>
    public void EmployeeUpgrade(int i)
    {
        if (i < 0 || i >= SlotCount || CurrencyManager.Instance is not { } manager)
        {
            return;
        }

        var brain = employeeBrains[i];
        if (brain.IsMaxed || !IsPlotBought(i))
        {
            return;
        }

        manager.Spend(brain.Cost, CurrencyType.GOLD, paid =>
        {
            if (!paid)
            {
                return;
            }

            brain.Upgrade();
            cells[i].UpdateCell(brain);
            if (brain.Level > 0)
            {
                EmployeeInitializing(i);
            }
        });
    }

    public bool IsPlotBought(int i) => employeeLands[i].IsAlive() && employeeLands[i].brain is { isUnlocked: true };

    public override void OnInteractEnter(Fisherman? source) => OnOpen.Invoke();

    public override void OnInteractStay(Fisherman? source)
    {
    }

    public override void OnInteractExit(Fisherman? source) => OnClose.Invoke();

    protected override void OnStart() => Initializing();
}
