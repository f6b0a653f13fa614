namespace VantorGames.Tundrel;

/// <summary>The fisherman's work states, following the active plot of ice.</summary>
public class FishermanFSM : FiniteStateMachine
{
    public const string IDLE = "idle";
    public const string CLEANING = "cleaning";
    public const string DRILLING = "drilling";
    public const string TOOL_DRILL = "tool_drill";
    public const string TOOL_MOP = "tool_mop";

    private readonly Mop? mop;
    private readonly Driller? driller;
    private readonly Fisherman fisherman;

    /// <summary>The tools are the first ones among his descendants, hidden ones included; a missing tool is skipped.</summary>
    public FishermanFSM(Fisherman fisherman)
    {
        mop = fisherman.SceneObject.GetComponentInChildren<Mop>(includeInactive: true);
        driller = fisherman.SceneObject.GetComponentInChildren<Driller>(includeInactive: true);
        this.fisherman = fisherman;
    }

    public Mop? Mop => mop;
    public Driller? Driller => driller;
    public Fisherman Fisherman => fisherman;

    public override void Initializing()
    {
        states = new Dictionary<string, State>(StringComparer.Ordinal)
        {
            { IDLE, new IdleState(this) },
            { CLEANING, new IceCleaningState(this) },
            { DRILLING, new IceDrillingState(this) },
            { TOOL_DRILL, new ToolDrillState(this) },
            { TOOL_MOP, new ToolMopState(this) },
        };
        SetState(IDLE);
    }
}
