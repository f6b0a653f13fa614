namespace Tundrel.Engine;

/// <summary>
/// One clip placed in an arrangement: where it starts (in sample frames of the arrangement), how loud,
/// and how fast it plays (2 is an octave up and half as long), so one struck note serves a whole scale.
/// </summary>
public readonly record struct AudioPart(AudioClip Clip, int Start, float Gain = 1f, float Rate = 1f)
{
    /// <summary>Frames of the arrangement the part sounds for.</summary>
    public int Frames => (int)Math.Ceiling(Clip.SampleCount / (double)Rate);
}
