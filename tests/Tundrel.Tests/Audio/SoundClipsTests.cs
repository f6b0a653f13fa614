using Tundrel.Engine;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Audio;

/// <summary>The game's synthesised sounds: audible, under full scale, no clicks of their own, and music that takes minutes to come round.</summary>
public class SoundClipsTests
{
    private const int Rate = AudioSynth.SampleRate;

    public static TheoryData<string> Effects => new()
    {
        "click", "coin", "catch", "purchase", "upgrade", "hire", "screen", "splash", "footstep", "step ice", "sweep", "drill",
    };

    private static AudioClip Get(string name) => name switch
    {
        "click" => SoundClips.Click,
        "coin" => SoundClips.Coin,
        "catch" => SoundClips.Catch,
        "purchase" => SoundClips.Purchase,
        "upgrade" => SoundClips.Upgrade,
        "hire" => SoundClips.Hire,
        "screen" => SoundClips.Screen,
        "splash" => SoundClips.Splash,
        "footstep" => SoundClips.SnowStep,
        "step ice" => SoundClips.IceStep,
        "sweep" => SoundClips.Sweep,
        _ => SoundClips.DrillHum,
    };

    /// <summary>The largest second difference in a span of the clip: how sharply it turns, where a click is sharpest.</summary>
    private static float Roughness(ReadOnlySpan<float> s, float from, float to)
    {
        var largest = 0f;
        for (var i = Math.Max(2, (int)(from * Rate)); i < Math.Min(s.Length, (int)(to * Rate)); i++)
        {
            largest = MathF.Max(largest, MathF.Abs(s[i] - (2f * s[i - 1]) + s[i - 2]));
        }

        return largest;
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_are_audible_under_full_scale_and_start_and_end_quietly(string name)
    {
        var clip = Get(name);
        var s = clip.Samples;
        var peak = 0f;
        var energy = 0.0;
        foreach (var v in s)
        {
            peak = MathF.Max(peak, MathF.Abs(v));
            energy += v * v;
        }

        Assert.Equal(name, clip.Name);
        Assert.InRange(peak, 0.4f, 0.75f);
        Assert.True(Math.Sqrt(energy / s.Length) > 0.03, "the clip is near silent");
        Assert.InRange(clip.Length, 0.03f, 1.2f);
        if (name == "drill")
        {
            var largestStep = 0f;
            for (var i = 1; i < s.Length; i++)
            {
                largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
            }

            Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, "the loop point jumps more than any step inside the hum");
        }
        else
        {
            Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f, "a cut clip would click");
        }
    }

    [Theory]
    [InlineData("coin", 0.075f)]  // the second note, as the first is let go
    [InlineData("catch", 0.05f)]  // the sparkle over the bloop
    public void A_note_that_comes_in_over_another_rises_in_instead_of_starting_on_a_click(string name, float at)
    {
        // A note that starts at full swing turns the wave sharply at that very sample; one that rises in does not.
        var s = Get(name).Samples;
        var entry = Roughness(s, at - 0.0005f, at + 0.001f);
        var around = MathF.Max(Roughness(s, at - 0.004f, at - 0.0005f), Roughness(s, at + 0.004f, at + 0.008f));
        Assert.True(entry <= around, $"{name} turns {entry / around:0.0} times as sharply where the note comes in as around it");
    }

    [Fact]
    public void The_music_runs_for_minutes_of_sections_that_differ_and_loops_without_a_seam()
    {
        var music = SoundClips.Music;
        Assert.Equal("music", music.Name);
        Assert.True(music.IsArrangement);
        Assert.True(music.Length >= 300f, $"{music.Length} s");

        // Heard once round and a second into the next time, as the card pulls it, a second at a time.
        var device = new SoftwareAudioDevice();
        device.CreateVoice(music).Play(1f, 1f, loop: true);
        var late = (int)(0.002f * Rate); // the mixer's look-ahead
        var section = (int)(MusicScore.SectionSeconds * Rate);
        var sections = new long[music.SampleCount / section]; // a hash of each section's samples
        var first = new float[Rate];
        var again = new float[Rate];
        var chunk = new float[Rate];
        float peak = 0f, roughest = 0f, seam = 0f, before = 0f, last = 0f;
        for (long at = 0; at < music.SampleCount + late + Rate; at += Rate)
        {
            device.Render(chunk);
            for (var j = 0; j < Rate; j++)
            {
                var i = at + j;
                var v = chunk[j];
                var turn = MathF.Abs(v - (2f * last) + before);
                (before, last) = (last, v);
                peak = MathF.Max(peak, MathF.Abs(v));
                var piece = i - late; // where in the piece this sample is
                if (Math.Abs(piece - music.SampleCount) < 4)
                {
                    seam = MathF.Max(seam, turn);
                }
                else if (i > 2)
                {
                    roughest = MathF.Max(roughest, turn);
                }

                if (piece >= 0 && piece < Rate)
                {
                    first[piece] = v;
                }
                else if (piece >= music.SampleCount && piece < music.SampleCount + Rate)
                {
                    again[piece - music.SampleCount] = v;
                }

                if (piece >= 0 && piece / section < sections.Length)
                {
                    ref var hash = ref sections[piece / section];
                    hash = (hash * 1_000_003) + (int)MathF.Round(v * 1000f);
                }
            }
        }

        // No section is a copy of another: each has a melody of its own, even where the chords come back.
        Assert.Equal(sections.Length, sections.Distinct().Count());
        Assert.InRange(peak, 0.6f, 0.8f);

        // Round the loop point it turns no more sharply than anywhere else, and plays on as it first began.
        Assert.True(seam <= roughest, $"the loop point turns {seam / roughest:0.0} times as sharply as the music ever does");
        Assert.Equal(first[100..], again[100..]);
    }
}
