using System.Numerics;
using Tundrel.Engine;

namespace VantorLibrary.Audio;

/// <summary>A named sound of the <see cref="AudioManager"/>, with the settings of its own audio source.</summary>
[Serializable]
public class VAudioClip
{
    public string? _name;
    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;
    public float volume = 1f;
    public float defaultPitch = 1f;
    public bool randomPitch;

    /// <summary>Lower (x) and upper (y) bound of the random pitch, both included.</summary>
    public Vector2 randomPitchValue = Vector2.One;

    /// <summary>Made by the manager when it is created.</summary>
    public AudioSource? source;

    /// <summary>The player's volume that scales this sound.</summary>
    public AudioChannel channel;

    public void Execute()
    {
        if (source == null)
        {
            return;
        }

        DrawPitch();
        source.Play();
    }

    public void ExecuteDelayed(float delay)
    {
        if (source == null)
        {
            return;
        }

        DrawPitch();
        source.PlayDelayed(delay);
    }

    private void DrawPitch()
    {
        if (randomPitch && source != null)
        {
            source.Pitch = GameRandom.Range(randomPitchValue.X, randomPitchValue.Y);
        }
    }
}
