namespace Tundrel.Engine;

/// <summary>
/// Something that writes the run's input the way a device does: once a tick, before the tick's
/// input is read. In a window it feeds after the real devices, so what it writes wins.
/// </summary>
public interface IInputSource
{
    void Feed(InputState input);
}
