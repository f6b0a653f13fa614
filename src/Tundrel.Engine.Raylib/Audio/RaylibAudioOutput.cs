using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tundrel.Engine.Raylib;

/// <summary>
/// One Raylib audio stream whose callback, on the sound card's own thread, asks the mixer for every
/// sample it plays: the game's frames never feed it, so a slow frame is never heard.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IDisposable
{
    // Raylib spreads a mono stream over two speakers at 0.6875 each (its pan law at the centre); this puts it back to 1.
    private const float CentreGain = 1f / 0.6875f;

    private static SoftwareAudioDevice? feeding;
    private static Exception? failure;

    private readonly SoftwareAudioDevice mixer;
    private readonly AudioStream stream;

    public RaylibAudioOutput(SoftwareAudioDevice mixer)
    {
        this.mixer = mixer;
        WarmUp(mixer);
        stream = LoadAudioStream((uint)mixer.SampleRate, 32, 1);
        SetAudioStreamVolume(stream, CentreGain);
        Volatile.Write(ref feeding, mixer);
        failure = null;
        SetAudioStreamCallback(stream, &Feed);
        PlayAudioStream(stream);
    }

    public void Dispose()
    {
        // Stopping mid-sound would click: let the mixer fade out, and the sound server play out what it holds
        // (closing drops it); but never wait long for a card that has stopped asking.
        mixer.FadeOutAll();
        for (var waited = 0; !mixer.IsFadedOut && waited < 100; waited += 5)
        {
            Thread.Sleep(5);
        }

        Thread.Sleep(SoundServer.LatencyMilliseconds + 20);

        StopAudioStream(stream); // under Raylib's lock: no callback runs once it returns
        Volatile.Write(ref feeding, null);
        UnloadAudioStream(stream);
        if (failure != null)
        {
            Log.Error($"Sound stopped after an error in the mixer: {failure}");
        }
    }

    // The first callbacks must not wait for the JIT: run the mixer once here on the game's thread.
    private static void WarmUp(SoftwareAudioDevice mixer)
    {
        Span<float> block = stackalloc float[256];
        mixer.Render(block);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        var mixer = Volatile.Read(ref feeding);
        if (mixer == null || failure != null)
        {
            output.Clear();
            return;
        }

        try
        {
            mixer.Render(output);
        }
        catch (Exception e)
        {
            // An exception must not leave the callback: the game goes on without sound and says why at the end.
            failure = e;
            output.Clear();
        }
    }
}
