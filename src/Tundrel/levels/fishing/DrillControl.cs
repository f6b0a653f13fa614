using Tundrel.Engine;
namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Drives the fisherman's drill from the hold button on the drill's canvas: the spray and the hum
/// come on with the press and go off with the release, and every frame of the hold is one charging step while
/// he stands still in his drilling state.
/// </summary>
public class DrillControl : Component
{
    public Fisherman? fisherman;
    public Driller? driller;
    public AudioSource? hum;

    public void Press()
    {
        driller?.SetVFX(true);
        hum?.Play();
    }

    public void Hold()
    {
        if (driller != null && fisherman is { machine.CurrentState: IceDrillingState } && !fisherman.IsMoving())
        {
            driller.Handle();
        }
    }

    public void Release()
    {
        driller?.SetVFX(false);
        hum?.Stop();
    }
}
