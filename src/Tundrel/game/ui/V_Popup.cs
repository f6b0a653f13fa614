using Tundrel.Engine;

/// <summary>Marks a panel that pops up over the game.</summary>
public class V_Popup : Component
{
}
