using Tundrel.Engine;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Bench;

/// <summary>
/// The software mixer as the sound card pulls it, 441 samples (10 ms) at a time: the music with a pile
/// of the game's sounds over it (every named sound and a drill hum at once, again and again). Bytes per
/// call must stay 0: the call runs on the sound card's thread.
/// </summary>
public sealed class SoundMixBenchmark : IBenchmark
{
    private const int Frames = 441;

    public string Name => "sound-mix";

    public void Run(TextWriter output)
    {
        var device = new SoftwareAudioDevice();
        device.CreateVoice(SoundClips.Music).Play(0.6f, 1f, loop: true);
        device.CreateVoice(SoundClips.DrillHum).Play(0.35f, 1.1f, loop: true);
        AudioClip[] effects =
        [
            SoundClips.Sweep, SoundClips.Splash, SoundClips.Catch, SoundClips.Coin, SoundClips.Purchase, SoundClips.Upgrade,
            SoundClips.Hire, SoundClips.Screen, SoundClips.Click, SoundClips.IceStep, SoundClips.SnowStep,
        ];
        var voices = new List<IAudioVoice>();
        foreach (var clip in effects)
        {
            for (var i = 0; i < 4; i++)
            {
                voices.Add(device.CreateVoice(clip));
            }
        }

        var block = new float[Frames];
        var calls = 0L;
        void Pull()
        {
            if (calls++ % 10 == 0)
            {
                // A tenth of a second on, every voice starts again: plays restart over plays still sounding.
                for (var i = 0; i < voices.Count; i++)
                {
                    voices[i].Play(0.7f, 0.9f + (0.05f * (i % 4)), loop: false);
                }
            }

            device.Render(block);
        }

        var bytes = Measure.BytesAllocated(Pull, 100_000);
        var times = Measure.Times(Pull, 20_000);
        var median = Measure.Percentile(times, 50);
        output.WriteLine($"{voices.Count + 2} voices, {(double)bytes / 100_000:0.###} bytes per call; " +
                         $"{median * 1000:0.0} us per 10 ms of sound (median), {Measure.Percentile(times, 99) * 1000:0.0} us at the 99th percentile: " +
                         $"{median / 10 * 100:0.00}% of one core");
    }
}
