using System.Numerics;
using Tundrel.Engine;
using VantorGames.Painting;
using VantorGames.Player;
using VantorGames.Tundrel.Levels.Looks;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The mop and the ice drill in the fisherman's hands: children of his body, hidden at scale 0
/// until a work state shows them, with one model per level and the drill's spray and hum.
/// </summary>
public static class FishermanTools
{
    public const string MopName = "Mop";
    public const string DrillerName = "Driller";

    /// <summary>
    /// The mop head's reach on the ground, as a share of the stroke it paints (the mop's size at its
    /// level): a little short of it, so a check point it marks lies in snow it has swept.
    /// </summary>
    private const float MopReach = 0.9f;

    /// <summary>Builds both tools under the body; call it while the body is still inactive. Without the fishing data they are looks only.</summary>
    public static void Build(SceneObject body)
    {
        BuildMop(body.Transform);
        BuildDriller(body.Transform);
    }

    /// <summary>Puts the tools in the worker's hands; call it once the look is attached.</summary>
    public static void Mount(PlayerBase worker)
    {
        var body = worker.SceneObject;
        if (body.GetComponentInChildren<Mop>(includeInactive: true) is { } mop)
        {
            ToolLooks.MountMop(body.Transform, mop.SceneObject);
        }

        if (body.GetComponentInChildren<Driller>(includeInactive: true) is { } driller)
        {
            ToolLooks.MountDrill(body.Transform, driller.SceneObject);
        }
    }

    private static void BuildMop(Transform body)
    {
        var obj = Child(body, MopName, new Vector3(0.45f, 0f, 0.9f));

        // The painter's reach stays off while the mop is put away, so walking about sweeps nothing.
        var reach = obj.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = MopReach;
        reach.Enabled = false;
        var painter = obj.AddComponent<TriggerPainter>();
        painter.paintColor = Color.White;
        painter.hardness = 0.6f;
        painter.strength = 1f;

        var mop = obj.AddComponent<Mop>();
        mop.brain = FishingContent.MopOrNone;
        mop.painter = painter;
        var models = obj.AddComponent<ToolModelUpdater>();
        models.models = ToolLooks.MopModels(obj, Levels(mop.brain));
        mop.OnLevelUpgrade.Add(models.OnUpdate);
        mop.OnActivation.Add(state =>
        {
            // The mop's own scale settles at 1 whatever its level, so the reach follows the stroke here.
            reach.Radius = MopReach * (mop.brain?.Size ?? 1f);
            reach.Enabled = state;
        });
    }

    private static void BuildDriller(Transform body)
    {
        var obj = Child(body, DrillerName, ToolLooks.DrillTip);
        var driller = obj.AddComponent<Driller>();
        driller.brain = FishingContent.DrillerOrNone;
        var look = ToolLooks.Drill(obj, Levels(driller.brain));
        driller.animator = obj.AddComponent<AnimationController>();
        driller.driller = look.Bit;
        driller.snowFracVFX = look.Spray;
        var models = obj.AddComponent<ToolModelUpdater>();
        models.models = look.Models;
        driller.OnLevelUpgrade.Add(models.OnUpdate);
        driller.OnHandle.Add(charge => driller.CurrentHole?.GetComponentInChildren<MaterialColorLerper>()?.Execute(charge));

        var hum = obj.AddComponent<AudioSource>();
        hum.Clip = SoundClips.DrillHum;
        hum.Loop = true;
        hum.Volume = 0.35f;
        var sound = obj.AddComponent<DrillerSoundUpdater>();
        sound.data = driller.brain;
        sound.source = hum;
        driller.OnLevelUpgrade.Add(_ => sound.OnUpdate());
    }

    private static int Levels(Upgradable? data) => Math.Max(data?.costs.Length ?? 1, 1);

    private static SceneObject Child(Transform parent, string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorldPose: false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = Vector3.Zero;
        return obj;
    }
}
