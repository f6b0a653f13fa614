namespace VantorGames.UITemplate;

/// <summary>The "Main" screen; the manager finds it by its object's name.</summary>
public class MainUIScreen : TweenedUIScreen
{
}
