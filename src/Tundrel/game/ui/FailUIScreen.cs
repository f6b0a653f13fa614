namespace VantorGames.UITemplate;

/// <summary>The "Fail" screen; the manager finds it by its object's name.</summary>
public class FailUIScreen : TweenedUIScreen
{
}
