namespace VantorGames.UITemplate;

/// <summary>The card that shows what the workers caught while the game was closed, over the lake at play.</summary>
public sealed class AwayUIScreen : OverlayUIScreen
{
}
