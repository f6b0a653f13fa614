/*
 * Renders the mixer by hand and inspects the samples. Start sets up a run with the device and one
 * source, the game side calls Play, Stop and the like, and Render pulls output as a card would,
 * only on the test's own thread. A flat clip turns a missing fade into a visible step, and a
 * periodic tone shows lost or repeated samples. The last test swaps the hand pulling for a real
 * second thread.
 */
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Audio;

/// <summary>The software mixer as the sound card's thread pulls it: plays that overlap, fades, stalls of the game.</summary>
public class SoftwareAudioDeviceTests
{
    /// <summary>
    /// Used for the clips and for turning seconds into output samples. The sample by sample
    /// comparison with Tone holds only while the device mixes at this same rate.
    /// </summary>
    private const int Rate = 44100;

    /// <summary>A level held for two seconds: any cut, start or steal without a fade shows as a step.</summary>
    private static readonly AudioClip Held = AudioClip.FromSamples("held", Enumerable.Repeat(0.2f, 2 * Rate).ToArray(), Rate);

    /// <summary>Exactly 441 Hz: a hundred samples a cycle, so it loops seamlessly in one second.</summary>
    private static readonly AudioClip Tone = AudioClip.FromSamples("tone", Enumerable.Range(0, Rate).Select(i => 0.5f * MathF.Sin(2f * MathF.PI * (i % 100) / 100f)).ToArray(), Rate);

    /// <summary>
    /// Time moves for the mixer only through these calls, and the voices keep their place between
    /// them, so results of successive calls join into one continuous signal. The last piece is
    /// shorter when the length is not a multiple of 441.
    /// </summary>
    private static float[] Render(SoftwareAudioDevice device, float seconds)
    {
        var output = new float[(int)(seconds * Rate)];
        for (var at = 0; at < output.Length; at += 441) // the card asks in small pieces
        {
            device.Render(output.AsSpan(at, Math.Min(441, output.Length - at)));
        }

        return output;
    }

    /// <summary>
    /// The largest difference between neighbours, 0 for fewer than two samples. MathF.Max passes
    /// NaN on, so a broken sample makes the comparison with a limit fail instead of slipping
    /// through.
    /// </summary>
    private static float LargestStep(float[] s)
    {
        var largest = 0f;
        for (var i = 1; i < s.Length; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 1]));
        }

        return largest;
    }

    private static (TestRun Run, SoftwareAudioDevice Device, AudioSource Source) Start(AudioClip clip)
    {
        var run = new TestRun();
        var device = new SoftwareAudioDevice();
        run.Runtime.Audio = device;
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return (run, device, source);
    }

    [Fact]
    public void Plays_that_overlap_sound_together_and_a_play_taken_over_fades_out_without_a_step()
    {
        var (run, device, source) = Start(Held);
        using var _ = run;
        source.Voices = 2;
        source.Play();
        var one = Render(device, 0.1f);
        source.Play();
        var two = Render(device, 0.1f);
        source.Play(); // a third: the first play gives way
        var three = Render(device, 0.1f);

        // Only the last sample of each stretch is compared, when fades are over. One play gives
        // 0.2 and two give 0.4; the third takes a voice over, so the sum stays at 0.4.
        Assert.Equal(0.2f, one[^1], 4);
        Assert.Equal(0.4f, two[^1], 4); // the first play was not cut by the second
        Assert.Equal(0.4f, three[^1], 4);
        // The stretches are joined before measuring so that the seams count too: that is where
        // plays start and give way. An unfaded start or cut of Held would be a step of 0.2, twenty
        // times the limit.
        var all = one.Concat(two).Concat(three).ToArray();
        Assert.True(LargestStep(all) < 0.01f, $"a step of {LargestStep(all)}: a play started or gave way with a click");
    }

    /// <summary>
    /// The last case ignores the source and fades the whole device, which it finds through the
    /// current Runtime.
    /// </summary>
    public static TheoryData<string, Action<AudioSource>> Silencers => new()
    {
        { "stopped", s => s.Stop() },
        { "its clip changed", s => s.Clip = Tone },
        { "turned down to nothing", s => s.Volume = 0f },
        { "destroyed", s => SceneObject.Destroy(s.SceneObject) },
        { "the game closing", _ => ((SoftwareAudioDevice)Runtime.Current.Audio).FadeOutAll() },
    };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void A_source_silenced_any_way_fades_out_in_milliseconds_and_then_the_mix_is_exact_silence(string how, Action<AudioSource> silence)
    {
        var (run, device, source) = Start(Held);
        using var _ = run;
        source.Loop = true;
        source.Play();
        var before = Render(device, 0.05f);
        silence(source);
        // Destroy takes effect only at the end of a frame, so a step is needed before the fade can
        // be heard.
        run.FixedSteps();
        // Fade and limiter delay together must fit in these 15 ms, because everything rendered
        // after them has to be exactly 0.
        var fade = Render(device, 0.015f);
        var after = Render(device, 0.5f);

        Assert.Equal(0.2f, before[^1], 4);
        Assert.True(LargestStep([.. before, .. fade]) < 0.01f, $"{how}: the sound was cut, not faded");
        Assert.All(after, v => Assert.Equal(0f, v));
    }

    [Fact]
    public void The_sound_keeps_flowing_from_before_the_first_tick_and_through_a_long_stall_of_the_game()
    {
        var (run, device, source) = Start(Tone);
        using var _ = run;
        source.Loop = true;
        source.Play();

        // Nothing ticks: the card goes on asking for sound for three seconds, as through a slow start or a frozen frame.
        var heard = Render(device, 3f);
        var late = (int)(0.002f * Rate); // the limiter's look-ahead
        // The first 1000 samples are skipped because the play fades in there. After that, output
        // sample i is the tone 88 samples earlier: at i = 44200 that is 44112 % 44100 = 12,
        // already in the second round of the loop.
        for (var i = 1000; i < heard.Length; i++)
        {
            Assert.Equal(Tone.Samples[(i - late + Tone.SampleCount) % Tone.SampleCount], heard[i], 4);
        }

        // The game wakes up: what it asks for now is heard at once, over the music.
        run.FixedSteps();
        var blip = new SceneObject("blip").AddComponent<AudioSource>();
        blip.Clip = Held;
        blip.Play();
        var next = Render(device, 0.05f);
        // The tone's place is counted over both renders, 132300 + 2205 samples, less one for the
        // last index and less the delay. Held adds its 0.2 on top.
        Assert.Equal(Tone.Samples[(heard.Length + next.Length - 1 - late) % Tone.SampleCount] + 0.2f, next[^1], 3);
    }

    [Fact]
    public void Pitch_two_plays_the_clip_twice_as_fast_and_ends_it_in_half_the_time()
    {
        var ramp = AudioClip.FromSamples("ramp", Enumerable.Range(0, Rate).Select(i => 0.5f * i / Rate).ToArray(), Rate);
        var (run, device, source) = Start(ramp);
        using var _ = run;
        source.Pitch = 2f;
        source.Play();
        var s = Render(device, 0.6f);

        // The ramp climbs 0.5 / Rate per clip sample, so pitch 2 doubles the slope. Output sample
        // 20000 lies near clip sample 40000, still inside the clip.
        Assert.Equal(2f * 0.5f / Rate, s[20000] - s[19999], 6);
        Assert.False(source.IsPlaying);
        // The clip is used up after 0.5 s; the extra 0.01 s leaves room for the limiter's delay.
        Assert.All(s[(int)(0.51f * Rate)..], v => Assert.Equal(0f, v));
    }

    [Fact]
    public void Voices_played_stopped_and_released_from_the_game_while_the_card_renders_never_break_the_mix()
    {
        using var run = new TestRun();
        var device = new SoftwareAudioDevice();
        var stop = false;
        var rendered = 0;
        Exception? failure = null;
        var peak = 0f;
        var card = new Thread(() =>
        {
            var block = new float[512];
            try
            {
                while (!Volatile.Read(ref stop))
                {
                    device.Render(block);
                    foreach (var v in block)
                    {
                        // A sample that is not finite sets the peak to NaN, and MathF.Max keeps it
                        // NaN from then on, so the range check at the end fails even if later
                        // blocks are fine.
                        peak = float.IsFinite(v) ? MathF.Max(peak, MathF.Abs(v)) : float.NaN;
                    }

                    Interlocked.Increment(ref rendered);
                }
            }
            catch (Exception e)
            {
                // An exception that escaped a thread would take down the test process, so it is
                // kept here and asserted on after the join.
                failure = e;
            }
        });
        card.Start();

        // The fixed seed repeats the same sequence of calls in each run; how they interleave with
        // the card's thread still varies.
        var random = new Random(4);
        var voices = new List<IAudioVoice>();
        for (var i = 0; i < 20000; i++)
        {
            switch (random.Next(5))
            {
                case 0:
                    voices.Add(device.CreateVoice(random.Next(2) == 0 ? Held : Tone));
                    break;
                case 1 when voices.Count > 0:
                    voices[random.Next(voices.Count)].Play(1f, 0.5f + (float)random.NextDouble(), random.Next(2) == 0);
                    break;
                case 2 when voices.Count > 0:
                    voices[random.Next(voices.Count)].Stop();
                    break;
                // Voices are released only above 40, so a crowd builds up for the limiter. A
                // released voice leaves the list at once and is not called again.
                case 3 when voices.Count > 40:
                    var gone = random.Next(voices.Count);
                    voices[gone].Dispose();
                    voices.RemoveAt(gone);
                    break;
                default:
                    Thread.Yield();
                    break;
            }
        }

        // Make sure the card has heard the pile-up, however the threads were scheduled.
        voices.ForEach(v => v.Play(1f, 1f, loop: true));
        // Twenty more blocks of 512 samples are about 0.23 s of sound with all voices looping. The
        // wait also ends on a failure, since a card thread that died would never raise the count.
        var heard = Volatile.Read(ref rendered) + 20;
        while (Volatile.Read(ref rendered) < heard && failure == null)
        {
            Thread.Yield();
        }

        voices.ForEach(v => v.Dispose());
        Volatile.Write(ref stop, true);
        card.Join();

        Assert.Null(failure);
        Assert.InRange(peak, 0.1f, SoftwareAudioDevice.Ceiling + 1e-5f); // many loud voices at once, and never past the ceiling
        // The card's thread has been joined, so rendering here has no rival. This first stretch
        // lets the fades of the disposed voices run out; the next must be exactly 0.
        Render(device, 0.05f);
        Assert.All(Render(device, 0.1f), v => Assert.Equal(0f, v));
    }
}
