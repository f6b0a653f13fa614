namespace VantorGames.Tundrel;

/// <summary>The fisherman's work states, following the active plot of ice.</summary>
public class FishermanFSM : FiniteStateMachine
{
    public const string IDLE = "idle";

    private readonly Fisherman fisherman;

    public FishermanFSM(Fisherman fisherman) => this.fisherman = fisherman;

    public Fisherman Fisherman => fisherman;

    public override void Initializing()
    {
        // "cleaning", "drilling", "tool_drill" and "tool_mop" register after "idle" once the
        // plots and the tools they work with exist.
        states = new Dictionary<string, State>(StringComparer.Ordinal)
        {
            { IDLE, new IdleState(this) },
        };
        SetState(IDLE);
    }
}
