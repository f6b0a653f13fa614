using Tundrel.Engine;
using VantorGames.Tundrel;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Drives the fisherman's drill from the hold button on the drill's canvas: the spray comes on with
/// the press and goes off with the release, and every frame of the hold is one charging step while
/// he stands still in his drilling state.
/// </summary>
public class DrillControl : Component
{
    public Fisherman? fisherman;
    public Driller? driller;

    public void Press() => driller?.SetVFX(true);

    public void Hold()
    {
        if (driller != null && fisherman is { machine.CurrentState: IceDrillingState } && !fisherman.IsMoving())
        {
            driller.Handle();
        }
    }

    public void Release() => driller?.SetVFX(false);
}
