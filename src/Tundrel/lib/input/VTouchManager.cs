using Tundrel.Engine;

namespace VantorLibrary.VTouch;

/// <summary>Polls the pointer once per frame through the command that <see cref="_InfoType"/> picks.</summary>
public class VTouchManager : Component
{
    private List<IVTouchCommand> _vTouchList = new();

    public VTouchInfoType _InfoType;

    /// <summary>The layers the ray of the ray-cast command can hit.</summary>
    public int _layerMask = ~0;

    public void AddExecute(IVTouchCommand command) => _vTouchList.Add(command);

    protected override void OnStart()
    {
        _vTouchList = new List<IVTouchCommand>();
        AddExecute(new VTouch());
        AddExecute(new VTouchRaycast(_layerMask));
    }

    protected override void OnFrame()
    {
        var index = _InfoType switch
        {
            VTouchInfoType.InputInfo => 0,
            VTouchInfoType.WithRaycast => 1,
            _ => -1,
        };
        if (index >= 0 && index < _vTouchList.Count)
        {
            _vTouchList[index].Execute();
        }
    }
}
