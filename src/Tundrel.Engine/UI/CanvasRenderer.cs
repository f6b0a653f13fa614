namespace Tundrel.Engine;

/// <summary>Draws every active canvas of the current run, back to front.</summary>
public static class CanvasRenderer
{
    public static void DrawAll(IUIPainter painter)
    {
    }
}
