namespace Tundrel.Engine;

/// <summary>Scenes of the current run: registered by name, loaded additively over later frames.</summary>
public static class Scenes
{
    private static SceneManager Manager => Runtime.Current.SceneManager;

    public static Scene ActiveScene => Manager.Active;
    public static IReadOnlyList<Scene> Loaded => Manager.Loaded;

    public static void Register(string name, Action<Scene> build) => Manager.Register(name, build);

    public static bool IsRegistered(string name) => Manager.IsRegistered(name);

    /// <summary>Loads a scene at once as the only scene; the host uses it for the first scene.</summary>
    public static Scene Load(string name) => Manager.LoadSingle(name);

    public static SceneOperation LoadAdditive(string name) => Manager.LoadAdditive(name);

    public static SceneOperation Unload(string name) => Manager.Unload(name);

    public static Scene? GetByName(string name) => Manager.Find(name);

    public static void SetActive(Scene? scene)
    {
        if (scene is { IsLoaded: true })
        {
            Manager.Active = scene;
        }
    }

    /// <summary>The first active component of type T in any loaded scene.</summary>
    public static T? FindFirst<T>() where T : class => Manager.FindFirst<T>();
}
