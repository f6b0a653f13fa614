namespace Tundrel.Engine;

/// <summary>A component that draws itself when the canvas renderer walks its element.</summary>
internal interface IUIDrawable
{
    void Draw(IUIPainter painter, in UIDrawState state);
}
