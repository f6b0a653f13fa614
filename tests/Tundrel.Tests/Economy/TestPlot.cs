using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Economy;

/// <summary>A plot wired as the lake wires one, without its looks: trigger, brain, contents, payment display, price label.</summary>
internal sealed class TestPlot
{
    private TestPlot(SceneObject obj, TestLand land, LandBrain brain, SceneObject contents, SceneObject payment, UIText price)
    {
        Object = obj;
        Land = land;
        Brain = brain;
        Contents = contents;
        Payment = payment;
        Price = price;
    }

    public SceneObject Object { get; }
    public TestLand Land { get; }
    public LandBrain Brain { get; }
    public SceneObject Contents { get; }
    public SceneObject Payment { get; }
    public UIText Price { get; }
    public Collider Trigger => Object.GetComponent<Collider>()!;

    public bool ShowsContents => Contents.ActiveSelf;
    public bool ShowsPayment => Payment.ActiveSelf;

    /// <summary>A brain with a price and flags, registered by name as the shipped brains are.</summary>
    public static LandBrain NewBrain(string name, int price, bool reachable = false, bool unlocked = false)
    {
        var brain = new LandBrain { Name = name, isReachable = reachable, isUnlocked = unlocked, currency = new(CurrencyType.GOLD, price) };
        Assets.Register(name, brain);
        return brain;
    }

    /// <summary>A plot bound to the brain; it starts on the next tick.</summary>
    public static TestPlot Create(LandBrain brain)
    {
        var obj = new SceneObject("Plot " + brain.Name) { Tag = "Land" };
        obj.SetActive(false);
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        var contents = Child("Contents", obj);
        var payment = Child("Payment", obj);
        var canvas = new SceneObject("Labels").AddComponent<Canvas>();
        var price = UIRect.Create("Price", canvas.Transform).SceneObject.AddComponent<UIText>();
        var land = obj.AddComponent<TestLand>();
        land.brain = brain;
        land.assets = contents;
        land.payment = payment;
        land.priceText = price;
        obj.SetActive(true);
        return new TestPlot(obj, land, brain, contents, payment, price);
    }

    /// <summary>One stay report of the fisherman's relay.</summary>
    public void Tick() => Land.OnInteractStay(null);

    private static SceneObject Child(string name, SceneObject parent)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return child;
    }
}

/// <summary>A plot that shows its portion rule and counts its purchases.</summary>
internal sealed class TestLand : Land
{
    public int Purchases;

    public int PayValue(int count) => GetPayValue(count);

    public override void Purchase()
    {
        Purchases++;
        base.Purchase();
    }
}
