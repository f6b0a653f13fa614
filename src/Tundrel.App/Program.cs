using Tundrel.Engine;
using VantorGames.Tundrel.Levels;

var frames = 600;
string? dataDir = null;
int? seed = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames": frames = int.Parse(args[++i]); break;
        case "--data-dir": dataDir = args[++i]; break;
        case "--seed": seed = int.Parse(args[++i]); break;
    }
}

using var console = new TextLogSink(Console.Out);
Log.AddSink(console);
using var host = new HeadlessHost(new RuntimeOptions { DataDirectory = dataDir, Seed = seed }, GameContent.Boot);
host.Run(frames);
