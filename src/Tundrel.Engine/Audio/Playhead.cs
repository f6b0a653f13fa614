namespace Tundrel.Engine;

/// <summary>
/// One play of a clip as the mixer runs it: where it is, how loud it is now, and whether it is fading
/// out. Gain moves towards its target by at most a fixed step per sample, so no change is a jump.
/// </summary>
internal struct Playhead
{
    public bool Active;
    public int Serial;
    public bool Loop;
    public double Position;
    public float Gain;
    public float Pitch;

    /// <summary>Gain lost per sample while fading out; 0 while not.</summary>
    public float Release;

    public void Start(int serial, bool loop, float pitch)
    {
        Active = true;
        Serial = serial;
        Loop = loop;
        Position = 0;
        Gain = 0f; // every play rises in over a few samples, so even a clip that starts loud does not click
        Pitch = pitch;
        Release = 0f;
    }

    public void FadeOut(int frames)
    {
        if (Active && Release == 0f)
        {
            Release = Math.Max(Gain, 1e-6f) / frames;
        }
    }

    /// <summary>Adds this play into <paramref name="mix"/>; false once it has ended or faded out.</summary>
    public bool MixInto(AudioClip clip, Span<float> mix, Span<float> scratch, double rateRatio, float target)
    {
        const float slew = SoftwareAudioDevice.Slew;
        var silent = Pitch < SoftwareAudioDevice.MinPitch;
        var step = Math.Max(Pitch, SoftwareAudioDevice.MinPitch) * rateRatio;
        if (silent)
        {
            target = 0f;
        }

        if (Gain == 0f && target == 0f && Release == 0f)
        {
            // Silent: keep time without reading the clip, and end where it would have ended.
            Position += step * mix.Length;
            if (Position < clip.SampleCount)
            {
                return true;
            }

            Position %= clip.SampleCount;
            return Loop;
        }

        var read = ClipReader.Read(clip, ref Position, step, Loop, scratch[..mix.Length]);
        var g = Gain;
        for (var j = 0; j < read; j++)
        {
            if (Release > 0f)
            {
                g = Math.Max(0f, g - Release);
            }
            else if (g < target)
            {
                g = Math.Min(target, g + slew);
            }
            else if (g > target)
            {
                g = Math.Max(target, g - slew);
            }

            mix[j] += scratch[j] * g;
        }

        Gain = g;
        return read == mix.Length && !(Release > 0f && g == 0f);
    }
}
