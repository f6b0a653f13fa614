namespace Tundrel.Engine;

/// <summary>A band of noise: the difference of two one-pole low-passes, whose cut-offs may move every sample.</summary>
public sealed class BandNoise
{
    private float low;
    private float lower;

    public float Next(float input, float highHz, float lowHz)
    {
        low += AudioSynth.OnePole(highHz) * (input - low);
        lower += AudioSynth.OnePole(lowHz) * (low - lower);
        return low - lower;
    }
}
