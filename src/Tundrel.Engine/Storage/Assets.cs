namespace Tundrel.Engine;

/// <summary>The built-in assets (data assets, templates, meshes...) of the current run, by name.</summary>
public static class Assets
{
    private static AssetRegistry R => Runtime.Current.Assets;

    public static void Register<T>(string name, Func<T> factory) where T : class => R.Register(name, factory);

    public static void Register<T>(string name, T asset) where T : class => R.Register(name, () => asset);

    /// <summary>The asset of that name and type, or null.</summary>
    public static T? Load<T>(string name) where T : class => R.Load(name) as T;

    public static IEnumerable<string> Names => R.Names;
}
