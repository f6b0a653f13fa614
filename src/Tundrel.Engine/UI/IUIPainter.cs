namespace Tundrel.Engine;

/// <summary>Draws the UI canvases; the desktop host supplies one, headless runs draw nothing.</summary>
public interface IUIPainter
{
}
