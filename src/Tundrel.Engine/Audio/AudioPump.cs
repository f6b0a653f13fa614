namespace Tundrel.Engine;

/// <summary>Lets the audio device feed its streams once per tick, from whichever source asks first.</summary>
internal static class AudioPump
{
    private static int pumpedTick = -1;

    static AudioPump() => RunReset.Register(() => pumpedTick = -1);

    public static void Update()
    {
        var runtime = Runtime.Current;
        if (runtime.TicksBegun == pumpedTick)
        {
            return;
        }

        pumpedTick = runtime.TicksBegun;
        runtime.Audio.Update();
    }
}
