using Tundrel.Engine;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.View;
using VantorGames.UITemplate;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// The bot's eye on the full-screen cards: while a screen other than play's is up (a lake's title,
/// the card that ends it) it presses confirm as a player would, which plays the lake, moves on to
/// the next one or tries again. After a press it keeps its hands off every control for a few ticks:
/// the fisherman takes the stick only once the press is let go.
/// </summary>
public sealed class ScreenHand
{
    public static readonly InputAction TAP = GameActions.Confirm;

    /// <summary>Ticks with every control let go after a tap, before the next tap or the first step.</summary>
    private const int REST = 3;

    private int rest;
    private string? lastCard;

    /// <summary>The name of the card on screen that waits for a press, if any.</summary>
    public string? Card { get; private set; }

    /// <summary>
    /// True while the screens keep his hands: a card is up or his hands rest after a tap. Sets
    /// <paramref name="tap"/> on the tick he presses.
    /// </summary>
    public bool Busy(out InputAction? tap)
    {
        tap = null;
        if (GameView.OpenScreen is MenuUIScreen)
        {
            Card = null;
            return true; // the player's menu: not the bot's to close
        }

        Card = GameView.OpenScreen is { } screen && screen.IsAlive() && screen is not GameplayUIScreen ? GameView.ScreenName : null;
        if (rest > 0)
        {
            rest--;
            return true;
        }

        if (Card == null)
        {
            lastCard = null;
            return false;
        }

        if (Card != lastCard)
        {
            lastCard = Card;
            Log.Info($"Bot: press {TAP} on {Card}");
        }

        tap = TAP;
        rest = REST;
        return true;
    }
}
