using Tundrel.Engine;

namespace VantorLibrary.UI;

using VantorScripting.Observer;

/// <summary>
/// Switches between full-screen panels: a request names one screen, and every registered screen
/// opens or closes by that name. The manager keeps no record of what is open, so a name that no
/// screen carries closes them all.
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
}
