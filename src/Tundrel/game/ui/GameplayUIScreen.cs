namespace VantorGames.UITemplate;

/// <summary>The "Gameplay" screen; the manager finds it by its object's name.</summary>
public class GameplayUIScreen : TweenedUIScreen
{
}
