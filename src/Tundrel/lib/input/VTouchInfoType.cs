namespace VantorLibrary.VTouch;

/// <summary>Which command <see cref="VTouchManager"/> runs each frame.</summary>
public enum VTouchInfoType
{
    InputInfo = 0,
    WithRaycast = 1,
    Nothing = 2,
}
