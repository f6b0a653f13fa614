/*
 * Measures the samples of the game's synthesised clips: peak, average energy and the jump between
 * neighbours. Short sounds must begin and end near zero, while the music is judged by how well its
 * end meets its start.
 */
using Tundrel.Engine;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Audio;

/// <summary>The game's synthesised sounds: audible, soft, never clipping, and the music loops cleanly.</summary>
public class SoundClipsTests
{
    public static TheoryData<string> Clips => new() { "sweep", "catch", "purchase", "upgrade", "hire", "screen", "step ice", "music" };

    /// <summary>
    /// A name without an arm of its own falls through to the music, so the later check of the
    /// clip's name catches a misspelt entry.
    /// </summary>
    private static AudioClip Get(string name) => name switch
    {
        "sweep" => SoundClips.Sweep,
        "catch" => SoundClips.Catch,
        "purchase" => SoundClips.Purchase,
        "upgrade" => SoundClips.Upgrade,
        "hire" => SoundClips.Hire,
        "screen" => SoundClips.Screen,
        "step ice" => SoundClips.IceStep,
        _ => SoundClips.Music,
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clips_are_audible_below_full_scale_and_start_and_end_quietly(string name)
    {
        var clip = Get(name);
        var s = clip.Samples;
        var peak = 0f;
        var energy = 0.0;
        var largestStep = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(s[i]));
            energy += s[i] * s[i];
            // The largest jump between two neighbouring samples is the yardstick for the music's
            // loop point.
            largestStep = i > 0 ? MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1])) : 0f;
        }

        Assert.Equal(name, clip.Name);
        Assert.InRange(peak, 0.3f, 0.65f);
        // The root mean square guards against a clip that reaches its peak once and is otherwise
        // silent.
        Assert.True(Math.Sqrt(energy / s.Length) > 0.03, "the clip is near silent");
        if (name == "music")
        {
            Assert.Equal(16f, clip.Length, 3);
            Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, "the loop point jumps more than any step inside the music");
        }
        else
        {
            Assert.InRange(clip.Length, 0.05f, 1.2f);
            Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f, "a cut clip would click");
        }
    }
}
