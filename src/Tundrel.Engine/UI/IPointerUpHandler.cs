namespace Tundrel.Engine;

/// <summary>
/// Told when a press that went down on the element is released, wherever the pointer is by then.
/// </summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
