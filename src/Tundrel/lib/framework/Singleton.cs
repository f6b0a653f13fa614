using Tundrel.Engine;

namespace VantorScripting.Singleton;

/// <summary>
/// One shared component of type T, found in the loaded scenes or made on a host object that is kept
/// across scene loads. Once an instance is destroyed or the app quits, the type stays shut down for the
/// rest of the run, so late callers (other objects' destroy hooks) get null instead of a new host.
/// Derived classes that override <see cref="OnDestroy"/> or <see cref="OnAppQuit"/> call the base.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static readonly object m_Lock = new();
    private static bool m_ShuttingDown;
    private static T? m_Instance;

    static Singleton()
    {
        RunReset.Register(() =>
        {
            m_ShuttingDown = false;
            m_Instance = null;
        });
    }

    public static T? Instance
    {
        get
        {
            if (m_ShuttingDown)
            {
                Log.Warning($"[Singleton] Instance '{typeof(T).FullName}' already destroyed. Returning null.");
                return null;
            }

            lock (m_Lock)
            {
                if (!m_Instance.IsAlive())
                {
                    m_Instance = Scenes.FindFirst<T>();
                }

                if (!m_Instance.IsAlive())
                {
                    // The host wakes only once the instance is stored, so a creation hook that asks
                    // for the instance gets this one instead of making a second host.
                    var host = new SceneObject();
                    host.SetActive(false);
                    m_Instance = host.AddComponent<T>();
                    host.Name = typeof(T).FullName + " (Singleton)";
                    host.KeepAcrossSceneLoads();
                    host.SetActive(true);
                }

                return m_Instance;
            }
        }
    }

    protected override void OnAppQuit() => m_ShuttingDown = true;

    protected override void OnDestroy() => m_ShuttingDown = true;
}
