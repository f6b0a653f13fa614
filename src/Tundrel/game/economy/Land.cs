using System.Numerics;
using Tundrel.Engine;
using VantorGames.Interact;
using VantorLibrary.VCurrency;

/// <summary>
/// A plot of the lake that is bought with gold. While the fisherman stands still on its pay pad,
/// locked and reachable, it takes one shrinking portion of its price per stay report of his relay;
/// when the price is paid it opens with an elastic pop and makes its neighbours reachable. Its state
/// lives in its <see cref="LandBrain"/>. The first collider on its object is its trigger while it is locked.
/// </summary>
public class Land : Component, IInteractable<Fisherman>
{
    /// <summary>Seconds he stands still on the pad before the first portion: walking over it pays nothing.</summary>
    public const float PAD_SETTLE = 0.4f;

    private const float POP_SCALE = 0.5f;
    private const float POP_DURATION = 1f;

    // Set up with the scene.
    protected internal LandBrain? brain;

    /// <summary>The contents, shown once bought.</summary>
    protected internal SceneObject? assets;

    /// <summary>Shown while locked and reachable.</summary>
    protected internal SceneObject? payment;

    protected internal UIText? priceText;

    /// <summary>Metres round the pad's centre within which standing pays.</summary>
    protected internal float padRadius = 0.8f;

    public Hook OnPurchase = new();

    private readonly Action<bool> onSpent;
    private int portion;
    private bool started;
    private LandBrain? boundTo;

    public Land() => onSpent = OnSpent;

    /// <summary>The price still to pay.</summary>
    public int Price => brain?.currency.Count ?? 0;

    /// <summary>Where to stand to pay: on the ice under the payment display, or the plot's own centre without one.</summary>
    public Vector3 PadCentre
    {
        get
        {
            var at = (payment ?? SceneObject).Transform.Position;
            return new Vector3(at.X, 0f, at.Z);
        }
    }

    public float PadRadius => padRadius;

    /// <summary>The share of the price paid so far, 0 to 1.</summary>
    public float PadFill => brain is { fullPrice: > 0 and var full } ? Math.Clamp(1f - (float)Price / full, 0f, 1f) : 0f;

    public bool IsOnPad(Vector3 point)
    {
        var centre = PadCentre;
        var dx = point.X - centre.X;
        var dz = point.Z - centre.Z;
        return dx * dx + dz * dz <= padRadius * padRadius;
    }

    /// <summary>On the pad and still for a moment: he has stopped there to pay.</summary>
    public bool StandsOnPad(Fisherman fisherman) => fisherman.StillTime >= PAD_SETTLE && IsOnPad(fisherman.Transform.Position);

    public virtual void Initializing()
    {
        if (brain == null)
        {
            return;
        }

        Unbind();
        brain.Initializing(this);
        boundTo = brain;
        UpdatePayment();
    }

    public virtual void Completion() => Unbind();

    /// <summary>Pays one portion of the price, if the plot is reachable and the gold covers it.</summary>
    public virtual void OnPaying()
    {
        if (Price <= 0 || brain is not { isReachable: true } || CurrencyManager.Instance is not { } manager)
        {
            return;
        }

        var price = Price;
        portion = GetPayValue(Math.Min(manager.GetCount(CurrencyType.GOLD), price));
        if (portion == 0 || portion > price)
        {
            portion = price;
        }

        manager.Spend(portion, CurrencyType.GOLD, onSpent);
    }

    public virtual void Purchase()
    {
        Open(true);
        OnPurchase.Invoke();
        assets?.Transform.TweenScale(1f, POP_DURATION).From(new Vector3(POP_SCALE)).SetEase(Ease.OutElastic);
    }

    /// <summary>A bought plot, or one already in that state, ignores it.</summary>
    public virtual void SetReachable(bool state)
    {
        if (brain == null || brain.isUnlocked || brain.isReachable == state)
        {
            return;
        }

        brain.isReachable = state;
        payment?.SetActive(state);
    }

    public virtual void SetReachableOnInitialize(bool state)
    {
        if (brain == null || brain.isUnlocked)
        {
            return;
        }

        brain.isReachable = state;
        payment?.SetActive(state);
    }

    /// <summary>Shows the contents of a bought plot; the trigger stays on only while it is locked.</summary>
    public virtual void Open(bool state)
    {
        assets?.SetActive(state);
        payment?.SetActive(false);
        var trigger = GetComponent<Collider>();
        if (trigger != null)
        {
            trigger.Enabled = !state;
        }
    }

    public virtual void OnUpdate()
    {
        UpdatePayment();
        if (Price == 0)
        {
            Purchase();
        }
    }

    protected virtual void UpdatePayment()
    {
        if (priceText != null)
        {
            priceText.Text = CurrencyManager.GetCurrencyText(Price);
        }
    }

    public virtual void OnInteractEnter(Fisherman? source)
    {
    }

    /// <summary>Pays only for a fisherman who has stopped on the pad; a report that brings none has nobody to place and pays.</summary>
    public virtual void OnInteractStay(Fisherman? source)
    {
        if (source == null || StandsOnPad(source))
        {
            OnPaying();
        }
    }

    public virtual void OnInteractExit(Fisherman? source)
    {
    }

    /// <summary>
    /// The portion paid from count: its triangular root, the largest n with n(n + 1)/2 within
    /// count, so a price is paid in ever smaller steps. Worked out in single precision.
    /// </summary>
    protected int GetPayValue(int count)
    {
        if (count <= 0)
        {
            return 0;
        }

        // 64-bit, so counts past 268 million do not wrap round into a negative root.
        var root = MathF.Sqrt(8L * count + 1);
        return (int)((root - 1f) * 0.5f);
    }

    protected override void OnStart()
    {
        started = true;
        Initializing();
    }

    /// <summary>A plot switched off and on again binds anew, or it would take gold and never open.</summary>
    protected override void OnEnable()
    {
        if (started && boundTo == null)
        {
            Initializing();
        }
    }

    protected override void OnDisable() => Completion();

    private void Unbind()
    {
        boundTo?.Completion(this);
        boundTo = null;
    }

    private void OnSpent(bool paid)
    {
        if (paid)
        {
            brain?.Pay(portion);
        }
    }
}
