using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels.Looks;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>The templates the drill makes holes from and the holes make fish from.</summary>
public static class FishingTemplates
{
    private const float FishRadius = 0.45f;

    /// <summary>A hole of size 1 has water this many metres in radius; the sizes also set the burst of fish, so the look is scaled apart.</summary>
    private const float HoleLookScale = 0.6f;

    /// <summary>A hole: it starts at scale 0 and grows with the drill's charge.</summary>
    public static Template Hole(string name, HoleData data) => new(name, root =>
    {
        root.Transform.LocalScale = Vector3.Zero;
        var hole = root.AddComponent<Hole>();
        hole.brain = data;
        hole.unitRadius = HoleLookScale * HoleLook.Radius;
        var look = new SceneObject("Look");
        look.Transform.SetParent(root.Transform, keepWorldPose: false);
        look.Transform.LocalScale = new Vector3(HoleLookScale);
        HoleLook.Attach(look);
    });

    /// <summary>A fish of one kind, with its trigger for the fisherman's relay and its "Splash" animation.</summary>
    public static Template Fish(string name, CurrencyType kind, FishData data, DOJumpData jump) => new(name, root =>
    {
        root.Tag = GameTags.FISH;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = FishRadius;
        trigger.Center = new Vector3(0f, FishRadius * 0.5f, 0f);
        var fish = root.AddComponent<Fish>();
        fish.brain = data;
        fish.jumpData = jump;
        root.AddComponent<SoundOnStart>().sound = GameSounds.SPLASH;
        FishLooks.Attach(root, kind);
    })
    {
        Recycles = true, // fish come and go by the hundred; nothing keeps one once it is collected
    };
}
