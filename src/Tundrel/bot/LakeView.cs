using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// The lake as the player sees it on screen: the fisherman, the plots with their price signs and
/// snow, the fish lying on the ice and the counters. Refreshed once a tick, without allocating.
/// </summary>
public sealed class LakeView
{
    private const string PLOTS = "Plots";

    private readonly List<PlotSight> plots = new();
    private readonly List<Vector3> fish = new();
    private Scene? plotsOf;
    private Driller? driller;
    private Mop? mop;

    public Fisherman? Fisherman { get; private set; }

    public Vector3 Position { get; private set; }

    /// <summary>How far the fisherman's body reaches round his feet.</summary>
    public float Reach { get; private set; } = 0.45f;

    public IReadOnlyList<PlotSight> Plots => plots;

    /// <summary>Fish landed on the ice, ready to pick up.</summary>
    public IReadOnlyList<Vector3> Fish => fish;

    /// <summary>How close a fish and the fisherman come before they touch.</summary>
    public float Touch { get; private set; }

    public int Gold { get; private set; }

    /// <summary>The plot under the fisherman's feet, if any.</summary>
    public PlotSight? Here { get; private set; }

    /// <summary>The bought plot he stands on, or the one nearest to him when he is off bought ice.</summary>
    public PlotSight? Footing { get; private set; }

    /// <summary>How wide one pass of the mop sweeps.</summary>
    public float SweepWidth { get; private set; } = 0.9f;

    public bool Sees => Fisherman.IsAlive();

    /// <summary>The drill is out, with its hold control on screen.</summary>
    public bool DrillShown { get; private set; }

    public void Refresh()
    {
        if (!Fisherman.IsAlive())
        {
            Fisherman = Scenes.FindFirst<Fisherman>();
            plotsOf = null;
            if (!Fisherman.IsAlive())
            {
                return;
            }

            Reach = Fisherman!.GetComponent<CapsuleCollider>()?.Radius ?? Reach;
            driller = Fisherman.GetComponentInChildren<Driller>(includeInactive: true);
            mop = Fisherman.GetComponentInChildren<Mop>(includeInactive: true);
        }

        var fisherman = Fisherman!;
        SweepWidth = 2f * MathF.Max(Reach, mop?.painter?.radius ?? 0f);
        DrillShown = driller?.canvas is { ActiveInHierarchy: true };
        Position = fisherman.Transform.Position;
        if (plotsOf != fisherman.SceneObject.Scene)
        {
            FindPlots(fisherman.SceneObject.Scene);
        }

        Gold = CurrencyManager.Instance?.GetCount(CurrencyType.GOLD) ?? 0;
        Here = null;
        Footing = null;
        var footingDistance = float.MaxValue;
        for (var i = 0; i < plots.Count; i++)
        {
            var plot = plots[i];
            Look(plot);
            if (Here == null && plot.Contains(Position))
            {
                Here = plot;
            }

            var distance = plot.DistanceTo(Position);
            if (plot.Bought && distance < footingDistance)
            {
                Footing = plot;
                footingDistance = distance;
            }
        }

        LookForFish(fisherman.SceneObject.Scene);
    }

    private static void Look(PlotSight plot)
    {
        var land = plot.Land;
        plot.Bought = land.assets is { ActiveSelf: true };
        plot.ForSale = land.payment is { ActiveSelf: true };
        plot.Price = land.Price;
        var unswept = plot.UnsweptList;
        unswept.Clear();
        if (land is not IceLand ice)
        {
            return;
        }

        plot.Busy = ice.HaveIProcess();
        plot.CheckPoints = ice.checkers.Length;
        foreach (var checker in ice.checkers)
        {
            if (checker.IsAlive() && !checker.IsInteracted)
            {
                unswept.Add(checker.Transform.Position);
            }
        }
    }

    /// <summary>Fish lie loose on the ice, each its own object; those still in the air cannot be picked up yet.</summary>
    private void LookForFish(Scene scene)
    {
        fish.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveSelf && roots[i].GetComponent<Fish>() is { IsInteracted: false } landed)
            {
                fish.Add(landed.Transform.Position);
                Touch = Reach + (landed.GetComponent<SphereCollider>()?.Radius ?? 0f);
            }
        }
    }

    private void FindPlots(Scene scene)
    {
        plots.Clear();
        plotsOf = scene;
        for (var r = 0; r < scene.Roots.Count; r++)
        {
            var root = scene.Roots[r];
            if (root.Name != PLOTS)
            {
                continue;
            }

            foreach (var land in root.GetComponentsInChildren<Land>(includeInactive: true))
            {
                var size = land.GetComponent<BoxCollider>()?.Size.X ?? 1f;
                plots.Add(new PlotSight(land, land.Transform.Position, size));
            }
        }
    }
}
