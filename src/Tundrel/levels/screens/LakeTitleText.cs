using Tundrel.Engine;
using VantorLibrary.Managers;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Fills a text of the screens in for the lake just loaded: <see cref="format"/> takes the lake's
/// name as {0} and the player's level number as {1}.
/// </summary>
public sealed class LakeTitleText : Component
{
    public UIText? text;
    public string format = "{0}";

    protected override void OnEnable() => LevelManager.OnLevelLoad += OnLevelLoad;

    protected override void OnDisable() => LevelManager.OnLevelLoad -= OnLevelLoad;

    private void OnLevelLoad(int level)
    {
        if (text == null)
        {
            return;
        }

        var scene = Scenes.FindFirst<LevelManager>()?.WillBeLoadLevelScene ?? level;
        text.Text = string.Format(App.PlayerCulture, format, LakeTitles.Of(scene), level);
    }
}
