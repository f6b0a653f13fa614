using Tundrel.Engine;

/// <summary>Tunes the drill sound to the drill: its pitch follows the cycle duration of the current level.</summary>
public class DrillerSoundUpdater : Component
{
    public DrillerData? data;
    public AudioSource? source;

    public void OnUpdate()
    {
        if (data != null && source != null)
        {
            source.Pitch = data.CycleDuration / 1.5f;
        }
    }
}
