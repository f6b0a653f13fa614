namespace Tundrel.Engine;

/// <summary>One start of a clip on the silent device, as a test sees it.</summary>
public readonly record struct AudioPlay(string Clip, float Volume, float Pitch, bool Loop, float Time);
