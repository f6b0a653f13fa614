using Tundrel.Engine;

namespace VantorLibrary.VTouch;

/// <summary>A touch report with what the ray from the camera through the pointer hit.</summary>
public class VTouchRaycastInfo : VTouchInfo
{
    public RaycastHit RaycastHit;
}
