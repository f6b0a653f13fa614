using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels.Looks;
using VantorGames.UITemplate;
using VantorLibrary.Managers;
using VantorLibrary.UI;
using VantorLibrary.UI.Effect;
using VantorScripting.StateMachine;
using static VantorGames.Tundrel.Levels.ScreenWidgets;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The screens of the persistent scene, over the counters: "Main" (the lake's title and a play
/// prompt), "Gameplay" (the counters and the lake's name), "Complete" (with "Next lake") and "Fail"
/// (with "Try again"), the fail flash, and the rules that move between them; in a developer's run
/// also the key that loses the lake. Build after the counters.
/// </summary>
public static class ScreensCanvas
{
    public static void Build(Scene scene)
    {
        var root = new SceneObject("Screens");
        root.SetActive(false); // wired before the manager wakes and readies its screens
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = CanvasOrder.Screens;

        var main = ScreenObject<MainUIScreen>(root, "Main", out var mainContent);
        var gameplay = ScreenObject<GameplayUIScreen>(root, "Gameplay", out var gameplayContent);
        var complete = ScreenObject<CompleteUIScreen>(root, "Complete", out var completeContent);
        var fail = ScreenObject<FailUIScreen>(root, "Fail", out var failContent);
        main.m_Animation = MainScreen.Build(root, mainContent);
        gameplay.m_Animation = GameplayScreen(scene, root, gameplayContent);
        complete.m_Animation = EndScreens.Complete(root, completeContent);
        fail.m_Animation = EndScreens.Fail(root, failContent);

        var manager = root.AddComponent<V_UIManager>();
        manager.m_Panels = [main, gameplay, complete, fail];
        root.AddComponent<UIController>().manager = manager;
        var gate = root.AddComponent<PlayGate>();
        gate.mainScreen = main;
        gate.startActions = GameActions.Play;
        root.AddComponent<LakeCompletion>();
        if (App.IsDeveloperRun)
        {
            root.AddComponent<FailShortcut>().gameplayScreen = gameplay;
        }

        Flash(root);
        Shots(root);
        root.SetActive(true);
    }

    private static T ScreenObject<T>(SceneObject root, string name, out UIRect content) where T : V_UIScreen, new()
    {
        var screen = Fill(name, root.Transform);
        content = Fill(name + " Panel", screen.Transform);
        content.SceneObject.AddComponent<UIGroup>();
        return screen.SceneObject.AddComponent<T>();
    }

    /// <summary>The lake's name in the top-right corner, beside the pause button; the counters come in from the left with it.</summary>
    private static UITweenAnimation GameplayScreen(Scene scene, SceneObject root, UIRect content)
    {
        var pill = Place("Lake Name", content.Transform, new Vector2(1f, 0f), new Vector2(460f, 84f), new Vector2(-28f - PauseMenuCanvas.PauseButtonSize - 14f, 28f));
        CoverPanel(pill, UIColors.Panel, 42f);
        var name = Label(Fill("Name", pill.Transform), "", 40f, UIColors.Text);
        Titled(root, name, "{0}");

        var animation = Animate(content, new Vector2(90f, 0f), 1f, 0.4f, Ease.OutCubic);
        var hud = scene.Roots.Select(static r => r.GetComponentInChildren<HUD>(includeInactive: true)).FirstOrDefault(static h => h != null);
        if (hud.IsAlive())
        {
            var counters = hud!.SceneObject.AddComponent<UITweenAnimation>();
            counters.Group = hud.SceneObject.AddComponent<UIGroup>();
            counters.Rect = hud.GetComponent<UIRect>();
            counters.Content = hud.SceneObject;
            counters.Offset = new Vector2(-140f, 0f);
            counters.Duration = 0.4f;
            counters.PlayBackwards(); // hidden until play starts
            animation.With = [counters];
        }

        return animation;
    }

    /// <summary>A fade of the content, with a slide from <paramref name="offset"/> and a scale from <paramref name="fromScale"/>.</summary>
    internal static UITweenAnimation Animate(UIRect content, Vector2 offset, float fromScale, float duration, Ease ease, UIRect? moving = null)
    {
        var animation = content.Transform.Parent!.SceneObject.AddComponent<UITweenAnimation>();
        animation.Group = content.GetComponent<UIGroup>();
        animation.Rect = moving ?? content;
        animation.Content = content.SceneObject;
        animation.Offset = offset;
        animation.FromScale = fromScale;
        animation.Duration = duration;
        animation.Ease = ease;
        return animation;
    }

    internal static void Titled(SceneObject root, UIText text, string format)
    {
        var title = root.AddComponent<LakeTitleText>();
        title.text = text;
        title.format = format;
    }

    private static void Flash(SceneObject root)
    {
        var rect = Fill("Vignette", root.Transform);
        var image = Panel(rect, ScreenColors.Flash, 0f);
        image.Opacity = 0f;
        var vignette = rect.SceneObject.AddComponent<Vignette>();
        vignette.fromValue = 1f;
        vignette.endValue = 0f;
        vignette.duration = 0.6f;
        vignette.m_VignetteImage = image;
    }

    /// <summary>The camera frames each moment of a lake with its own shot.</summary>
    private static void Shots(SceneObject root)
    {
        var hooks = root.AddComponent<LevelEventListener>();
        hooks.OnLevelLoad.Add(static _ => CameraDirector.play?.Invoke(CameraShots.OVERVIEW));
        hooks.OnLevelStart.Add(static _ => CameraDirector.play?.Invoke(CameraShots.FOLLOW));
        hooks.OnLevelComplete.Add(static _ => CameraDirector.play?.Invoke(CameraShots.CELEBRATE));
        hooks.OnLevelFail.Add(static _ => CameraDirector.play?.Invoke(CameraShots.OVERVIEW));
    }
}
