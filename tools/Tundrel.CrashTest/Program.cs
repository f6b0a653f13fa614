using System.Globalization;
using Tundrel.CrashTest;

// crash-test [KILLS] [FOLDER]: kills the headless game, the bot playing, that many times and checks every save it leaves.
const string Usage = "crash-test [KILLS] [FOLDER]";
const string Mark = ".tundrel-crash-test";

if (args is ["-h" or "--help"])
{
    Console.WriteLine($"{Usage}: kills the headless game that many times (800 by default) in data folders under FOLDER, and checks every save it leaves.");
    return 0;
}

if (args.Length > 2)
{
    return Refuse($"takes at most two arguments; not {args.Length}.");
}

var kills = 800;
if (args.Length > 0 && (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out kills) || kills < 1))
{
    return Refuse($"KILLS takes a whole number from 1 up, like 300; not \"{args[0]}\".");
}

// Its data folders are cleared at every start, so FOLDER must be one of its own: new, empty, or marked by an earlier run.
var root = Path.GetFullPath(args.Length > 1 ? args[1] : Path.Combine(Path.GetTempPath(), "tundrel-crash-test"));
if (File.Exists(root) || (Directory.Exists(root) && !File.Exists(Path.Combine(root, Mark)) && Directory.EnumerateFileSystemEntries(root).Any()))
{
    return Refuse($"FOLDER takes a new or empty folder, or one it used before; not \"{root}\".");
}

var game = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "tundrel.exe" : "tundrel");
if (!File.Exists(game))
{
    return Refuse($"finds no game beside it (\"{game}\"); build the solution first.");
}

Directory.CreateDirectory(root);
File.WriteAllText(Path.Combine(root, Mark), "Data folders of the crash test; it clears them at every start.\n");
return new KillRunner(root, game, seed: 8).Run(kills, Console.Out);

static int Refuse(string why)
{
    Console.Error.WriteLine($"{Usage}: {why}");
    return 1;
}
