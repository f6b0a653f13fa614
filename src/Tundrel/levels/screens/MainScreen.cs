/*
 * Lays out the title screen once, while ScreensCanvas builds the root; LakeTitleText components on
 * that root write the name and level at each lake load, and PlayGate, not the prompt, takes the
 * press that starts play.
 */
using System.Numerics;
using Tundrel.Engine;
using static VantorGames.Tundrel.Levels.ScreenWidgets;

namespace VantorGames.Tundrel.Levels;

/// <summary>The title screen of a lake: its name on a banner at the top, and a pulsing play prompt below.</summary>
internal static class MainScreen
{
    public static readonly string Prompt = $"Tap, click or press {GameActions.Confirm.KeyName} to play";

    public static UITweenAnimation Build(SceneObject root, UIRect content)
    {
        var banner = Place("Banner", content.Transform, new Vector2(0.5f, 0f), new Vector2(1160f, 250f), new Vector2(0f, 90f));
        CoverPanel(banner, ScreenColors.Card, 70f);
        var title = Place("Title", banner.Transform, new Vector2(0.5f, 0f), new Vector2(1100f, 150f), new Vector2(0f, 22f));
        ScreensCanvas.Titled(root, Label(title, "", 118f, ScreenColors.Title), "{0}");
        var level = Place("Level", banner.Transform, new Vector2(0.5f, 1f), new Vector2(1100f, 64f), new Vector2(0f, -24f));
        ScreensCanvas.Titled(root, Label(level, "", 46f, ScreenColors.Subtle), "Level {1}");

        var prompt = Place("Prompt", content.Transform, new Vector2(0.5f, 1f), new Vector2(1000f, 112f), new Vector2(0f, -80f));
        CoverPanel(prompt, ScreenColors.Card, 56f);
        var text = Label(Fill("Text", prompt.Transform), Prompt, 50f, UIColors.Text);
        // Each fade lasts 0.9 s and the yoyo runs it back, so a full pulse takes 1.8 s, repeated
        // without end.
        text.TweenOpacity(0.45f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetRealTime();

        // Y grows downward, so -70 slides the content in from above. Animate fades the UIGroup
        // that ScreenObject put on the content, so the content must come from there.
        return ScreensCanvas.Animate(content, new Vector2(0f, -70f), 1f, 0.5f, Ease.OutCubic);
    }
}
