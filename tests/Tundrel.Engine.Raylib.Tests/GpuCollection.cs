namespace Tundrel.Engine.Raylib.Tests;

/// <summary>The tests that share the one hidden window.</summary>
[CollectionDefinition(Name)]
public sealed class GpuCollection : ICollectionFixture<GpuWindow>
{
    public const string Name = "GPU";
}
