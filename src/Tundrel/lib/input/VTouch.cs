namespace VantorLibrary.VTouch;

/// <summary>Reports press, hold and release of the primary pointer with its screen positions.</summary>
public class VTouch : VTouchBase<VTouchInfoCallBack>
{
    private readonly VTouchInfo _touchInfo = new();

    public override void Execute()
    {
        if (Poll(_touchInfo, out var slot))
        {
            slot?.Invoke(_touchInfo);
        }
    }
}
