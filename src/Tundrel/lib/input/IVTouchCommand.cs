namespace VantorLibrary.VTouch;

public interface IVTouchCommand
{
    /// <summary>Polls the pointer once and reports at most one of press, hold and release.</summary>
    void Execute();
}
