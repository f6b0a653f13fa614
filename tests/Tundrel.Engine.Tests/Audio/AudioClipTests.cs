/*
 * Checks what a clip stores and how a piece arranged from parts sounds. Clips are made from
 * constant levels or ramps, so the value of an output sample tells which part it came from, at
 * what gain and at what speed. ClipReader renders them straight into arrays, without a device or a
 * Runtime.
 */
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Audio;

public class AudioClipTests
{
    private static AudioClip Level(string name, int frames, float value) =>
        AudioClip.FromSamples(name, Enumerable.Repeat(value, frames).ToArray(), 1000);

    /// <summary>
    /// Here from is a by-value parameter handed on by ref, so the position the reader moves forward
    /// is lost on return and each call starts exactly where its caller says.
    /// </summary>
    private static float[] Read(AudioClip clip, double from, double step, int count, bool loop = true)
    {
        var output = new float[count];
        ClipReader.Read(clip, ref from, step, loop, output);
        return output;
    }

    [Fact]
    public void Clips_copy_their_samples_and_clip_bad_values()
    {
        // One value in range, one above, one not a number and one below: they become 0.5, 1, 0 and
        // -1. Changing raw[0] afterwards must not reach the clip. Four samples at 8000 a second
        // last 0.0005 s.
        var raw = new[] { 0.5f, 2f, float.NaN, -3f };
        var clip = AudioClip.FromSamples("raw", raw, 8000);
        raw[0] = 0f;
        Assert.Equal(new[] { 0.5f, 1f, 0f, -1f }, clip.Samples.ToArray());
        Assert.Equal(0.0005f, clip.Length, 6);
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.FromSamples("x", raw, 0));
    }

    [Fact]
    public void An_arrangement_sounds_each_part_at_its_place_gain_and_rate_and_wraps_what_rings_past_its_end()
    {
        var ramp = AudioClip.FromSamples("ramp", Enumerable.Range(0, 200).Select(i => i / 200f).ToArray(), 1000);
        // The piece is 1000 frames at 1000 a second, so 1 s. Part b covers frames 800 to 1100 and
        // wraps onto 0 to 100 at 0.4 * 0.5 = 0.2. The ramp's 200 samples at rate 2 fill frames 500
        // to 600 with i / 100.
        var piece = AudioClip.Arrange("piece", 1000,
        [
            new AudioPart(Level("a", 300, 0.1f), 100),
            new AudioPart(Level("b", 300, 0.4f), 800, Gain: 0.5f), // its last 100 frames sound at the start
            new AudioPart(ramp, 500, Rate: 2f),                   // every other sample, in 100 frames
        ]);

        Assert.True(piece.IsArrangement);
        Assert.Equal(1f, piece.Length);
        var s = Read(piece, 0, 1, 1000);
        Assert.All(s[..100], v => Assert.Equal(0.2f, v, 5));
        Assert.All(s[100..400], v => Assert.Equal(0.1f, v, 5));
        Assert.All(s[400..500], v => Assert.Equal(0f, v));
        Assert.Equal(Enumerable.Range(0, 100).Select(i => i / 100f), s[500..600].Select(v => (float)Math.Round(v, 5)));
        Assert.All(s[600..800], v => Assert.Equal(0f, v));
        Assert.All(s[800..], v => Assert.Equal(0.2f, v, 5));

        // Looped, it runs on round its end without a seam; at half speed the fast part gives back its own samples.
        Assert.Equal(s[900..].Concat(s[..100]), Read(piece, 900, 1, 200));
        // Step 0.5 times the part's rate 2 moves one ramp sample per output sample: 0, 1/200,
        // 2/200, 3/200.
        Assert.Equal([0f, 0.005f, 0.01f, 0.015f], Read(piece, 500, 0.5, 4).Select(v => (float)Math.Round(v, 5)));
    }

    /// <summary>
    /// Each case is a delegate, so the exception comes inside the test and not while the data is
    /// being listed. In the slow case 60 samples at rate 0.5 need 120 frames, more than the piece's
    /// 100.
    /// </summary>
    public static TheoryData<string, Func<AudioClip>> BadArrangements => new()
    {
        { "no parts", () => AudioClip.Arrange("x", 100, []) },
        { "a part longer than the piece", () => AudioClip.Arrange("x", 100, [new AudioPart(Level("a", 101, 0.1f), 0)]) },
        { "a part that starts outside it", () => AudioClip.Arrange("x", 100, [new AudioPart(Level("a", 10, 0.1f), 100)]) },
        { "a part so slow it outlasts it", () => AudioClip.Arrange("x", 100, [new AudioPart(Level("a", 60, 0.1f), 0, Rate: 0.5f)]) },
        { "parts of two sample rates", () => AudioClip.Arrange("x", 100, [new AudioPart(Level("a", 10, 0.1f), 0), new AudioPart(AudioClip.FromSamples("b", new float[10], 2000), 0)]) },
        { "an arrangement as a part", () => AudioClip.Arrange("x", 100, [new AudioPart(AudioClip.Arrange("y", 50, [new AudioPart(Level("a", 10, 0.1f), 0)]), 0)]) },
        { "a gain that is not a number", () => AudioClip.Arrange("x", 100, [new AudioPart(Level("a", 10, 0.1f), 0, float.NaN)]) },
    };

    [Theory]
    [MemberData(nameof(BadArrangements))]
    public void An_arrangement_that_cannot_play_as_placed_is_refused(string what, Func<AudioClip> make)
    {
        Assert.True(Record.Exception(make) is ArgumentException, $"{what} is taken");
    }
}
