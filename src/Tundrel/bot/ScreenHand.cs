using Tundrel.Engine;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.View;
using VantorGames.UITemplate;
using VantorLibrary.UI;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// The bot's eye on the full-screen cards: while a screen other than play's is up (a lake's title,
/// the card that ends it) it presses confirm as a player would, which plays the lake, moves on to
/// the next one or tries again. After a press it keeps its hands off every control for a few ticks:
/// the fisherman takes the stick only once the press is let go. Once every lake in turn has shown
/// "Complete" straight after its title, all are bought out and nothing is left to play: it stops there.
/// </summary>
public sealed class ScreenHand
{
    public static readonly InputAction TAP = GameActions.Confirm;

    /// <summary>Ticks with every control let go after a tap, before the next tap or the first step.</summary>
    private const int REST = 3;

    /// <summary>Ticks of play under which a lake's "Complete" counts as straight after its title.</summary>
    private const int NO_PLAY = 30;

    private int rest;
    private string? lastCard;

    // Whether the last card was a lake's title, the ticks of play since it went, and the lakes in a
    // row whose "Complete" came straight after their title.
    private bool afterTitle;
    private int ticksOfPlay;
    private int boughtOutInARow;

    private bool AllBoughtOut => boughtOutInARow >= LakeLayouts.Count;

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
            ticksOfPlay++;
            return false;
        }

        if (Card != lastCard)
        {
            Seen(GameView.OpenScreen!);
            lastCard = Card;
            Log.Info(AllBoughtOut ? "Bot: every lake is bought out; nothing left to play" : $"Bot: press {TAP} on {Card}");
        }

        if (AllBoughtOut)
        {
            return true;
        }

        tap = TAP;
        rest = REST;
        return true;
    }

    /// <summary>Notes a card as it comes up: a "Complete" straight after a title adds a lake bought out in a row, one after play starts the row anew.</summary>
    private void Seen(V_UIScreen card)
    {
        if (card is CompleteUIScreen)
        {
            boughtOutInARow = afterTitle && ticksOfPlay < NO_PLAY ? boughtOutInARow + 1 : 0;
        }

        afterTitle = card is MainUIScreen;
        ticksOfPlay = 0;
    }
}
