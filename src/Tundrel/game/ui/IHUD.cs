namespace VantorScripting.StateMachine;

/// <summary>Marks the heads-up display.</summary>
public interface IHUD
{
}
