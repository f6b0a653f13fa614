using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Audio;

public class PeakLimiterTests
{
    private const int Rate = 44100;
    private const float Ceiling = 0.794f;
    private static readonly int Late = (int)(0.002f * Rate);

    private static float[] Through(float[] input)
    {
        var limiter = new PeakLimiter(Rate, Ceiling);
        var output = (float[])input.Clone();
        for (var at = 0; at < output.Length; at += 256)
        {
            limiter.Process(output.AsSpan(at, Math.Min(256, output.Length - at)));
        }

        return output;
    }

    [Fact]
    public void Under_the_ceiling_the_signal_passes_unchanged_only_a_little_late()
    {
        var random = new Random(1);
        var input = Enumerable.Range(0, Rate).Select(_ => (float)(random.NextDouble() * 1.5 - 0.75)).ToArray();
        var output = Through(input);
        Assert.All(output[..Late], v => Assert.Equal(0f, v));
        Assert.Equal(input[..^Late], output[Late..]);
    }

    [Fact]
    public void A_pile_up_far_over_the_ceiling_is_held_under_it_smoothly_and_silence_after_it_stays_exact()
    {
        // A 1 kHz tone that jumps to four times full scale for a quarter of a second, then stops.
        var input = new float[Rate];
        for (var i = 0; i < input.Length; i++)
        {
            var level = i < Rate / 4 ? 0.5f : i < Rate / 2 ? 4f : 0f;
            input[i] = level * MathF.Sin(2f * MathF.PI * 1000f * i / Rate);
        }

        var output = Through(input);
        Assert.All(output, v => Assert.InRange(v, -Ceiling - 1e-6f, Ceiling + 1e-6f));
        Assert.All(output[(Rate / 2 + Late)..], v => Assert.Equal(0f, v));

        // The gain eases down ahead of the jump instead of chopping the wave: no sample moves much further
        // than a tone at the ceiling does (a gain dropped at once would jump by half of full scale).
        var slope = 2f * MathF.PI * 1000f / Rate * Ceiling;
        for (var i = 1; i < output.Length; i++)
        {
            Assert.True(MathF.Abs(output[i] - output[i - 1]) <= slope * 1.25f, $"a jump at sample {i}");
        }
    }
}
