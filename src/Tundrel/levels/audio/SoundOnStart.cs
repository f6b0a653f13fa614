using Tundrel.Engine;
using VantorLibrary.Audio;

namespace VantorGames.Tundrel.Levels;

/// <summary>Asks the audio manager for a named sound when its object starts: a fish breaking the water.</summary>
public sealed class SoundOnStart : Component, IRecyclable
{
    public string sound = "";
    private string soundAsBuilt = "";

    void IRecyclable.Remember() => soundAsBuilt = sound;

    void IRecyclable.Recycle() => sound = soundAsBuilt;

    protected override void OnStart() => AudioManager.Play?.Invoke(sound);
}
