/*
 * Keeps factories by name and caches what they return, so repeated loads share one object until
 * the name is registered again.
 */
namespace Tundrel.Engine;

/// <summary>Built-in assets of one run, made on first use from factories registered at start-up.</summary>
internal sealed class AssetRegistry
{
    private readonly Dictionary<string, Func<object>> factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> made = new(StringComparer.Ordinal);

    public void Register(string name, Func<object> factory)
    {
        factories[name] = factory;
        // Without this, Load would keep returning the replaced factory's object.
        made.Remove(name);
    }

    public object? Load(string name)
    {
        if (made.TryGetValue(name, out var asset))
        {
            return asset;
        }

        if (!factories.TryGetValue(name, out var factory))
        {
            return null;
        }

        asset = factory();
        // A name the factory set itself is kept.
        if (asset is DataAsset data && string.IsNullOrEmpty(data.Name))
        {
            data.Name = name;
        }

        // Stored only after the factory returns, so one that throws runs again on the next Load.
        made[name] = asset;
        return asset;
    }

    public IEnumerable<string> Names => factories.Keys;
}
