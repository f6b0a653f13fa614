namespace VantorGames.UITemplate;

/// <summary>The "Complete" screen; the manager finds it by its object's name.</summary>
public class CompleteUIScreen : TweenedUIScreen
{
}
