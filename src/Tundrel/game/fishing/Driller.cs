using System.Numerics;
using Tundrel.Engine;

/// <summary>
/// The ice drill. Each charging step adds the step's share of one drilling cycle to the charge and
/// carries a growing hole along under the bit; at full charge the worker digs the hole into the plot.
/// </summary>
public class Driller : Tool
{
    private const string DRILLING = "Drilling";

    public AnimationController? animator;
    public DrillerData? brain;

    /// <summary>The bit: it spins, and holes are placed under it.</summary>
    public SceneObject? driller;

    /// <summary>Shown exactly while the drill is; may be empty.</summary>
    public SceneObject? canvas;

    public SceneObject? snowFracVFX;

    /// <summary>The plot being drilled, set by the worker's drilling state: the hole is kept inside it, clear of its edge.</summary>
    public IceLand? plot;

    /// <summary>With the charge, after every charging step.</summary>
    public Hook<float> OnHandle = new();

    private Hole? currHole;
    private float drillLevel;

    public float DrillingLevel => drillLevel;

    /// <summary>The hole under the bit, if any.</summary>
    public Hole? CurrentHole => currHole.IsAlive() ? currHole : null;

    protected override void OnCreate()
    {
        if (brain != null)
        {
            OnLevelUpgrade.Invoke(brain.Level);
        }
    }

    /// <summary>Empties the charge; the old hole shrinks away and a fresh one waits under the bit.</summary>
    public void Renew()
    {
        drillLevel = 0f;
        animator?.SetFloat(DRILLING, 0f);
        var p = BitPosition;
        if (currHole.IsAlive())
        {
            currHole!.Cancel();
        }

        currHole = null;
        if (brain?.holeTemplate is { } template)
        {
            currHole = SceneObject.Instantiate(template, new Vector3(p.X, 0f, p.Z), Quaternion.Identity).GetComponent<Hole>();
            if (currHole != null)
            {
                currHole.level = brain.Level;
                currHole.Move(HoleSpot(currHole));
            }
        }
    }

    /// <summary>One charging step, over the time step it runs in.</summary>
    public void Handle()
    {
        if (!currHole.IsAlive())
        {
            Renew();
            return;
        }

        if (drillLevel >= 1f || brain == null)
        {
            return;
        }

        drillLevel = Math.Clamp(drillLevel + 1f / brain.CycleDuration * Clock.DeltaTime, 0f, 1f);
        animator?.SetFloat(DRILLING, drillLevel);
        RotateDriller();
        currHole!.level = brain.Level;
        currHole.Move(HoleSpot(currHole));
        currHole.ScaleUp(drillLevel);
        OnHandle.Invoke(drillLevel);
    }

    /// <summary>Turns the hole under the bit into a fishing hole on the plot; call <see cref="Renew"/> right after.</summary>
    public void Dig(IceLand land)
    {
        plot = land;
        if (currHole.IsAlive())
        {
            currHole!.Move(HoleSpot(currHole));
            currHole.Fishing(land);
        }

        land.SetActive(null);
        land.state = IceLandState.HOLED;
        currHole = null;
    }

    public override void SetActive(bool state)
    {
        base.SetActive(state);
        canvas?.SetActive(state);
        if (!state)
        {
            snowFracVFX?.SetActive(false);
        }
    }

    public void SetVFX(bool state) => snowFracVFX?.SetActive(state);

    /// <summary>Shows the drill over <paramref name="over"/>, whose edge its holes keep clear of.</summary>
    public void TakeOut(IceLand? over)
    {
        plot = over;
        SetActive(true);
    }

    public void PutAway()
    {
        SetActive(false);
        plot = null;
    }

    private Vector3 BitPosition => (driller ?? SceneObject).Transform.Position;

    /// <summary>Under the bit, moved in from the plot's edge so that the hole at full size lies on the plot.</summary>
    private Vector3 HoleSpot(Hole hole) => plot.IsAlive() ? plot!.Square.Clamp(BitPosition, hole.Radius) : BitPosition;

    // Per call, not per second: the bit slows as the charge grows.
    private void RotateDriller()
    {
        if (driller != null && brain != null)
        {
            driller.Transform.Rotate(new Vector3(0f, brain.machineSpeed * (1.5f - drillLevel), 0f));
        }
    }
}
