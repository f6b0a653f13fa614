namespace Tundrel.Engine;

/// <summary>The current run's graphics device.</summary>
public static class Graphics
{
    public static IGraphicsDevice Device => Runtime.Current.GraphicsDevice;

    /// <summary>Runs a command buffer now; see <see cref="CommandBuffer"/> for how its draws behave.</summary>
    public static void Execute(CommandBuffer buffer) => Device.Execute(buffer);
}
