using System.Numerics;
using Tundrel.Engine;

/// <summary>A set of points that hands out a random one.</summary>
public class Vector3Collection : DataAsset
{
    public Vector3[] collection = [];

    public Vector3 GetRandom()
    {
        if (collection.Length == 0)
        {
            throw new InvalidOperationException($"The point collection '{Name}' is empty.");
        }

        return collection[GameRandom.Range(0, collection.Length)];
    }

    /// <summary>Editor command: moves every point 8 units along z.</summary>
    public void Set()
    {
        for (var i = 0; i < collection.Length; i++)
        {
            collection[i].Z += 8f;
        }
    }
}
