/*
 * Checks the generated sound clips for loudness, length and clean edges, and the sample cleaning
 * in AudioClip.FromSamples. Each name in Clips runs the theory once, with Get mapping it to the
 * clip. The drill hum is left out of the fade check because it is meant to loop, and has its own
 * test of the loop point.
 */
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Audio;

public class AudioSynthTests
{
    public static TheoryData<string> Clips => new() { "click", "coin", "splash", "footstep", "drill" };

    /// <summary>
    /// An unknown name falls through to the drill hum; the theory's check of clip.Name then fails,
    /// so a misspelt entry cannot pass.
    /// </summary>
    private static AudioClip Get(string name) => name switch
    {
        "click" => AudioSynth.Click,
        "coin" => AudioSynth.Coin,
        "splash" => AudioSynth.Splash,
        "footstep" => AudioSynth.Footstep,
        _ => AudioSynth.DrillHum,
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clips_are_audible_short_and_never_clip(string name)
    {
        var clip = Get(name);
        var samples = clip.Samples;
        var peak = 0f;
        var energy = 0.0;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
            energy += s * s;
        }

        Assert.Equal(name, clip.Name);
        Assert.InRange(peak, 0.3f, 0.8f);
        Assert.True(Math.Sqrt(energy / samples.Length) > 0.01, "the clip is near silent");
        Assert.InRange(clip.Length, 0.03f, 1.01f);
        if (name != "drill")
        {
            // Faded at both ends, so starting or cutting a clip does not click.
            Assert.True(MathF.Abs(samples[0]) < 1e-3f && MathF.Abs(samples[^1]) < 1e-3f);
        }
    }

    [Fact]
    public void The_drill_hum_loops_without_a_jump()
    {
        var s = AudioSynth.DrillHum.Samples;
        var largestStep = 0f;
        for (var i = 1; i < s.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        }

        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, "the loop point jumps more than any step inside the clip");
    }

    [Fact]
    public void Clips_copy_their_samples_and_clip_bad_values()
    {
        var raw = new[] { 0.5f, 2f, float.NaN, -3f };
        var clip = AudioClip.FromSamples("raw", raw, 8000);
        // Changed after the clip was made: the expected first sample stays 0.5, which proves the
        // copy. 4 samples at 8000 a second last 0.0005 s.
        raw[0] = 0f;
        Assert.Equal(new[] { 0.5f, 1f, 0f, -1f }, clip.Samples.ToArray());
        Assert.Equal(0.0005f, clip.Length, 6);
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.FromSamples("x", raw, 0));
    }
}
