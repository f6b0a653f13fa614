namespace Tundrel.Tests.Painting;

/// <summary>The paint tests, which share the one hidden window; it is closed before other windows open.</summary>
[CollectionDefinition(Name)]
public sealed class PaintGpuCollection : ICollectionFixture<GpuWindow>
{
    public const string Name = "Paint GPU";
}
