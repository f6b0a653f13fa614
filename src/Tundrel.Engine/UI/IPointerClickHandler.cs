namespace Tundrel.Engine;

/// <summary>Told when a press both went down and came up on the element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
