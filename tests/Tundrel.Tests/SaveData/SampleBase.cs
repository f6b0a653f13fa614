using Tundrel.Engine;

namespace Tundrel.Tests.SaveData;

/// <summary>A saved base class: its fields come first in the file.</summary>
public abstract class SampleBase : JSONSerializableDataAsset
{
    public int baseValue = 1;
    [Saved] private string secret = "shipped secret";

    public string Secret
    {
        get => secret;
        set => secret = value;
    }
}
