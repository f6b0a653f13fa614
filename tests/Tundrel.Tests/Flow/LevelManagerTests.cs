/*
 * Checks how the level manager maps an ever-growing level number onto four scenes, saves it and
 * announces it. LevelGame loads the persistent scene with the manager and records the load and
 * restart events. The loads finish only over later frames, so the tests call Settle before they
 * look at scenes or events, and look before it where something must already hold. Settings carry
 * the saved number, which a test gives to LevelGame before the manager exists.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorLibrary.Managers;

namespace Tundrel.Tests.Flow;

public class LevelManagerTests
{
    // Scene number by level number (rows 1 to 9) and loop start (columns 0 to 3).
    private static readonly int[,] SceneTable =
    {
        { 1, 1, 1, 1 },
        { 2, 2, 2, 2 },
        { 3, 3, 3, 3 },
        { 0, 2, 2, 3 },
        { 1, 3, 3, 3 },
        { 2, 1, 2, 3 },
        { 3, 2, 3, 3 },
        { 0, 3, 2, 3 },
        { 1, 1, 3, 3 },
    };

    /// <summary>
    /// Turns the table into one case per cell, with level 1 in row 0. Up to level 3 the scene is
    /// the level itself; from level 4 the cells equal loop + level % (4 - loop). Level 5 with loop
    /// start 1 gives 1 + 5 % 3 = 3, and with loop start 0 it gives 5 % 4 = 1.
    /// </summary>
    public static TheoryData<int, int, int> SceneNumbers()
    {
        var data = new TheoryData<int, int, int>();
        for (var level = 1; level <= SceneTable.GetLength(0); level++)
        {
            for (var loop = 0; loop < SceneTable.GetLength(1); loop++)
            {
                data.Add(level, loop, SceneTable[level - 1, loop]);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SceneNumbers))]
    public void Saved_level_loads_the_scene_of_its_number(int level, int loopAfterLevel, int scene)
    {
        using var game = new LevelGame(loopAfterLevel, savedLevel: level);

        // The choice of scene can be read before Settle, while the load may still be pending.
        Assert.Equal(scene, game.Manager.WillBeLoadLevelScene);
        game.Settle();
        Assert.Equal(LevelManager.LEVEL + scene, Scenes.ActiveScene.Name);
        Assert.Equal([LevelManager.LEVEL + scene], game.LevelScenes);
        // The event carries the level number, not the scene's: level 9 with loop start 0 loads
        // scene 1 but announces 9.
        Assert.Equal([$"load {level}"], game.Events);
    }

    [Fact]
    public void Fresh_install_plays_level_1_and_writes_nothing()
    {
        using var game = new LevelGame(loopAfterLevel: 1);
        Assert.Empty(game.Events); // announced only once the scene has loaded

        game.Settle();

        Assert.Equal(1, LevelManager.Level);
        Assert.Equal("Level 1", Scenes.ActiveScene.Name);
        Assert.Equal(["load 1"], game.Events);
        // Playing the default level must not store it; the key appears only once something saves a
        // level.
        Assert.False(Settings.HasKey(LevelManager.LEVEL_PREFS));
        Assert.Empty(game.Run.Log.Warnings);
        Assert.Empty(game.Run.Log.Errors);
    }

    [Fact]
    public void Level_is_0_in_each_new_run_until_the_manager_starts()
    {
        using (var game = new LevelGame(loopAfterLevel: 1, savedLevel: 3))
        {
            game.Settle();
            Assert.Equal(3, LevelManager.Level);
        }

        // The first run has ended here. Level is static, so without a reset the 3 would still show
        // in this run.
        using var run = new TestRun();
        Assert.Equal(0, LevelManager.Level);
    }

    [Fact]
    public void NextLevel_saves_the_number_and_walks_the_loop()
    {
        using var game = new LevelGame(loopAfterLevel: 1, savedLevel: 3);
        game.Settle();
        game.Events.Clear();

        var played = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            game.Manager.NextLevel();
            // Read before Settle: the new number is stored by the call itself and does not wait
            // for the scene.
            Assert.Equal(4 + i, Settings.GetInt(LevelManager.LEVEL_PREFS));
            game.Settle();
            Assert.Equal([Scenes.ActiveScene.Name], game.LevelScenes);
            played.Add(Scenes.ActiveScene.Name);
        }

        // Levels 4 to 7 with loop start 1 give 1 + level % 3, so 2, 3, 1, 2.
        Assert.Equal(["Level 2", "Level 3", "Level 1", "Level 2"], played);
        Assert.Equal(["load 4", "load 5", "load 6", "load 7"], game.Events);
    }

    [Fact]
    public void NextLevel_onto_the_same_scene_leaves_one_fresh_copy()
    {
        // With loop start 3 the loop is a single scene, so levels 4 and 5 both play Level 3 and
        // the manager has to replace a scene by another of the same name.
        using var game = new LevelGame(loopAfterLevel: 3, savedLevel: 4);
        game.Settle();
        var before = Scenes.ActiveScene;
        var lake = before.Roots.Single();

        game.Manager.NextLevel();
        game.Settle();

        Assert.Equal("Level 3", Scenes.ActiveScene.Name);
        Assert.NotSame(before, Scenes.ActiveScene);
        // The old root object must be gone too, which shows that the first copy was really
        // unloaded.
        Assert.False(lake.IsAlive());
        Assert.Equal(["Level 3"], game.LevelScenes);
        Assert.Equal(["load 4", "load 5"], game.Events);
    }

    [Fact]
    public void RestartLevel_reloads_then_announces_load_and_restart_with_the_same_number()
    {
        using var game = new LevelGame(loopAfterLevel: 1, savedLevel: 5);
        game.Settle();
        game.Events.Clear();
        var lake = Scenes.ActiveScene.Roots.Single();

        game.Manager.RestartLevel();
        game.Settle();

        Assert.Equal(["load 5", "restart 5"], game.Events);
        Assert.Equal(5, Settings.GetInt(LevelManager.LEVEL_PREFS));
        Assert.Equal(5, LevelManager.Level);
        Assert.Equal("Level 3", Scenes.ActiveScene.Name);
        Assert.Equal(["Level 3"], game.LevelScenes);
        Assert.False(lake.IsAlive());
    }

    [Fact]
    public void Saved_level_0_plays_the_scene_of_level_0_without_a_word_and_moves_on_to_level_1()
    {
        using var game = new LevelGame(loopAfterLevel: 1, savedLevel: 0);
        game.Settle();

        // A stored 0 is a valid level and is kept apart from a missing key, which gives level 1.
        Assert.Equal(0, LevelManager.Level);
        Assert.Equal("Level 0", Scenes.ActiveScene.Name);
        Assert.Equal(["load 0"], game.Events);
        Assert.Empty(game.Run.Log.Warnings);

        game.Manager.NextLevel();
        game.Settle();
        Assert.Equal(1, Settings.GetInt(LevelManager.LEVEL_PREFS));
        Assert.Equal("Level 1", Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-3)]
    [InlineData(int.MinValue)]
    public void Saved_level_below_0_plays_level_1_with_one_warning_and_keeps_the_save_until_the_next_level(int saved)
    {
        using var game = new LevelGame(loopAfterLevel: 1, savedLevel: saved);
        game.Settle();

        Assert.Equal(1, LevelManager.Level);
        Assert.Equal("Level 1", Scenes.ActiveScene.Name);
        Assert.Equal(["load 1"], game.Events);
        Assert.Single(game.Run.Log.Warnings);
        Assert.Empty(game.Run.Log.Errors);
        // The bad number is replaced only in memory, so the stored one is still there after
        // loading.
        Assert.Equal(saved, Settings.GetInt(LevelManager.LEVEL_PREFS));

        game.Manager.NextLevel();
        game.Settle();
        // Counting goes on from the level played, 1, and not from the stored number: a save of -3
        // becomes 2, not -2.
        Assert.Equal(2, Settings.GetInt(LevelManager.LEVEL_PREFS));
        Assert.Equal("Level 2", Scenes.ActiveScene.Name);
    }
}
