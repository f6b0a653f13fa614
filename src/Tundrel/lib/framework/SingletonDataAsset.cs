using Tundrel.Engine;

namespace VantorLibrary.VCurrency;

/// <summary>One shared data asset of type T, loaded from the built-in assets under T's short class name.</summary>
public abstract class SingletonDataAsset<T> : DataAsset where T : DataAsset
{
    private static T? instance;

    static SingletonDataAsset()
    {
        RunReset.Register(() => instance = null);
    }

    /// <summary>The asset, or null while none is registered under the name (the next call looks again).</summary>
    public static T? Instance => instance ??= Assets.Load<T>(typeof(T).Name);
}
