namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>What the persistent scene shows with: the camera rig and the sun.</summary>
public static class PersistentLooks
{
    public static void Build()
    {
        CameraRig.Build();
        SunLight.Build();
    }
}
