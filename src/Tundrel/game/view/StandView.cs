using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.View;

/// <summary>
/// What a player sees of one shop stand: what it is for, the floor he stands on to use it (the
/// shop's trigger, as it lies on the ice), what it offers and at what price, and how often he has
/// walked in. In the game's view while the stand is enabled.
/// </summary>
public sealed class StandView : Component
{
    private readonly Action opened;
    private Quaternion toFloor = Quaternion.Identity;
    private bool listed;

    public StandView() => opened = () => Opened++;

    public Shop Shop { get; private set; } = null!;

    public StandKind Kind => Shop switch
    {
        MainShop => StandKind.Sell,
        ToolShop => StandKind.Tools,
        EmployeeShop => StandKind.Hire,
        _ => StandKind.Other,
    };

    /// <summary>The middle of the floor, on the ice.</summary>
    public Vector3 Centre { get; private set; }

    /// <summary>The floor's width and depth, along the stand's own axes.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The way the stand faces on the ice: its customers walk in from this side, its counter stands on the other.</summary>
    public Vector3 Facing { get; private set; } = -Vector3.UnitZ;

    /// <summary>Times its panel has opened as he walked in, since the stand came; the main shop has no panel and counts none.</summary>
    public int Opened { get; private set; }

    /// <summary>What its panel sells, level by level: the tools, or the hands; none at the main shop.</summary>
    public IReadOnlyList<Upgradable> Offers => Shop switch
    {
        ToolShop tools => tools.upgradables,
        EmployeeShop hire => hire.Brains,
        _ => [],
    };

    /// <summary>The lowest price of its offers not yet at their last level; none when nothing is left to buy.</summary>
    public int? CheapestOffer
    {
        get
        {
            int? cheapest = null;
            var offers = Offers;
            for (var i = 0; i < offers.Count; i++)
            {
                if (offers[i] is { IsMaxed: false } offer && (cheapest == null || offer.Cost < cheapest))
                {
                    cheapest = offer.Cost;
                }
            }

            return cheapest;
        }
    }

    /// <summary>The fewest fish one sale at it takes; 0 at a stand that buys no fish.</summary>
    public int SaleBatch
    {
        get
        {
            var batch = 0;
            foreach (var offer in (Shop as MainShop)?.brain?.conversions ?? [])
            {
                if (offer is { y: CurrencyType.GOLD } && offer.x != CurrencyType.GOLD && offer.rate.X > 0 && (batch == 0 || offer.rate.X < batch))
                {
                    batch = offer.rate.X;
                }
            }

            return batch;
        }
    }

    /// <summary>A sale is on its way to the counters: its fish fly off and its gold flies in.</summary>
    public bool Selling => Shop is MainShop { Pending: > 0 };

    /// <summary>On the floor, at least <paramref name="margin"/> inside its edges.</summary>
    public bool Contains(Vector3 point, float margin = 0f)
    {
        var local = Vector3.Transform(point - Centre, toFloor);
        return MathF.Abs(local.X) <= Size.X * 0.5f - margin && MathF.Abs(local.Z) <= Size.Y * 0.5f - margin;
    }

    protected override void OnEnable()
    {
        if (GetComponent<Shop>() is not { } shop)
        {
            return;
        }

        Shop = shop;
        var floor = GetComponent<BoxCollider>();
        var rotation = Transform.Rotation;
        Centre = (Transform.Position + Vector3.Transform(floor?.Center ?? Vector3.Zero, rotation)) with { Y = 0f };
        Size = floor != null ? new Vector2(floor.Size.X, floor.Size.Z) : Vector2.One;
        toFloor = Quaternion.Inverse(rotation);
        Facing = Vector3.Normalize(Vector3.Transform(-Vector3.UnitZ, rotation) with { Y = 0f });
        shop.OnOpen.Add(opened);
        listed = true;
        GameView.Add(this);
    }

    protected override void OnDisable()
    {
        if (listed)
        {
            listed = false;
            Shop.OnOpen.Remove(opened);
            GameView.Remove(this);
        }
    }
}
