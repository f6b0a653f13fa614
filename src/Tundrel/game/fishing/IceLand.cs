using Tundrel.Engine;
using VantorGames.Painting;

/// <summary>
/// A plot of ice: bought like any plot, and once open worked on in a cycle of sweeping, drilling
/// and reloading. At most one plot, the active one, is being worked on by the fisherman at a time.
/// </summary>
public class IceLand : Land
{
    /// <summary>How old the answer of <see cref="IsClean"/> may be.</summary>
    public const float CLEAN_CACHE_SECONDS = 0.2f;

    private static IceLand? active;

    public FishData? fishData;
    public IceLandBrain? iceBrain;

    /// <summary>The snow over the plot; its mask shows where it is swept.</summary>
    public Paintable? snowyfield;
    public IceLandPointChecker[] checkers = [];

    /// <summary>Written by the drill's dig; read by the workers' states.</summary>
    public IceLandState state = IceLandState.SNOWY;

    /// <summary>The trigger the fisherman's relays reach an open plot through; the first collider is off once it opens.</summary>
    public Collider? workTrigger;

    /// <summary>Side of the plot's square, in metres; 0 bounds nothing, and holes and fish stay where they fall.</summary>
    public float size;

    /// <summary>
    /// Fish its holes leave lying on the ice before they bring up no more: a worker fishing all night
    /// would otherwise pile up thousands, and every one of them costs each frame.
    /// </summary>
    public int maxFishOnIce = 60;

    /// <summary>Fish out of this plot's holes that nobody has collected yet.</summary>
    public int FishOnIce { get; private set; }

    public bool HasRoomForFish => FishOnIce < maxFishOnIce;

    internal void FishCameOut() => FishOnIce++;

    internal void FishGone() => FishOnIce--;

    private bool isClean;
    private float lastInvokeTime;

    static IceLand() => RunReset.Register(() => active = null);

    /// <summary>The plot being worked on; a destroyed plot counts as none.</summary>
    public static IceLand? Active => active.IsAlive() ? active : null;

    public Template? Fish => fishData?.fishTemplate;

    /// <summary>The plot's ice from above, where its holes are dug and their fish land.</summary>
    public PlotSquare Square => new(Transform.Position, size > 0f ? size * 0.5f : float.PositiveInfinity);

    /// <summary>Takes the slot only when it is free, and frees it only when this plot holds it.</summary>
    public void SetActive(IceLand? iceLand)
    {
        var current = Active;
        if (current == iceLand)
        {
            return;
        }

        if (current == null || current == this)
        {
            active = iceLand;
        }
    }

    public bool IsClean()
    {
        var now = Clock.Time;
        if (now - lastInvokeTime < CLEAN_CACHE_SECONDS)
        {
            return isClean;
        }

        lastInvokeTime = now;
        isClean = GetCleaningPercent() == 100f;
        return isClean;
    }

    public float GetCleaningPercent()
    {
        if (checkers.Length == 0)
        {
            return 0f;
        }

        var count = 0;
        foreach (var checker in checkers)
        {
            if (checker.IsAlive() && checker.IsInteracted)
            {
                count++;
            }
        }

        return count == checkers.Length ? 100f : (float)count / checkers.Length * 100f;
    }

    public bool HaveIProcess() => state is IceLandState.HOLED or IceLandState.PRE;

    public void Digged()
    {
        SetActive(null);
        state = IceLandState.HOLED;
    }

    /// <summary>Brings the snow back over <paramref name="duration"/> seconds after <paramref name="lifetime"/> seconds, then resets the plot.</summary>
    public void Reload(float duration, float lifetime)
    {
        state = IceLandState.PRE;
        var size = Transform.LocalScale.X;
        Tween.Float(0f, 0.1f, duration, _ => PaintSnow(size * 5f, 0.1f, 0.1f, Color.Clear))
            .SetDelay(lifetime)
            .SetTarget(this)
            .OnComplete(Ready);
        Log.Info("Land will be reload.");
    }

    /// <summary>Sweeps the whole snow field within a second.</summary>
    public void CleanAllTexture()
    {
        var size = Transform.LocalScale.X;
        Tween.Float(0f, 0.1f, 1f, _ => PaintSnow(size * 3.5f, 0.1f, 0.2f, Color.White)).SetTarget(this);
    }

    /// <summary>Only an open plot's work trigger is on, so the stay relay's count is not shared with the paying trigger.</summary>
    public override void Open(bool state)
    {
        base.Open(state);
        if (workTrigger != null)
        {
            workTrigger.Enabled = state;
        }
    }

    public override void OnInteractEnter(Fisherman? source)
    {
        if (brain is { isUnlocked: true } && !HaveIProcess())
        {
            SetActive(this);
        }
    }

    public override void OnInteractStay(Fisherman? source)
    {
        if (HaveIProcess())
        {
            return;
        }

        if (brain is { isUnlocked: true })
        {
            SetActive(this);
        }
        else
        {
            base.OnInteractStay(source);
        }
    }

    public override void OnInteractExit(Fisherman? source)
    {
        if (brain is { isUnlocked: true })
        {
            SetActive(null);
        }
    }

    private void Ready()
    {
        isClean = false;
        lastInvokeTime = 0f;
        state = IceLandState.CLEAR;
        foreach (var checker in checkers)
        {
            if (checker.IsAlive())
            {
                checker.Renew();
            }
        }

        Log.Info("Land is ready.");
    }

    private void PaintSnow(float radius, float hardness, float strength, Color color)
    {
        if (snowyfield.IsAlive())
        {
            PaintManager.Instance?.paint(snowyfield!, Transform.Position, radius, hardness, strength, color);
        }
    }
}
