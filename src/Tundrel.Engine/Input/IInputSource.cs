namespace Tundrel.Engine;

/// <summary>
/// Something that writes the run's input the way a device does, or presses its actions
/// (<see cref="InputState.Actions"/>) as a player's hands would: once a tick, before the tick's
/// input is read. In a window it feeds after the real devices: what it writes of a device replaces
/// theirs, and what it presses joins what the player presses.
/// </summary>
public interface IInputSource
{
    void Feed(InputState input);
}
