using Tundrel.Engine;

namespace VantorLibrary.UI;

using VantorScripting.Observer;

/// <summary>
/// Switches between full-screen panels: a request names one screen, and every registered screen
/// opens or closes by that name. A name that none of its panels carries is refused with a warning
/// and leaves the screens as they are, so a mistyped request cannot blank the whole UI.
/// </summary>
public class V_UIManager : Component, ISubject<UIScreenChangedEventArgs>
{
    public delegate void PanelCallBack(V_UIScreen screen);

    public V_UIScreen[] m_Panels = [];

    public event Action<object, UIScreenChangedEventArgs>? OnPanelChanged;

    public virtual void Register(IObserver<UIScreenChangedEventArgs> observer) => OnPanelChanged += observer.Notify;

    public virtual void UnRegister(IObserver<UIScreenChangedEventArgs> observer) => OnPanelChanged -= observer.Notify;

    public virtual void Raise(UIScreenChangedEventArgs eventArgs)
    {
        ArgumentNullException.ThrowIfNull(eventArgs);
        Log.Info("Open " + eventArgs.screenName, SceneObject);
        if (!IsPanelName(eventArgs.screenName))
        {
            Log.Warning($"No screen is named \"{eventArgs.screenName}\"; the screens stay as they are.", SceneObject);
            return;
        }

        OnPanelChanged?.Invoke(this, eventArgs);
    }

    protected override void OnCreate() => UIPanelCallBack(screen =>
    {
        screen.Init();
        screen.InjectManager(this);
    });

    protected override void OnEnable() => UIPanelCallBack(static screen => screen.Subscribe());

    protected override void OnDisable() => UIPanelCallBack(static screen => screen.Unsubscribe());

    private void UIPanelCallBack(PanelCallBack callBack)
    {
        foreach (var screen in m_Panels)
        {
            if (screen.IsAlive())
            {
                callBack(screen);
            }
        }
    }

    private bool IsPanelName(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        foreach (var screen in m_Panels)
        {
            if (screen.IsAlive() && string.Equals(screen.SceneObject.Name, name, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
