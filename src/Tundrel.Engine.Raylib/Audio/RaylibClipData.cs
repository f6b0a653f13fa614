using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tundrel.Engine.Raylib;

/// <summary>
/// A clip uploaded once to the audio device: a sound that voices share through aliases, and the
/// clip as an in-memory 16-bit WAV for voices that loop (streamed, so the loop has no gap).
/// </summary>
internal sealed unsafe class RaylibClipData : IDisposable
{
    private byte* wav;
    private int wavSize;

    public RaylibClipData(AudioClip clip)
    {
        Clip = clip;
        var samples = clip.Samples;
        fixed (float* data = samples)
        {
            // Raylib copies the samples into the device's format, so the pin can end here.
            Sound = LoadSoundFromWave(new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            });
        }
    }

    public AudioClip Clip { get; }
    public Sound Sound { get; }

    /// <summary>A new stream of the clip that loops; the WAV it reads is kept until the clip is unloaded.</summary>
    public Music OpenLoop()
    {
        if (wav == null)
        {
            BuildWav();
        }

        fixed (byte* type = ".wav"u8)
        {
            var music = LoadMusicStreamFromMemory((sbyte*)type, wav, wavSize);
            music.Looping = true;
            return music;
        }
    }

    public void Dispose()
    {
        UnloadSound(Sound);
        if (wav != null)
        {
            NativeMemory.Free(wav);
            wav = null;
        }
    }

    private void BuildWav()
    {
        var samples = Clip.Samples;
        var dataBytes = samples.Length * 2;
        wavSize = 44 + dataBytes;
        wav = (byte*)NativeMemory.Alloc((nuint)wavSize);
        var span = new Span<byte>(wav, wavSize);
        "RIFF"u8.CopyTo(span);
        BitConverter.TryWriteBytes(span[4..], wavSize - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BitConverter.TryWriteBytes(span[16..], 16);              // format chunk size
        BitConverter.TryWriteBytes(span[20..], (short)1);        // PCM
        BitConverter.TryWriteBytes(span[22..], (short)1);        // mono
        BitConverter.TryWriteBytes(span[24..], Clip.SampleRate);
        BitConverter.TryWriteBytes(span[28..], Clip.SampleRate * 2);
        BitConverter.TryWriteBytes(span[32..], (short)2);        // bytes per frame
        BitConverter.TryWriteBytes(span[34..], (short)16);
        "data"u8.CopyTo(span[36..]);
        BitConverter.TryWriteBytes(span[40..], dataBytes);
        var pcm = MemoryMarshal.Cast<byte, short>(span[44..]);
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)MathF.Round(samples[i] * short.MaxValue);
        }
    }
}
