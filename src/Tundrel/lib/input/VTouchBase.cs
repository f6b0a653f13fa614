using System.Numerics;
using Tundrel.Engine;

namespace VantorLibrary.VTouch;

/// <summary>
/// The static report slots of one kind of touch command: each type argument has its own three,
/// so plain reports and reports with a ray-cast hit are subscribed to apart.
/// </summary>
public abstract class VTouchBase<T> : IVTouchCommand where T : Delegate
{
    public static T? OnDown;
    public static T? OnHold;
    public static T? OnExit;

    static VTouchBase()
    {
        RunReset.Register(DeleteAction);
    }

    /// <summary>Empties this type argument's three slots.</summary>
    public static void DeleteAction()
    {
        OnDown = null;
        OnHold = null;
        OnExit = null;
    }

    public abstract void Execute();

    /// <summary>
    /// Stores the pointer position of this frame's press, hold or release of the primary button in
    /// <paramref name="info"/> and picks the slot to raise; false in a frame with none of them.
    /// </summary>
    protected static bool Poll(VTouchInfo info, out T? slot)
    {
        if (Input.GetPointerDown(0))
        {
            info.FirstPosition = PointerPosition();
            slot = OnDown;
        }
        else if (Input.GetPointer(0))
        {
            info.CurrentPosition = PointerPosition();
            slot = OnHold;
        }
        else if (Input.GetPointerUp(0))
        {
            info.LastPosition = PointerPosition();
            slot = OnExit;
        }
        else
        {
            slot = null;
            return false;
        }

        return true;
    }

    // Reports count from the lower left corner, the engine's pointer from the upper left.
    private static Vector3 PointerPosition()
    {
        var p = Input.PointerPosition;
        return new Vector3(p.X, Runtime.Current.ScreenSize.Y - p.Y, 0f);
    }
}
