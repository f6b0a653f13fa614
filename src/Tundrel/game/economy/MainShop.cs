using Tundrel.Engine;
using VantorLibrary.VCurrency;

/// <summary>
/// Where fish become gold. While the fisherman stands in it, one exchange per cooldown is made:
/// the fish are taken off at once and fly to him, hop on the ice and fly up as gold, which is
/// credited when its icon arrives. An exchange whose flight cannot finish (the shop's scene goes,
/// the game quits) is credited at once, so no batch paid for is lost.
/// </summary>
public class MainShop : Shop
{
    // Set up with the scene.
    internal SceneObject? canvas;
    internal MainShopBrain? brain;

    /// <summary>
    /// Batches of one kind sold at the shop's pace, one per cooldown; a stock of more goes down to
    /// this many in a single exchange. None: every batch at the pace.
    /// </summary>
    internal int batchesAtPace = int.MaxValue;

    private readonly List<Exchange> pending = new();
    private readonly Action settleAll;
    private float lastTime;
    private Action? _conversionAction;

    public MainShop() => settleAll = SettleAll;

    /// <summary>Exchanges started whose gain has not been credited yet.</summary>
    public int Pending => pending.Count;

    /// <summary>The fisherman stands in the shop.</summary>
    public bool HasCustomer { get; private set; }

    private bool onProccess => brain == null || Clock.Time - lastTime <= brain.cooldown;

    public override void OnInteractEnter(Fisherman? source) => HasCustomer = true;

    public override void OnInteractExit(Fisherman? source) => HasCustomer = false;

    /// <summary>Starts at most one exchange: the first entry the player can pay, once the cooldown has run out.</summary>
    public override void OnInteractStay(Fisherman? source)
    {
        if (onProccess || CurrencyManager.Instance is not { } manager)
        {
            return;
        }

        var now = Clock.Time;
        foreach (var conversion in brain!.conversions)
        {
            if (conversion == null || !conversion.Convertable())
            {
                lastTime = now + brain.cooldown;
                continue;
            }

            // The credit is fixed now, for the batches being paid, whatever the entry says later.
            var batches = BatchesAtOnce(manager, conversion);
            var exchange = new Exchange(this, batches * conversion.rate.Y, conversion.y);
            pending.Add(exchange);
            _conversionAction = exchange.Credit;
            manager.Remove(batches * conversion.rate.X, conversion.x);
            var at = source.IsAlive() ? source!.Transform.Position : Transform.Position;
            if (CurrencyConversionEvent.OnConversion is { } flights)
            {
                flights(conversion.x, conversion.y, at, _conversionAction);
            }
            else
            {
                _conversionAction();
            }

            lastTime = now;
            return;
        }
    }

    /// <summary>
    /// One batch, or for a stock of more than <see cref="batchesAtPace"/> batches all of them but
    /// that many: a night's catch of the workers sells in seconds, not in hours, and an everyday
    /// catch keeps the shop's pace.
    /// </summary>
    private int BatchesAtOnce(CurrencyManager manager, MainShopBrain.CurrencyConversionData conversion)
    {
        var beyond = (long)manager.GetCount(conversion.x) / conversion.rate.X - batchesAtPace;
        if (beyond <= 1 || conversion.rate.Y <= 0)
        {
            return 1;
        }

        // Never more gold at once than the counter can hold.
        var room = (int.MaxValue - Math.Max(0, manager.GetCount(conversion.y))) / conversion.rate.Y;
        return (int)Math.Clamp(beyond, 1, Math.Max(1, room));
    }

    /// <summary>Credits every exchange still in flight, now.</summary>
    public void SettleAll()
    {
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            if (i < pending.Count)
            {
                pending[i].Credit();
            }
        }
    }

    protected override void OnEnable() => DataAssetJSONSerializer.OnBeforeQuitSave.Add(settleAll);

    // Disabled or unloaded, the shop's flights may never land: their icons go with the scene.
    protected override void OnDisable()
    {
        DataAssetJSONSerializer.OnBeforeQuitSave.Remove(settleAll);
        HasCustomer = false;
        SettleAll();
    }

    /// <summary>
    /// Whether the customer keeps fish that no exchange takes, as too few for a batch: once every
    /// whole batch is sold, the rest stay with him.
    /// </summary>
    public bool HasOddFish()
    {
        if (brain == null || CurrencyManager.Instance is not { } manager)
        {
            return false;
        }

        var odd = false;
        foreach (var conversion in brain.conversions)
        {
            if (conversion == null)
            {
                continue;
            }

            if (conversion.Convertable())
            {
                return false;
            }

            odd |= manager.GetCount(conversion.x) > 0;
        }

        return odd;
    }

    /// <summary>The gain of one batch, credited once: when its icon arrives or when the shop settles, whichever comes first.</summary>
    private sealed class Exchange
    {
        private readonly MainShop shop;
        private readonly int amount;
        private readonly CurrencyType currency;
        private bool credited;

        public Exchange(MainShop shop, int amount, CurrencyType currency)
        {
            this.shop = shop;
            this.amount = amount;
            this.currency = currency;
            Credit = Pay;
        }

        public Action Credit { get; }

        private void Pay()
        {
            if (credited)
            {
                return;
            }

            credited = true;
            shop.pending.Remove(this);
            CurrencyManager.Instance?.Add(amount, currency);
        }
    }
}
