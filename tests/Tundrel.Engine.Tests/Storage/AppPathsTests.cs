/*
 * Checks which data folder is picked and when it is made, with a lookup function in place of the
 * real environment. DefaultDataDirectory is asked only for a path, so made-up roots such as /x
 * will do. PrepareDefaultDataDirectory works on the disk, so its usable homes lie under the test's
 * GameFolder.
 */
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Storage;

public class AppPathsTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A name not in the list gives the default tuple, whose Value is null, so an unset variable
    /// reads as null.
    /// </summary>
    private static Func<string, string?> Environment(params (string Name, string Value)[] set) =>
        name => set.FirstOrDefault(v => v.Name == name).Value;

    [Fact]
    public void A_home_that_does_not_exist_yet_gets_the_data_folder_made_under_it()
    {
        var home = folder.PathOf("new-user");

        var made = AppPaths.PrepareDefaultDataDirectory(out var problem, Environment(("HOME", home)));

        Assert.Equal(Path.Combine(home, ".local", "share", "tundrel"), made);
        Assert.True(Directory.Exists(made));
        Assert.Equal("", problem);
    }

    [Theory]
    [InlineData(null, "no home folder")]
    [InlineData("", "no home folder")]
    [InlineData("relative/home", "no home folder")]
    [InlineData("FILE", "cannot be made")]
    public void Without_a_usable_home_there_is_no_data_folder_and_never_one_under_the_working_folder(string? home, string expected)
    {
        var file = folder.PathOf("a-file");
        File.WriteAllText(file, "");

        // FILE marks a path known only at run time: a plain file, under which no folder can be
        // made.
        var made = AppPaths.PrepareDefaultDataDirectory(out var problem, Environment(("HOME", home == "FILE" ? file : home!)));

        Assert.Null(made);
        Assert.Contains(expected, problem);
    }

    [Fact]
    public void The_data_folder_override_and_xdg_come_before_home()
    {
        Assert.Equal("/x/tundrel", AppPaths.DefaultDataDirectory(Environment(("XDG_DATA_HOME", "/x"), ("HOME", "/h"))));
        Assert.Equal("/d", AppPaths.DefaultDataDirectory(Environment(("TUNDREL_DATA_DIR", "/d"), ("XDG_DATA_HOME", "/x"))));
        // A relative XDG_DATA_HOME is passed over and HOME decides.
        Assert.Equal("/h/.local/share/tundrel", AppPaths.DefaultDataDirectory(Environment(("XDG_DATA_HOME", "not/rooted"), ("HOME", "/h"))));
    }
}
