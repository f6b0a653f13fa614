using Tundrel.Engine;

/// <summary>Runs the game at the display's refresh rate.</summary>
public class GameManager : Component
{
    protected override void OnCreate() => App.TargetFrameRate = App.DisplayRefreshRate;
}
