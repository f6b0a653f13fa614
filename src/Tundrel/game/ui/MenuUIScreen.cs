namespace VantorGames.UITemplate;

/// <summary>The pause menu, over whichever screen is up.</summary>
public sealed class MenuUIScreen : OverlayUIScreen
{
}
