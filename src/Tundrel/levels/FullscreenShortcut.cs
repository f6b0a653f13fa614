using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>Switches between the window and fullscreen on a press of the fullscreen action.</summary>
public sealed class FullscreenShortcut : Component
{
    public InputAction action = GameActions.Fullscreen;

    protected override void OnFrame()
    {
        if (Input.GetActionDown(action))
        {
            App.ToggleFullscreen();
        }
    }
}
