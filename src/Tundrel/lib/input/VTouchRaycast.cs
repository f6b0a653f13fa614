using Tundrel.Engine;

namespace VantorLibrary.VTouch;

/// <summary>
/// Reports press, hold and release of the primary pointer together with what a ray from the main
/// camera through the pointer hits; a frame whose ray hits nothing reports nothing.
/// </summary>
public class VTouchRaycast : VTouchBase<VTouchRaycastInfoCallBack>
{
    private const float _maxDistance = 500.0f;

    private readonly Camera? _main;
    private readonly int _layerMask;
    private readonly VTouchRaycastInfo _touchRaycastInfo = new();

    public VTouchRaycast(int layerMask)
    {
        _layerMask = layerMask;
        _main = Camera.Main;
    }

    public override void Execute()
    {
        if (!Poll(_touchRaycastInfo, out var slot) || !_main.IsAlive())
        {
            return;
        }

        var ray = _main!.ScreenPointToRay(Input.PointerPosition);
        if (!Physics.Raycast(ray, _maxDistance, _layerMask, out var hit))
        {
            return;
        }

        _touchRaycastInfo.RaycastHit = hit;
        slot?.Invoke(_touchRaycastInfo);
    }
}
