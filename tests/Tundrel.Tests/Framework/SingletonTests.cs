/*
 * Checks when a singleton is found, made or refused, with Painter as the component and Almanac as
 * the data asset. Tests load scenes, read Instance, then destroy the host, quit or restart the run
 * and read it again. Within one run a destroyed or shut down Painter makes later reads warn and
 * return null; a restart lifts that.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;

namespace Tundrel.Tests.Framework;

public class SingletonTests
{
    /// <summary>
    /// Compared as a whole, so the wording and the full type name must match. Destroying and
    /// quitting lead to the same text.
    /// </summary>
    private const string Warning = "[Singleton] Instance 'Tundrel.Tests.Framework.Painter' already destroyed. Returning null.";

    private static void LoadScene(string name, Action<Scene>? build = null)
    {
        Scenes.Register(name, build ?? (_ => { }));
        Scenes.Load(name);
    }

    /// <summary>
    /// Reading Instance can itself make a host, so call this only once the instance under test
    /// exists. Its scene is appended in case a kept host lives outside the loaded scenes, and
    /// Distinct stops that scene from counting twice.
    /// </summary>
    private static int PainterHosts() =>
        Scenes.Loaded.Append(Painter.Instance!.SceneObject.Scene).Distinct()
            .SelectMany(s => s.Roots).Count(o => o.GetComponent<Painter>() != null);

    [Fact]
    public void Without_one_in_the_scenes_the_first_call_makes_a_kept_host_and_later_calls_return_it()
    {
        using var run = new TestRun();
        LoadScene("Level 1");

        var painter = Painter.Instance!;

        Assert.Equal("Tundrel.Tests.Framework.Painter (Singleton)", painter.SceneObject.Name);
        Assert.Equal(1, painter.Creates);
        // Instance must already answer with the new object while its OnCreate runs.
        Assert.Same(painter, painter.SeenAtCreate);
        Assert.Equal(1, PainterHosts());
        LoadScene("Level 2");
        run.Runtime.Tick(0.02f);
        Assert.Same(painter, Painter.Instance);
        Assert.True(painter.IsAlive());
        Assert.Empty(run.Warnings);
    }

    [Fact]
    public void One_placed_in_a_scene_is_returned_and_nothing_is_made()
    {
        using var run = new TestRun();
        Painter? placed = null;
        // The build callback runs within the load, so placed is set before it is compared.
        LoadScene("Level 1", _ => placed = new SceneObject("Placed").AddComponent<Painter>());

        Assert.Same(placed, Painter.Instance);
        Assert.Equal(1, PainterHosts());
    }

    [Fact]
    public void Once_an_instance_is_destroyed_every_call_warns_and_returns_null_even_with_another_one_around()
    {
        using var run = new TestRun();
        LoadScene("Level 1");
        SceneObject.Destroy(Painter.Instance!.SceneObject);
        run.Runtime.Tick(0.02f);
        // A living Painter that a search could find; it must not be adopted in place of the
        // destroyed one.
        new SceneObject("Another").AddComponent<Painter>();
        // Drops earlier entries, so the two expected warnings come from the two reads below.
        run.Log.Clear();

        Assert.Null(Painter.Instance);
        Assert.Null(Painter.Instance);
        Assert.Equal([Warning, Warning], run.Warnings);
    }

    [Fact]
    public void After_the_app_quits_calls_warn_and_return_null_until_the_next_run()
    {
        using var run = new TestRun();
        LoadScene("Level 1");
        _ = Painter.Instance;
        run.Runtime.Tick(0.02f);

        run.Runtime.RaiseAppQuit();

        Assert.Null(Painter.Instance);
        Assert.Equal([Warning], run.Warnings);
        run.Restart();
        LoadScene("Level 1");
        Assert.NotNull(Painter.Instance);
    }

    [Fact]
    public void One_made_in_the_same_frame_as_the_quit_is_shut_down_too()
    {
        using var run = new TestRun();
        LoadScene("Level 1");
        run.Runtime.Tick(0.02f);
        _ = Painter.Instance; // not started yet when the window closes

        run.Runtime.RaiseAppQuit();

        Assert.Null(Painter.Instance);
        Assert.Equal([Warning], run.Warnings);
    }

    [Fact]
    public void A_data_asset_singleton_loads_its_asset_by_short_type_name_and_tries_again_after_a_miss()
    {
        using var run = new TestRun();

        // A miss gives null without logging and is not remembered, so the read after registration
        // succeeds.
        Assert.Null(Almanac.Instance);
        Assets.Register("Almanac", () => new Almanac());
        var almanac = Almanac.Instance;

        Assert.NotNull(almanac);
        Assert.Same(almanac, Almanac.Instance);
        Assert.Empty(run.Log.Entries);
        run.Restart();
        // The asset is registered again for the new run; getting a different object shows that the
        // cached one ended with the old run.
        Assets.Register("Almanac", () => new Almanac());
        Assert.NotSame(almanac, Almanac.Instance);
    }
}
