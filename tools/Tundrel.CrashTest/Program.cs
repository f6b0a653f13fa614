using Tundrel.CrashTest;

// crash-test [KILLS] [FOLDER]: kills the headless game that many times and checks every save it leaves.
// crash-test play FOLDER: the game itself, as the runner starts it.
if (args is ["play", var folder])
{
    return PlayingGame.Run(folder);
}

var kills = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 800;
var root = args.Length > 1 ? args[1] : Path.Combine(Path.GetTempPath(), "tundrel-crash-test");
return new KillRunner(root, seed: 8).Run(kills, Console.Out);
