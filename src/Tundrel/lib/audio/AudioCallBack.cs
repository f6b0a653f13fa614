namespace VantorLibrary.Audio;

/// <summary>Plays a sound by its name.</summary>
public delegate void AudioCallBack(string name);
