using System.Numerics;
using Tundrel.Engine;
using VantorGames.Player;
using VantorGames.Tundrel.Levels.Looks;
using VantorLibrary.Managers;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// One level scene: a frozen lake with the fisherman and his joystick. Logic objects only;
/// looks are attached to them as children, so the same scene runs headless.
/// </summary>
public sealed class LakeLevel
{
    /// <summary>Plots take one portion of their price per stay report.</summary>
    private const float LAND_TICK = 0.1f;

    public LakeLevel(int index) => Index = index;

    public int Index { get; }
    public string SceneName => LevelManager.LEVEL + Index;

    public void Build(Scene scene)
    {
        FreeCameraHandoff.Attach();
        var joystick = new SceneObject("Joystick").AddComponent<Joystick>();
        joystick.MoveAction = GameActions.Move;
        var layout = LakeLayouts.Of(Index);
        var fisherman = BuildFisherman(joystick, layout.Centre(layout.Start.Column, layout.Start.Row));
        DrillCanvas.Build(fisherman, fisherman.SceneObject.GetComponentInChildren<Driller>(includeInactive: true)!);
        new SceneObject("IceLandDebugger").AddComponent<IceLandDebugger>();
        var plots = LakePlots.Build(Index);
        LakeAudio.Build(scene, fisherman);
        ShopStands.Build(Index);
        EmployeeStand.Build(Index, plots, LakeEmployees.Build(Index, plots));
        LakeFlourishes.Build(scene, Index, fisherman, plots);
        PenguinFamilies.Build(Index);
        LakeLooks.Build(Index, fisherman);
        FishermanTools.Mount(fisherman);
        if (App.IsDeveloperRun)
        {
            CurrencyFlights.AddTestEffect(fisherman.SceneObject); // a player's stray C must not make gold
        }

        LakeGuide.Build(Index);
        ViewWiring.Build(scene);
        WorldLabelSpacing.Build();
    }

    public static Fisherman BuildFisherman(Joystick joystick, Vector3 position)
    {
        var body = new SceneObject("Fisherman");
        body.SetActive(false); // wired before he wakes, also when built outside a scene load
        body.Transform.Position = position;
        var rigidbody = body.AddComponent<RigidBody>();
        rigidbody.IsKinematic = true;
        var fisherman = body.AddComponent<Fisherman>();
        fisherman.m_rigidbody = rigidbody;
        fisherman.m_animator = body.AddComponent<AnimationController>();
        FishermanAnimations.AddStates(fisherman.m_animator);
        fisherman.brain = Assets.Load<PlayerBrain>(FishermanBrain.AssetName);
        fisherman.joystick = joystick;
        AddFishermanTriggers(body, fisherman);
        FishermanTools.Build(body);
        AddSweepRelay(body, fisherman);
        body.SetActive(true);
        return fisherman;
    }

    /// <summary>
    /// The capsule round the fisherman's body and the relays that listen to it. It is solid, so the
    /// scenery stops him, and every trigger he walks into still reports it to the relays.
    /// </summary>
    public static void AddFishermanTriggers(SceneObject body, Fisherman fisherman)
    {
        var volume = body.AddComponent<CapsuleCollider>();
        volume.Radius = 0.45f;
        volume.Height = 1.8f;
        volume.Center = new Vector3(0f, 0.9f, 0f);
        Enter(body, fisherman, GameTags.LAND);
        Stay(body, fisherman, GameTags.LAND, LAND_TICK);
        Exit(body, fisherman, GameTags.LAND);
        Enter(body, fisherman, GameTags.CHECK_POINT);
        Enter(body, fisherman, GameTags.FISH);
        Enter(body, fisherman, GameTags.SHOP);
        Stay(body, fisherman, GameTags.SHOP, 0f); // the shops keep their own cooldowns
        Exit(body, fisherman, GameTags.SHOP);
    }

    /// <summary>
    /// The mop's reach marks the check points it comes over, besides those he steps on: the mop sweeps
    /// a stroke ahead of him, and what looks swept must count as swept.
    /// </summary>
    private static void AddSweepRelay(SceneObject body, Fisherman fisherman) =>
        Enter(body.GetComponentInChildren<Mop>(includeInactive: true)!.SceneObject, fisherman, GameTags.CHECK_POINT);

    private static void Enter(SceneObject body, Fisherman fisherman, string tag)
    {
        var relay = body.AddComponent<FishermanInteractEnter>();
        relay.compareTag = tag;
        relay.player = fisherman;
    }

    private static void Stay(SceneObject body, Fisherman fisherman, string tag, float tickPerTime)
    {
        var relay = body.AddComponent<FishermanInteractStay>();
        relay.compareTag = tag;
        relay.tickPerTime = tickPerTime;
        relay.player = fisherman;
    }

    private static void Exit(SceneObject body, Fisherman fisherman, string tag)
    {
        var relay = body.AddComponent<FishermanInteractExit>();
        relay.compareTag = tag;
        relay.player = fisherman;
    }
}
