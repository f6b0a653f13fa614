using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels.Looks;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The flights of currency icons between the lake and the counters: for each counter, a handler
/// that flies its icons up onto it (an arriving icon is removed and the counter bumps) and one that
/// flies them down from it into the world; and the exchange flights that chain the two.
/// </summary>
public static class CurrencyFlights
{
    private const float UpSeconds = 0.65f;
    private const float DownSeconds = 0.8f;

    /// <summary>World icons are a little larger than life, so they read from the camera's height.</summary>
    private const float WorldIconScale = 1.4f;

    /// <param name="counters">Each currency with the icon of its counter, which its flights start and end at, and the icon's size.</param>
    public static void Build(IEnumerable<(CurrencyType Type, UIRect Icon, float Size)> counters)
    {
        var flights = new SceneObject("Currency Flights");
        flights.AddComponent<CurrencyConversionEvent>();
        foreach (var (type, icon, size) in counters)
        {
            var punch = icon.SceneObject.AddComponent<CounterPunch>();
            var up = flights.AddComponent<CurrencyWorldToCanvasHandler>();
            up.listening = type;
            up.localParent = icon.SceneObject;
            up.currencyUITemplate = ScreenIcon(type, size);
            up.easing = Ease.InQuad;
            up.duration = UpSeconds;
            up.OnComplete.Add(arrived =>
            {
                SceneObject.Destroy(arrived);
                punch.Punch();
            });

            var down = flights.AddComponent<CurrencyCanvasToWorldHandler>();
            down.listening = type;
            down.localParent = icon.SceneObject;
            down.currencyUITemplate = WorldIcon(type);
            down.easing = Ease.InOutSine;
            down.duration = DownSeconds;
        }
    }

    /// <summary>Key C tries an exchange of gold for gold at <paramref name="point"/>, which adds 10 gold when its last icon lands.</summary>
    public static TestEffect AddTestEffect(SceneObject point)
    {
        var test = new SceneObject("Test Effect").AddComponent<TestEffect>();
        test.currency = CurrencyType.GOLD;
        test.point = point;
        return test;
    }

    private static Template ScreenIcon(CurrencyType type, float size) => new(type + " Flying Icon", root =>
    {
        var rect = root.AddComponent<UIRect>();
        rect.Size = new Vector2(size);
        CurrencyIcons.Of(type, root.Transform, size);
    });

    // The icon's origin is where it lands and hops on the ice; the coin stands up off it.
    private static Template WorldIcon(CurrencyType type) => new(type + " World Icon", root =>
    {
        root.Transform.LocalScale = new Vector3(WorldIconScale);
        if (type == CurrencyType.GOLD)
        {
            CoinLook.Build(root.Transform).LocalPosition = new Vector3(0f, 0.3f, 0f);
        }
        else
        {
            FishLooks.Model(root.Transform, type);
            root.Transform.LocalRotation = MathUtil.Euler(0f, 90f, 0f); // head to the right, as on the counters
        }
    });
}
