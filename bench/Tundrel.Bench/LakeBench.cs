using System.Numerics;
using Tundrel.Engine;
using VantorGames.Interact;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Bench;

/// <summary>
/// The shipped game in a headless run, settled on Level 1, with a plot and a shop beside the
/// fisherman for his relays to report. Walks him in circles.
/// </summary>
internal sealed class LakeBench : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "tundrel-bench", Guid.NewGuid().ToString("N"));
    private readonly Collider[] touching;
    private readonly List<Counter> counters = new();
    private float heading;

    public LakeBench()
    {
        Host = new HeadlessHost(new RuntimeOptions { DataDirectory = directory, Seed = 1 }, GameContent.Boot);
        Host.Step(10);
        Fisherman = Scenes.FindFirst<Fisherman>() ?? throw new InvalidOperationException("Level 1 has no fisherman.");
        touching = [Touchable(GameTags.LAND), Touchable(GameTags.SHOP)];
    }

    public HeadlessHost Host { get; }
    public Fisherman Fisherman { get; }

    /// <summary>Calls that reached the plot and the shop: proof that the relays did their work.</summary>
    public int InteractableCalls => counters.Sum(c => c.Calls);

    public void Steer()
    {
        heading += 0.01f;
        Fisherman.joystick!.Input = new Vector2(MathF.Sin(heading), MathF.Cos(heading));
    }

    /// <summary>What the physics world reports to the fisherman's components in one step.</summary>
    public void ReportContacts(int step)
    {
        var components = Fisherman.SceneObject.Components;
        var leaving = step % 50 == 49;
        for (var c = 0; c < components.Count; c++)
        {
            for (var t = 0; t < touching.Length; t++)
            {
                EngineHooks.TriggerStay(components[c], touching[t]);
                if (leaving)
                {
                    EngineHooks.TriggerEnd(components[c], touching[t]);
                    EngineHooks.TriggerBegin(components[c], touching[t]);
                }
            }
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    private Collider Touchable(string tag)
    {
        var obj = new SceneObject(tag) { Tag = tag };
        counters.Add(obj.AddComponent<Counter>());
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.IsTrigger = true; // as plots and shops are; a solid one would stop him
        return trigger;
    }

    /// <summary>An interactable that only counts, so the figures are the relays' own.</summary>
    private sealed class Counter : Component, IInteractable<Fisherman>
    {
        public int Calls;

        public void OnInteractEnter(Fisherman? source) => Calls++;

        public void OnInteractStay(Fisherman? source) => Calls++;

        public void OnInteractExit(Fisherman? source) => Calls++;
    }
}
