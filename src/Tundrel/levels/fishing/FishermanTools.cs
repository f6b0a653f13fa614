using System.Numerics;
using Tundrel.Engine;
using VantorGames.Painting;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The mop and the ice drill in the fisherman's hands: children of his body, hidden at scale 0
/// until a work state shows them, with one model per level and the drill's spray and hum.
/// </summary>
public static class FishermanTools
{
    /// <summary>Radius of the mop head's reach on the ground, before the mop's size scales it.</summary>
    private const float MopReach = 0.5f;

    /// <summary>Builds both tools under the body; call it while the body is still inactive.</summary>
    public static (Mop Mop, Driller Driller) Build(SceneObject body)
    {
        var mop = BuildMop(body.Transform);
        var driller = BuildDriller(body.Transform);
        return (mop, driller);
    }

    private static Mop BuildMop(Transform body)
    {
        var obj = Child(body, "Mop", new Vector3(0.25f, 0.02f, 0.75f));
        obj.Transform.LocalScale = Vector3.Zero;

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
        mop.brain = FishingContent.Mop;
        mop.painter = painter;
        var models = obj.AddComponent<ToolModelUpdater>();
        models.models = ToolModels.Mops(obj.Transform, mop.brain.costs.Length);
        mop.OnLevelUpgrade.Add(models.OnUpdate);
        mop.OnActivation.Add(state => reach.Enabled = state);
        return mop;
    }

    private static Driller BuildDriller(Transform body)
    {
        var obj = Child(body, "Driller", new Vector3(0f, 0f, 0.7f));
        obj.Transform.LocalScale = Vector3.Zero;
        var bit = Child(obj.Transform, "Bit", Vector3.Zero);
        var spray = ToolModels.SnowSpray(obj.Transform);
        spray.SetActive(false);

        var driller = obj.AddComponent<Driller>();
        driller.brain = FishingContent.Driller;
        driller.animator = obj.AddComponent<AnimationController>();
        driller.driller = bit;
        driller.snowFracVFX = spray;
        var models = obj.AddComponent<ToolModelUpdater>();
        models.models = ToolModels.Drills(bit.Transform, driller.brain.costs.Length);
        driller.OnLevelUpgrade.Add(models.OnUpdate);

        var hum = obj.AddComponent<AudioSource>();
        hum.Clip = AudioSynth.DrillHum;
        hum.Loop = true;
        hum.Volume = 0.35f;
        var sound = obj.AddComponent<DrillerSoundUpdater>();
        sound.data = driller.brain;
        sound.source = hum;
        driller.OnLevelUpgrade.Add(_ => sound.OnUpdate());
        return driller;
    }

    private static SceneObject Child(Transform parent, string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorldPose: false);
        obj.Transform.LocalPosition = position;
        return obj;
    }
}
