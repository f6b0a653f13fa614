/// <summary>Plays the camera shot of the given name.</summary>
public delegate void CameraCallback(string name);
