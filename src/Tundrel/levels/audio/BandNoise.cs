namespace VantorGames.Tundrel.Levels;

/// <summary>A band of noise: the difference of two one-pole low-passes, whose cut-offs may move every sample.</summary>
internal sealed class BandNoise
{
    private float low;
    private float lower;

    public float Next(float input, float highHz, float lowHz)
    {
        low += Tone.Pole(highHz) * (input - low);
        lower += Tone.Pole(lowHz) * (low - lower);
        return low - lower;
    }
}
