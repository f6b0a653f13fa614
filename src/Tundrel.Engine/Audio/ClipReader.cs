namespace Tundrel.Engine;

/// <summary>Reads a clip at a fractional position and speed, with linear interpolation between samples.</summary>
internal static class ClipReader
{
    /// <summary>
    /// Fills <paramref name="output"/> from <paramref name="position"/> on, advancing it by
    /// <paramref name="step"/> frames per sample. Returns how many samples came before a clip that does
    /// not loop ran out; a loop wraps and always fills the whole span.
    /// </summary>
    public static int Read(AudioClip clip, ref double position, double step, bool loop, Span<float> output)
    {
        var length = clip.SampleCount;
        var done = 0;
        while (done < output.Length)
        {
            if (position >= length)
            {
                if (!loop)
                {
                    return done;
                }

                position %= length;
            }

            // As far as this run can go before the end of the clip.
            var run = Math.Min(output.Length - done, (int)Math.Ceiling((length - position) / step));
            run = Math.Max(run, 1);
            var span = output.Slice(done, run);
            if (clip.IsArrangement)
            {
                ReadParts(clip, position, step, span);
            }
            else
            {
                ReadSamples(clip.Data, position, step, loop, span);
            }

            position += run * step;
            done += run;
        }

        return done;
    }

    private static void ReadSamples(float[] s, double position, double step, bool loop, Span<float> output)
    {
        var last = s.Length - 1;
        for (var j = 0; j < output.Length; j++)
        {
            var x = position + j * step;
            var i = (int)x;
            if (i > last)
            {
                output[j] = loop ? s[0] : 0f; // rounding at the very end of the clip
                continue;
            }

            var a = s[i];
            var b = i < last ? s[i + 1] : loop ? s[0] : 0f;
            output[j] = a + (b - a) * (float)(x - i);
        }
    }

    private static void ReadParts(AudioClip clip, double position, double step, Span<float> output)
    {
        output.Clear();
        var parts = clip.Parts;
        var from = position;
        var to = position + (output.Length - 1) * step;
        for (var p = FirstEndingAfter(parts, from - clip.LongestPart); p < parts.Length && parts[p].Start <= to; p++)
        {
            var part = parts[p];
            var s = part.Clip.Data;
            var first = Math.Max(0, (int)Math.Ceiling((part.Start - from) / step));
            for (var j = first; j < output.Length; j++)
            {
                var x = (from + j * step - part.Start) * part.Rate;
                var i = (int)x;
                if (i >= s.Length)
                {
                    break;
                }

                if (x < 0)
                {
                    continue; // rounding at the part's first sample
                }

                var a = s[i];
                var b = i + 1 < s.Length ? s[i + 1] : 0f;
                output[j] += part.Gain * (a + (b - a) * (float)(x - i));
            }
        }
    }

    /// <summary>The first part that starts after <paramref name="start"/>: none before it can still be sounding.</summary>
    private static int FirstEndingAfter(ReadOnlySpan<AudioPart> parts, double start)
    {
        int lo = 0, hi = parts.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (parts[mid].Start <= start)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }
}
