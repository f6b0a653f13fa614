using Tundrel.Engine;
using VantorLibrary.VCurrency;

/// <summary>
/// Sells the levels of the fisherman's drill and mop. Entering opens the panel (through
/// <see cref="Shop.OnOpen"/>) and leaving closes it, with both tools put away; a cell's button puts
/// that tool in his hands and buys its next level, which plays the tool's upgrade effect. At the last
/// level nothing is sold.
/// </summary>
public class ToolShop : Shop
{
    private const int DRILLER = 0;
    private const int MOP = 1;
    private const string GROUNDED = "Grounded";

    // Set up with the scene: the drill's entry first, then the mop's.
    internal Upgradable[] upgradables = [];
    internal ShopCell[] toolShopCells = [];

    private Mop? mop;
    private Driller? driller;
    private Fisherman? fisherman;

    public void DrillerUpgrade() => Upgrade(DRILLER, "Drilling");

    public void MopUpgrade() => Upgrade(MOP, "Cleaning");

    public override void OnInteractEnter(Fisherman? source)
    {
        if (!fisherman.IsAlive())
        {
            fisherman = source;
        }

        if (fisherman.IsAlive())
        {
            if (!mop.IsAlive())
            {
                mop = fisherman!.GetComponentInChildren<Mop>();
            }

            if (!driller.IsAlive())
            {
                driller = fisherman!.GetComponentInChildren<Driller>();
            }
        }

        OnOpen.Invoke();
    }

    /// <summary>He puts both tools away as he leaves, whether or not he took one out.</summary>
    public override void OnInteractExit(Fisherman? source)
    {
        PutAway();
        if (fisherman.IsAlive())
        {
            fisherman!.Play(GROUNDED);
        }

        OnClose.Invoke();
    }

    public override void OnInteractStay(Fisherman? source)
    {
    }

    protected override void OnEnable() => Initialize();

    // Levels and prices too: the saved levels may be anything but the shipped ones.
    private void Initialize()
    {
        Setup(DRILLER, DrillerUpgrade);
        Setup(MOP, MopUpgrade);
    }

    private void Setup(int index, Action onUpgrade)
    {
        if (Cell(index) is { } cell && Data(index) is { } data)
        {
            cell.Initializing(data.title, data.description, onUpgrade);
            cell.UpdateCell(data);
        }
    }

    private void Upgrade(int index, string animation)
    {
        if (fisherman.IsAlive())
        {
            fisherman!.Play(animation);
        }

        Take(index);
        if (Data(index) is not { IsMaxed: false } data || CurrencyManager.Instance is not { } manager)
        {
            return;
        }

        manager.Spend(data.Cost, CurrencyType.GOLD, paid =>
        {
            if (!paid)
            {
                return;
            }

            data.Upgrade();
            Cell(index)?.UpdateCell(data);
            Tool(index)?.OnUpgrade(data.Level);
        });
    }

    /// <summary>The other tool goes away first, so he holds only this one.</summary>
    private void Take(int index)
    {
        Tool(index == DRILLER ? MOP : DRILLER)?.SetActive(false);
        Tool(index)?.SetActive(true);
    }

    private void PutAway()
    {
        Tool(MOP)?.SetActive(false);
        Tool(DRILLER)?.SetActive(false);
    }

    private Upgradable? Data(int index) => index < upgradables.Length ? upgradables[index] : null;

    private ShopCell? Cell(int index) => index < toolShopCells.Length && toolShopCells[index].IsAlive() ? toolShopCells[index] : null;

    private Tool? Tool(int index)
    {
        Tool? tool = index == DRILLER ? driller : mop;
        return tool.IsAlive() ? tool : null;
    }
}
