/*
 * Builds scenes by running the delegate registered under their name, and keeps the list of loaded
 * ones. LoadSingle works at once, while LoadAdditive and Unload only queue an operation that
 * CompletePending carries out near the end of a later tick. Both ways end in LoadNow and
 * UnloadNow. While a builder runs, the building field steers new objects into its scene, and their
 * components stay asleep until that scene is marked loaded.
 */
namespace Tundrel.Engine;

/// <summary>Scene registry and loader of one run; reached through <see cref="Scenes"/>.</summary>
internal sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = new();
    private readonly List<SceneOperation> pending = new();
    private readonly Runtime runtime;
    private Scene? building;

    public SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        // Kept out of the loaded list, so neither LoadSingle nor UnloadNow tears it down.
        KeptScene = new Scene("KeptAcrossLoads") { IsLoaded = true };
        Active = new Scene("Untitled") { IsLoaded = true };
        loaded.Add(Active);
    }

    public Scene KeptScene { get; }
    public Scene Active { get; set; }
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>New objects go into the scene being built, else into the active scene.</summary>
    public Scene SceneForNewObjects => building ?? Active;

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Loads a scene at once, replacing every loaded scene; used for the first scene of a run.</summary>
    public Scene LoadSingle(string name)
    {
        // Copied before the load, so the new scene is not among those to unload. Active moves
        // before the unloading too, so UnloadNow need not pick a substitute.
        var previous = loaded.ToArray();
        var loadedScene = LoadNow(name);
        Active = loadedScene;
        foreach (var scene in previous)
        {
            UnloadNow(scene);
        }

        return loadedScene;
    }

    public SceneOperation LoadAdditive(string name)
    {
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        }

        var op = new SceneOperation(name, isLoad: true, runtime.TicksBegun);
        pending.Add(op);
        return op;
    }

    public SceneOperation Unload(string name)
    {
        // The scene is looked up now, not on completion: if none is loaded by this name, the
        // operation later finishes without unloading anything.
        var op = new SceneOperation(name, isLoad: false, runtime.TicksBegun) { Scene = Find(name) };
        pending.Add(op);
        return op;
    }

    public Scene? Find(string name)
    {
        for (var i = loaded.Count - 1; i >= 0; i--)
        {
            if (loaded[i].Name == name)
            {
                return loaded[i];
            }
        }

        return null;
    }

    /// <summary>Completes, in request order, the operations asked for before this tick began.</summary>
    public void CompletePending()
    {
        var tick = runtime.TicksBegun;
        var i = 0;
        while (i < pending.Count)
        {
            var op = pending[i];
            // An operation queued during tick 7 is skipped at the end of tick 7 and done at the
            // end of tick 8.
            if (op.RequestedTick >= tick)
            {
                i++;
                continue;
            }

            // Removal shifts the next operation into index i, hence no increment on this path.
            pending.RemoveAt(i);
            if (op.IsLoad)
            {
                op.Scene = LoadNow(op.SceneName);
            }
            else if (op.Scene != null)
            {
                UnloadNow(op.Scene);
            }

            op.IsDone = true;
        }
    }

    public T? FindFirst<T>() where T : class
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>();
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public IEnumerable<Scene> AllScenes()
    {
        foreach (var scene in loaded)
        {
            yield return scene;
        }

        yield return KeptScene;
    }

    private Scene LoadNow(string name)
    {
        var scene = new Scene(name);
        var outer = building;
        building = scene;
        try
        {
            builders[name](scene);
        }
        finally
        {
            building = outer;
        }

        // IsLoaded is false during the build, which keeps the roots inactive; it must be true
        // before RefreshActivation, or nothing would wake.
        loaded.Add(scene);
        scene.IsLoaded = true;
        foreach (var root in scene.CopyRoots())
        {
            root.RefreshActivation(false);
        }

        return scene;
    }

    private void UnloadNow(Scene scene)
    {
        if (!loaded.Remove(scene))
        {
            return;
        }

        foreach (var root in scene.CopyRoots())
        {
            root.DestroyNow();
        }

        // Cleared only after the roots are destroyed, since DestroyNow puts components to sleep
        // only while the scene still counts as loaded.
        scene.IsLoaded = false;
        if (Active == scene)
        {
            Active = loaded.Count > 0 ? loaded[0] : new Scene("Untitled") { IsLoaded = true };
            if (!loaded.Contains(Active))
            {
                loaded.Add(Active);
            }
        }
    }
}
