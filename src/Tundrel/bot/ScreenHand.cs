using Tundrel.Engine;
using VantorLibrary.UI;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// The bot's eye on the full-screen cards: on a lake's title ("Main") and on an end card
/// ("Complete", "Fail") it taps Enter as a player would, which plays the lake, moves on to the next
/// one or tries again. After a tap it keeps its hands off every control for a few ticks: the
/// fisherman takes the stick only once the press is let go.
/// </summary>
public sealed class ScreenHand
{
    public const Key TAP = Key.Enter;

    /// <summary>Ticks with every control let go after a tap, before the next tap or the first step.</summary>
    private const int REST = 3;

    private static readonly string[] Cards = ["Main", "Complete", "Fail"];

    private V_UIManager? manager;
    private int rest;
    private string? lastCard;

    /// <summary>The card on screen that waits for a press, if any.</summary>
    public string? Card { get; private set; }

    /// <summary>
    /// True while the screens keep his hands: a card is up or his hands rest after a tap. Sets
    /// <paramref name="tap"/> on the tick he presses.
    /// </summary>
    public bool Busy(out Key? tap)
    {
        tap = null;
        Card = Look();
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

    private string? Look()
    {
        if (!manager.IsAlive())
        {
            manager = Scenes.FindFirst<V_UIManager>();
            if (!manager.IsAlive())
            {
                return null; // a lake without screens is played at once
            }
        }

        foreach (var screen in manager!.m_Panels)
        {
            if (screen.IsAlive() && screen.IsOpen && Array.IndexOf(Cards, screen.SceneObject.Name) >= 0)
            {
                return screen.SceneObject.Name;
            }
        }

        return null;
    }
}
