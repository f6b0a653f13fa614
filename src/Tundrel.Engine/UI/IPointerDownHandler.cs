namespace Tundrel.Engine;

/// <summary>A component of a UI element that is told when the pointer goes down on the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
