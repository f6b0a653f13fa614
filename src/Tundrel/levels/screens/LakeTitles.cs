namespace VantorGames.Tundrel.Levels;

/// <summary>The names of the lakes, by scene number, as the title screen shows them.</summary>
public static class LakeTitles
{
    private static readonly string[] Names = ["Pebble Pond", "Frostbite Lake", "Aurora Bay", "Glacier Basin"];

    public static string Of(int scene) => scene >= 0 && scene < Names.Length ? Names[scene] : $"Lake {scene}";
}
