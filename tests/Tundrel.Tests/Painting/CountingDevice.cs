using Tundrel.Engine;

namespace Tundrel.Tests.Painting;

/// <summary>A device without storage that counts what it is asked to run, like a headless run's.</summary>
internal sealed class CountingDevice : IGraphicsDevice
{
    private readonly NullGraphicsDevice inner = new();

    public List<int> Runs { get; } = new();

    public void Execute(CommandBuffer buffer)
    {
        Runs.Add(buffer.Count);
        inner.Execute(buffer);
    }

    public void Release(Texture texture) => inner.Release(texture);

    public Color[]? ReadPixels(RenderTexture texture) => inner.ReadPixels(texture);
}
