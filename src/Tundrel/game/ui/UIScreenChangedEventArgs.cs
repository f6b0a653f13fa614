/*
 * Carries one screen name through the manager to the screens, each of which opens if the name
 * equals its own exactly and closes otherwise.
 */
namespace VantorLibrary.UI;

/// <summary>A request to show the screen of a given name; every other screen closes.</summary>
public class UIScreenChangedEventArgs : EventArgs, IDisposable
{
    public string? screenName;
    public object[]? extraInfo;
    private bool disposedValue;

    public UIScreenChangedEventArgs(string screenName) => this.screenName = screenName;

    public UIScreenChangedEventArgs(string screenName, object[] extraInfo)
    {
        this.screenName = screenName;
        this.extraInfo = extraInfo;
    }

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        // A repeated call stops here and changes nothing.
        if (disposedValue)
        {
            return;
        }

        if (disposing)
        {
            // With its name cleared, a disposed request raised again is refused by the manager and
            // leaves the screens alone.
            screenName = null;
            extraInfo = null;
        }

        disposedValue = true;
    }
}
