using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.View;

/// <summary>
/// What a player sees of one plot: where it lies and where its price is paid, whether it is bought
/// or for sale and at what price, whether it is busy, and how far it is swept. In the game's view
/// while the plot is enabled; its state is read off the plot when asked, and every change of it
/// is counted in <see cref="GameView.PlotChanges"/>.
/// </summary>
public sealed class PlotView : Component
{
    private static readonly Action Changed = GameView.PlotChanged;
    private static readonly Action<bool> ReachChanged = static _ => GameView.PlotChanged();

    private readonly List<Vector3> unswept = new();
    private Land? land;
    private LandBrain? watched;
    private int unsweptFrame = -1;

    public Land Land => land!;

    /// <summary>The middle of the plot, on the ice.</summary>
    public Vector3 Centre { get; private set; }

    /// <summary>Side of the square, in metres.</summary>
    public float Size { get; private set; } = 1f;

    /// <summary>Grid position, counted in plots from the lake's origin.</summary>
    public int Column { get; private set; }

    public int Row { get; private set; }

    /// <summary>Where to stand to pay for it: under its price sign, on the ice.</summary>
    public Vector3 PayPad => land?.payment is { } sign ? sign.Transform.Position with { Y = 0f } : Centre;

    public bool Bought => land?.brain is { isUnlocked: true };

    /// <summary>Locked and reachable: its price is shown and can be paid.</summary>
    public bool ForSale => land?.brain is { isUnlocked: false, isReachable: true };

    /// <summary>The price still to pay.</summary>
    public int Price => land?.Price ?? 0;

    /// <summary>The kind of fish its holes bring up, as its catches show; none on a plot without fish.</summary>
    public CurrencyType? Catch => (land as IceLand)?.fishData?.currency.Type;

    /// <summary>Holed, or its snow is coming back: nothing to do on it for now.</summary>
    public bool Busy => land is IceLand ice && ice.HaveIProcess();

    /// <summary>Check points on it; a plot without them cannot be swept clean.</summary>
    public int CheckPoints => (land as IceLand)?.checkers.Length ?? 0;

    /// <summary>The share of its check points swept, 0 to 1.</summary>
    public float SweepProgress => land is IceLand ice ? ice.GetCleaningPercent() / 100f : 0f;

    /// <summary>Where snow still lies: the check points nobody has swept yet, as of this frame.</summary>
    public IReadOnlyList<Vector3> Unswept
    {
        get
        {
            if (unsweptFrame != Clock.FrameCount)
            {
                unsweptFrame = Clock.FrameCount;
                unswept.Clear();
                if (land is IceLand ice)
                {
                    foreach (var checker in ice.checkers)
                    {
                        if (checker.IsAlive() && !checker.IsInteracted)
                        {
                            unswept.Add(checker.Transform.Position);
                        }
                    }
                }
            }

            return unswept;
        }
    }

    /// <summary>Bought, idle and with snow to sweep or ice to drill.</summary>
    public bool Workable => Bought && !Busy && CheckPoints > 0;

    public bool Contains(Vector3 point, float margin = 0f)
    {
        var half = Size * 0.5f - margin;
        return MathF.Abs(point.X - Centre.X) <= half && MathF.Abs(point.Z - Centre.Z) <= half;
    }

    /// <summary>The point of the square, shrunk by <paramref name="margin"/>, nearest to <paramref name="point"/>.</summary>
    public Vector3 Clamp(Vector3 point, float margin)
    {
        var half = MathF.Max(0f, Size * 0.5f - margin);
        return new Vector3(
            Math.Clamp(point.X, Centre.X - half, Centre.X + half),
            0f,
            Math.Clamp(point.Z, Centre.Z - half, Centre.Z + half));
    }

    protected override void OnEnable()
    {
        land = GetComponent<Land>();
        if (land == null)
        {
            return;
        }

        Centre = Transform.Position with { Y = 0f };
        Size = GetComponent<BoxCollider>()?.Size.X ?? 1f;
        Column = (int)MathF.Round(Centre.X / Size);
        Row = (int)MathF.Round(Centre.Z / Size);
        watched = land.brain;
        if (watched != null)
        {
            watched.OnUpdate += Changed;
            watched.OnReachable += ReachChanged;
        }

        GameView.Add(this);
    }

    // Binding to its brain, when it starts, shows it bought, for sale or hidden.
    protected override void OnStart() => GameView.PlotChanged();

    protected override void OnDisable()
    {
        if (land == null)
        {
            return;
        }

        if (watched != null)
        {
            watched.OnUpdate -= Changed;
            watched.OnReachable -= ReachChanged;
            watched = null;
        }

        GameView.Remove(this);
    }
}
