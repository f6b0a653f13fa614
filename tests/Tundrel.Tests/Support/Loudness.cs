namespace Tundrel.Tests.Support;

/// <summary>
/// Loudness as broadcasters measure it (ITU-R BS.1770: K-weighting, 400 ms blocks, the absolute and
/// the relative gate) and true peak (the peak between samples too, found by 4x oversampling).
/// </summary>
public static class Loudness
{
    /// <summary>Integrated loudness in LUFS of a mono signal played the same on <paramref name="speakers"/> speakers.</summary>
    public static double Integrated(ReadOnlySpan<float> mono, int sampleRate, int speakers = 2)
    {
        var weighted = KWeighted(mono, sampleRate);
        var block = (int)(0.4 * sampleRate);
        var hop = block / 4;
        var powers = new List<double>();
        for (var start = 0; start + block <= weighted.Length; start += hop)
        {
            var sum = 0.0;
            for (var i = start; i < start + block; i++)
            {
                sum += weighted[i] * weighted[i];
            }

            powers.Add(speakers * sum / block);
        }

        var audible = powers.Where(p => Lufs(p) > -70.0).ToList();
        if (audible.Count == 0)
        {
            return double.NegativeInfinity;
        }

        var gate = Lufs(audible.Average()) - 10.0;
        return Lufs(audible.Where(p => Lufs(p) > gate).Average());
    }

    /// <summary>The highest level reached between samples as well as on them, in dBFS.</summary>
    public static double TruePeak(ReadOnlySpan<float> s)
    {
        const int factor = 4;
        const int taps = 12; // input samples either side of each interpolated point
        var peak = 0.0;
        foreach (var v in s)
        {
            peak = Math.Max(peak, Math.Abs(v));
        }

        // Between two quiet samples a band-limited signal cannot rise to the peak: look only near loud ones.
        var loud = peak / 2;
        for (var i = 0; i + 1 < s.Length; i++)
        {
            if (Math.Max(Math.Abs(s[i]), Math.Abs(s[i + 1])) < loud)
            {
                continue;
            }

            for (var phase = 1; phase < factor; phase++)
            {
                var t = (double)phase / factor;
                var v = 0.0;
                for (var k = -taps + 1; k <= taps; k++)
                {
                    var j = i + k;
                    if (j < 0 || j >= s.Length)
                    {
                        continue;
                    }

                    var x = t - k; // distance from sample j, in samples
                    var window = 0.5 + (0.5 * Math.Cos(Math.PI * x / taps)); // Hann
                    v += s[j] * Sinc(x) * window;
                }

                peak = Math.Max(peak, Math.Abs(v));
            }
        }

        return 20.0 * Math.Log10(peak);
    }

    private static double Lufs(double power) => -0.691 + (10.0 * Math.Log10(power));

    private static double Sinc(double x) => x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);

    /// <summary>The two filters of K-weighting: a high shelf for the head, a high-pass for the lowest notes.</summary>
    private static double[] KWeighted(ReadOnlySpan<float> s, int rate)
    {
        var k = Math.Tan(Math.PI * 1681.974450955533 / rate);
        var vh = Math.Pow(10.0, 3.999843853973347 / 20.0);
        var vb = Math.Pow(vh, 0.4996667741545416);
        const double q1 = 0.7071752369554196;
        var a0 = 1.0 + (k / q1) + (k * k);
        double[] shelfB = [(vh + (vb * k / q1) + (k * k)) / a0, 2.0 * ((k * k) - vh) / a0, (vh - (vb * k / q1) + (k * k)) / a0];
        double[] shelfA = [2.0 * ((k * k) - 1.0) / a0, (1.0 - (k / q1) + (k * k)) / a0];

        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        const double q2 = 0.5003270373238773;
        a0 = 1.0 + (k / q2) + (k * k);
        double[] passB = [1.0, -2.0, 1.0];
        double[] passA = [2.0 * ((k * k) - 1.0) / a0, (1.0 - (k / q2) + (k * k)) / a0];

        var output = new double[s.Length];
        for (var i = 0; i < s.Length; i++)
        {
            output[i] = s[i];
        }

        Biquad(output, shelfB, shelfA);
        Biquad(output, passB, passA);
        return output;
    }

    private static void Biquad(double[] x, double[] b, double[] a)
    {
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var y = (b[0] * x[i]) + (b[1] * x1) + (b[2] * x2) - (a[0] * y1) - (a[1] * y2);
            (x2, x1, y2, y1) = (x1, x[i], y1, y);
            x[i] = y;
        }
    }
}
