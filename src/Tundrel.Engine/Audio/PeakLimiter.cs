namespace Tundrel.Engine;

/// <summary>
/// Keeps every sample within a ceiling without clipping: the signal runs a couple of milliseconds
/// late, so the gain can ease down before a peak arrives and come back up slowly after it. Below the
/// ceiling the signal passes unchanged, silence included.
/// </summary>
internal sealed class PeakLimiter
{
    private const float LookAheadSeconds = 0.002f;
    private const float ReleaseSeconds = 0.08f;

    private readonly float ceiling;
    private readonly float release;
    private readonly int window; // look-ahead plus the sample itself
    private readonly float[] delay;
    private readonly float[] smoothing;
    private readonly long[] minAt; // a rising queue of the lowest gains needed in the window
    private readonly float[] minGain;
    private int head;
    private int delayHead;
    private int minFirst;
    private int minCount;
    private long n;
    private double sum;
    private int lowered; // smoothing entries under 1: with none, the sum is exact again
    private float held = 1f;

    public PeakLimiter(int sampleRate, float ceiling)
    {
        this.ceiling = ceiling;
        window = Math.Max(2, (int)(LookAheadSeconds * sampleRate) + 1);
        release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
        delay = new float[window - 1]; // a sample leaves just as the last gain that counts it is in
        smoothing = new float[window];
        minAt = new long[window];
        minGain = new float[window];
        Array.Fill(smoothing, 1f);
        sum = window;
    }

    public void Process(Span<float> samples)
    {
        for (var j = 0; j < samples.Length; j++)
        {
            var x = samples[j];
            var level = MathF.Abs(x);
            var needed = level > ceiling ? ceiling / level : 1f;

            // The lowest gain any sample in the window needs: it must hold until that sample is out.
            Push(needed);
            var lowest = minGain[minFirst];

            // Down at once, up slowly; then averaged over the window, so it eases down ahead of the peak.
            held = lowest < held ? lowest : held + (lowest - held) * release;
            if (lowest == 1f && held > 0.9999f)
            {
                held = 1f;
            }

            var slot = head;
            lowered += (held < 1f ? 1 : 0) - (smoothing[slot] < 1f ? 1 : 0);
            sum = lowered == 0 ? window : sum + held - smoothing[slot];
            smoothing[slot] = held;
            var gain = (float)(sum / window);

            var late = delay[delayHead];
            delay[delayHead] = x;
            delayHead = delayHead + 1 == delay.Length ? 0 : delayHead + 1;
            samples[j] = gain >= 1f ? late : late * gain;
            head = slot + 1 == window ? 0 : slot + 1;
            n++;
        }
    }

    private void Push(float needed)
    {
        // Drop what has left the window, then every queued gain no lower than the new one.
        var oldest = n - window + 1;
        while (minCount > 0 && minAt[minFirst] < oldest)
        {
            minFirst = (minFirst + 1) % window;
            minCount--;
        }

        while (minCount > 0)
        {
            var back = (minFirst + minCount - 1) % window;
            if (minGain[back] < needed)
            {
                break;
            }

            minCount--;
        }

        var at = (minFirst + minCount) % window;
        minAt[at] = n;
        minGain[at] = needed;
        minCount++;
    }
}
