namespace VantorLibrary.Audio;

/// <summary>Plays a sound by its name after a delay in seconds.</summary>
public delegate void AudioDelayCallBack(string name, float delay);
