using Tundrel.Engine;
namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Drives the fisherman's drill from the hold button on the drill's canvas: while the button is held
/// in his drilling state the spray and the hum are on, and every frame of it is one charging step
/// while he stands still. The drill held up at the tool stall shows the button too; held there it
/// stays quiet, since it drills nothing.
/// </summary>
public class DrillControl : Component
{
    public Fisherman? fisherman;
    public Driller? driller;
    public AudioSource? hum;

    private bool spraying;

    private bool Drilling => driller != null && fisherman is { machine.CurrentState: IceDrillingState };

    public void Press() => Spray(Drilling);

    public void Hold()
    {
        var drilling = Drilling;
        Spray(drilling);
        if (drilling && !fisherman!.IsMoving())
        {
            driller!.Handle();
        }
    }

    public void Release() => Spray(false);

    private void Spray(bool on)
    {
        if (on == spraying)
        {
            return;
        }

        spraying = on;
        driller?.SetVFX(on);
        if (on)
        {
            hum?.Play();
        }
        else
        {
            hum?.Stop();
        }
    }
}
