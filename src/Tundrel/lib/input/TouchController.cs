/*
 * Writes touch reports to the log for as long as the component is enabled. Enabling adds three
 * static handlers to the static slots of VTouchBase<VTouchInfoCallBack>, and disabling takes them
 * out again. Each handler passes its own prefix to Write, which formats the positions. Nothing is
 * logged unless some VTouch command is executed, as VTouchManager does each frame.
 */
using System.Globalization;
using System.Numerics;
using Tundrel.Engine;

namespace VantorLibrary.VTouch.Example;

/// <summary>Example listener: logs every plain touch report.</summary>
public class TouchController : Component
{
    protected override void OnEnable()
    {
        VTouchBase<VTouchInfoCallBack>.OnDown += VTouch_OnDown;
        VTouchBase<VTouchInfoCallBack>.OnHold += VTouch_OnHold;
        VTouchBase<VTouchInfoCallBack>.OnExit += VTouch_OnExit;
    }

    protected override void OnDisable()
    {
        // The slots are static and outlive this component, so a handler left in them would go on
        // logging.
        VTouchBase<VTouchInfoCallBack>.OnDown -= VTouch_OnDown;
        VTouchBase<VTouchInfoCallBack>.OnHold -= VTouch_OnHold;
        VTouchBase<VTouchInfoCallBack>.OnExit -= VTouch_OnExit;
    }

    private static void VTouch_OnDown(VTouchInfo args) => Write("VTouch_OnDown - ", args);

    private static void VTouch_OnHold(VTouchInfo args) => Write("VTouch_OnHold - ", args);

    private static void VTouch_OnExit(VTouchInfo args) => Write("VTouch_OnExit - ", args);

    /// <summary>
    /// Prints current, first and last position in that order. A poll refreshes just one of them, so
    /// on a press the current position still dates from an earlier hold.
    /// </summary>
    private static void Write(string prefix, VTouchInfo args) =>
        Log.Info(prefix + Text(args.CurrentPosition) + "\n " + Text(args.FirstPosition) + "\n " + Text(args.LastPosition));

    private static string Text(Vector3 v) =>
        string.Format(CultureInfo.InvariantCulture, "({0:F1}, {1:F1}, {2:F1})", v.X, v.Y, v.Z);
}
