using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.VCurrency;

/// <summary>
/// Tries the currency flights by hand: key C runs an exchange of <see cref="currency"/> for itself
/// at <see cref="point"/> that adds 10 of it when the last icon arrives; the public operations
/// are for hooks.
/// </summary>
public class TestEffect : Component
{
    private const int GAIN = 10;
    private const float HOP_RANGE = 3f;

    public CurrencyType currency;
    public SceneObject? point;

    private readonly Action<SceneObject> jumpOnGround;

    public TestEffect() => jumpOnGround = JumpOnGround;

    public void CanvasToWorld()
    {
        var down = CurrencyCanvasToWorldHandler.OnConversion;
        if (down != null && point.IsAlive())
        {
            down(currency, point!.Transform.Position, jumpOnGround);
        }
    }

    public void JumpOnGround(SceneObject obj)
    {
        var target = obj.Transform.Position + GetRandomization(-HOP_RANGE, HOP_RANGE);
        obj.Transform.TweenJump(target, 2.5f, 2, 1.5f).SetDelay(0.1f).SetEase(Ease.Flash).OnComplete(() => UpToCanvas(obj));
    }

    public void UpToCanvas(SceneObject obj)
    {
        CurrencyWorldToCanvasHandler.OnConversion?.Invoke(currency, obj.Transform.Position, null);
        SceneObject.Destroy(obj);
    }

    public Vector3 GetRandomization(float rangeMin, float rangeMax) => FlightRandom.Horizontal(rangeMin, rangeMax);

    protected override void OnFrame()
    {
        var exchange = CurrencyConversionEvent.OnConversion;
        if (Input.GetKeyDown(Key.C) && exchange != null && point.IsAlive())
        {
            var type = currency;
            exchange(type, type, point!.Transform.Position, () => CurrencyManager.Instance?.Add(GAIN, type));
        }
    }
}
