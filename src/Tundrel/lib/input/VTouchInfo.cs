using System.Numerics;

namespace VantorLibrary.VTouch;

/// <summary>
/// Positions of the current touch, in pixels from the lower left corner of the screen (z = 0).
/// One object is reused for every report; handlers copy what they keep.
/// </summary>
public class VTouchInfo : EventArgs, IDisposable
{
    /// <summary>Where the last press was.</summary>
    public Vector3 FirstPosition;

    /// <summary>Where the last release was; kept until the next release.</summary>
    public Vector3 LastPosition;

    /// <summary>Where the pointer was in the last frame of holding; not updated on press and release.</summary>
    public Vector3 CurrentPosition;

    private bool disposedValue;

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    // Holds nothing to free: disposing only marks it.
    protected virtual void Dispose(bool disposing)
    {
        if (!disposedValue)
        {
            disposedValue = true;
        }
    }
}
