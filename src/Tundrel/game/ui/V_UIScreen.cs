using Tundrel.Engine;
using VantorGames.Tundrel.View;

namespace VantorLibrary.UI;

using VantorScripting.Observer;

/// <summary>
/// Base of the screens: registers with its manager and opens when a request names it (the name of
/// its scene object, compared exactly), closing on every other request.
/// </summary>
public abstract class V_UIScreen : Component, IUIScreen
{
    protected ISubject<UIScreenChangedEventArgs>? uiManager;
    protected bool isActive;

    private string screenName => SceneObject.Name;

    /// <summary>Open, or opening: the last request named this screen.</summary>
    public bool IsOpen => isActive;

    public void InjectManager(ISubject<UIScreenChangedEventArgs> _uiManager) => uiManager = _uiManager;

    public virtual void Notify(object sender, UIScreenChangedEventArgs e)
    {
        if (string.Equals(e.screenName, screenName, StringComparison.Ordinal))
        {
            Open();
        }
        else
        {
            Close();
        }
    }

    public virtual void Init() => isActive = false;

    public virtual void Open()
    {
        isActive = true;
        GameView.ScreenOpened(this);
    }

    public virtual void Close()
    {
        isActive = false;
        GameView.ScreenClosed(this);
    }

    public virtual void Subscribe() => uiManager?.Register(this);

    public virtual void Unsubscribe() => uiManager?.UnRegister(this);
}
