namespace VantorLibrary.Audio;

/// <summary>Takes an on or off state of the sound.</summary>
public delegate void AudioStateCallBack(bool state);
