namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>How the camera rig frames the fisherman: angles in degrees, lengths in metres.</summary>
public readonly record struct CameraShot(float Pitch, float Yaw, float Distance, float FocusHeight);
