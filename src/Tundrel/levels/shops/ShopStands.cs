using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels.Looks;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The main shop and the tool shop of a lake, each a landing on the ice that the fisherman walks
/// onto, under a sign, on the spots the lake's layout names: the main shop at the hut's door, the
/// tool stall wherever the lake has room for it.
/// </summary>
public static class ShopStands
{
    public const string MainShopSign = "Sell fish";
    public const string ToolShopSign = "Tools";
    public const string ToolShopPanel = "Tool Shop Panel";

    /// <summary>Where the fisherman stands to sell his fish: on the ice in front of the hut's door.</summary>
    public static readonly Vector3 MainShopSpot = new(FishingHut.DoorStep.X, 0f, 17.6f);

    /// <summary>A stand's counter stands this far behind the spot where its customer stands.</summary>
    public static readonly Vector3 CounterBehind = new(0f, 0f, 2.3f);

    /// <summary>The landing, and the trigger over it: big enough to find, small enough not to step on by chance.</summary>
    public static readonly Vector2 ZoneSize = new(2.6f, 2f);

    /// <summary>
    /// How far the trigger reaches past the landing's front edge, where the sign hanging there hides
    /// the boots of a fisherman standing just short of the planks, who looks as if he stood on them;
    /// and past its back edge, up to the counter, so the trigger stays centred on the stand's spot.
    /// </summary>
    public const float SignApron = 0.55f;

    private const float ZoneHeight = 2f;

    /// <summary>
    /// A sign lies on the ice at the front edge of its landing: the camera looks ahead of the
    /// fisherman, so this stays on screen as he comes up from the plots and while he trades.
    /// </summary>
    public static readonly Vector3 SignPoint = new(0f, 0f, -ZoneSize.Y * 0.5f - 0.1f);

    /// <summary>Whether a point of a lake's ice is clear of every stand and of the room to walk up to it, for scenery.</summary>
    public static bool IsClearOfStands(int lake, Vector3 point)
    {
        const float room = 4.5f;
        var layout = LakeLayouts.Of(lake);
        foreach (var spot in (ReadOnlySpan<StandSpot>)[layout.MainShop, layout.ToolShop, layout.EmployeeShop])
        {
            var middle = spot.Position + Vector3.Transform(CounterBehind * 0.5f, MathUtil.Euler(0f, spot.Yaw, 0f));
            if (Vector2.Distance(new Vector2(point.X, point.Z), new Vector2(middle.X, middle.Z)) < room)
            {
                return false;
            }
        }

        return true;
    }

    public static void Build(int lake)
    {
        var layout = LakeLayouts.Of(lake);
        var signs = WorldLabels.CreateCanvas();
        BuildMainShop(signs, layout.MainShop);
        BuildToolShop(signs, layout.ToolShop);
    }

    /// <summary>
    /// A shop's zone, inactive so it can be wired before it wakes: the tagged trigger carrying the
    /// shop, its landing with <paramref name="emblem"/>, and its sign on <paramref name="signs"/> at
    /// <paramref name="signPoint"/> from the spot (<see cref="SignPoint"/> for one on the ice like the others).
    /// </summary>
    public static T Zone<T>(string name, StandSpot spot, string sign, Vector3 signPoint, Material emblem, Canvas signs) where T : Shop, new()
    {
        var obj = new SceneObject(name) { Tag = GameTags.SHOP };
        obj.SetActive(false);
        obj.Transform.Position = spot.Position;
        obj.Transform.Rotation = MathUtil.Euler(0f, spot.Yaw, 0f);
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(ZoneSize.X, ZoneHeight, ZoneSize.Y + 2f * SignApron);
        trigger.Center = new Vector3(0f, ZoneHeight * 0.5f, 0f);
        ShopStandLooks.Landing(obj.Transform, ZoneSize, emblem);

        var label = StandSign(signs, name + " Sign", sign);
        var follow = obj.AddComponent<WorldLabel>();
        follow.label = label;
        follow.localPoint = signPoint;
        var shop = obj.AddComponent<T>();

        // The stand's sign gives a little bounce as its panel opens, so the eye goes there.
        var punch = label.SceneObject.AddComponent<ScaleBouncingTween>();
        punch.endValue = new Vector3(0.2f, 0.2f, 0f);
        punch.duration = 0.35f;
        punch.vibrato = 6;
        punch.elasticity = 0.5f;
        punch.easing = Ease.OutQuad;
        shop.OnOpen.Add(punch.DOBouncy);
        return shop;
    }

    private static void BuildMainShop(Canvas signs, StandSpot spot)
    {
        var shop = Zone<MainShop>("Main Shop", spot, MainShopSign, SignPoint, LookPalette.Sign, signs);
        shop.brain = EconomyContent.MainShop;
        shop.batchesAtPace = EconomyTuning.SaleBatchesAtPace;
        shop.canvas = shop.GetComponent<WorldLabel>()?.label?.SceneObject;
        if (shop.brain != null) // none in a lake built bare, for its looks
        {
            SaleSign.Build(signs, shop, shop.brain);
        }
        shop.SceneObject.SetActive(true);
    }

    private static void BuildToolShop(Canvas signs, StandSpot spot)
    {
        var shop = Zone<ToolShop>("Tool Shop", spot, ToolShopSign, SignPoint, LookPalette.Barrel, signs);
        var stall = new SceneObject("Tool Stall").Transform;
        stall.Rotation = MathUtil.Euler(0f, spot.Yaw, 0f);
        stall.Position = spot.Position + Vector3.Transform(CounterBehind, stall.Rotation);
        ShopStandLooks.ToolStall(stall);

        var (panel, cells) = ShopPanels.Build(ToolShopPanel, "Tool shop", 2);
        shop.upgradables = [FishingContent.Driller, FishingContent.Mop];
        shop.toolShopCells = cells;
        shop.OnOpen.Add(panel.Open);
        shop.OnClose.Add(panel.Close);
        shop.SceneObject.SetActive(true);
    }

    private static UIRect StandSign(Canvas canvas, string name, string text)
    {
        var rect = UIRect.Create(name, canvas.Transform);
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = new Vector2(0.5f, -0.1f); // just below its point, clear of the landing
        rect.Size = new Vector2(20f * text.Length + 44f, 50f);
        var panel = rect.SceneObject.AddComponent<UIImage>();
        panel.Color = UIColors.Panel;
        panel.CornerRadius = 25f;
        panel.RaycastTarget = false;
        var label = UIRect.Create("Text", rect.Transform);
        label.AnchorMin = Vector2.Zero;
        label.AnchorMax = Vector2.One;
        label.SizeDelta = Vector2.Zero;
        var words = label.SceneObject.AddComponent<UIText>();
        words.Text = text;
        words.FontSize = 33f;
        words.Color = UIColors.Text;
        words.ShadowColor = UIColors.TextShadow;
        rect.SceneObject.SetActive(false);
        return rect;
    }
}
