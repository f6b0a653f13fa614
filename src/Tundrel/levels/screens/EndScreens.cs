using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.Managers;
using static VantorGames.Tundrel.Levels.ScreenWidgets;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The screens that end a lake: a card that pops up over the dimmed lake with a headline, a line
/// and one button, which answers the pointer and the confirm action (Enter, the gamepad's bottom button).
/// </summary>
internal static class EndScreens
{
    public const string NextLake = "Next lake";
    public const string TryAgain = "Try again";

    public static UITweenAnimation Complete(SceneObject root, UIRect content) =>
        Card(root, content, "Lake cleared!", "Every plot of {0} is yours.", NextLake, ScreenColors.Go,
            static () => Scenes.FindFirst<LevelManager>()?.NextLevel());

    public static UITweenAnimation Fail(SceneObject root, UIRect content) =>
        Card(root, content, "Out of luck!", "The fish got away this time.", TryAgain, ScreenColors.Retry,
            static () => Scenes.FindFirst<LevelManager>()?.RestartLevel());

    private static UITweenAnimation Card(SceneObject root, UIRect content, string headline, string line, string caption, Vector4 colour, Action press)
    {
        // The dimmed lake behind the card also keeps presses off the world.
        Panel(Fill("Backdrop", content.Transform), new Vector4(0.03f, 0.08f, 0.17f, 0.35f), 0f).RaycastTarget = true;

        // Low on the screen, so the fisherman stays in sight above it.
        var card = Place("Card", content.Transform, new Vector2(0.5f, 1f), new Vector2(840f, 430f), new Vector2(0f, -56f));
        CoverPanel(card, ScreenColors.Card, 56f);
        card.SceneObject.AddComponent<V_Popup>();
        Label(Place("Headline", card.Transform, new Vector2(0.5f, 0f), new Vector2(800f, 120f), new Vector2(0f, 26f)), headline, 90f, ScreenColors.Title);
        var text = Label(Place("Line", card.Transform, new Vector2(0.5f, 0f), new Vector2(780f, 60f), new Vector2(0f, 146f)), line, 38f, ScreenColors.Subtle);
        ScreensCanvas.Titled(root, text, line);

        var rect = Place("Button", card.Transform, new Vector2(0.5f, 1f), new Vector2(440f, 108f), new Vector2(0f, -78f));
        var button = Button(rect, caption, colour, GameActions.Confirm);
        var once = rect.SceneObject.AddComponent<OneShotButton>();
        once.button = button;
        once.OnPress.Add(press);
        Label(Place("Hint", card.Transform, new Vector2(0.5f, 1f), new Vector2(600f, 44f), new Vector2(0f, -24f)), "or press " + GameActions.Confirm.KeyName, 30f, ScreenColors.Subtle);

        once.shownBy = ScreensCanvas.Animate(content, Vector2.Zero, 0.75f, 0.45f, Ease.OutBack, card);
        return once.shownBy;
    }
}
