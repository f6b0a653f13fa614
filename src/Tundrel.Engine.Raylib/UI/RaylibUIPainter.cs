namespace Tundrel.Engine.Raylib;

/// <summary>Draws UI canvases with Raylib.</summary>
public sealed class RaylibUIPainter : IUIPainter
{
}
