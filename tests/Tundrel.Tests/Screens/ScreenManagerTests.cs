/*
 * Checks how a request by name becomes one open screen, and how level events become such requests.
 * The constructor builds four screens, their manager and the controller in a run without game
 * content. Tests then raise requests on the manager or invoke the level events by hand, and
 * compare the open panels and the log. No ticks are run, so every effect must happen within the
 * call itself.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.UITemplate;
using VantorLibrary.Managers;
using VantorLibrary.UI;

namespace Tundrel.Tests.Screens;

public class ScreenManagerTests : IDisposable
{
    /// <summary>
    /// A field initializer, so the runtime exists before the constructor body creates scene
    /// objects.
    /// </summary>
    private readonly TestRun run = new();
    private readonly V_UIManager manager;
    private readonly UIController controller;

    public ScreenManagerTests()
    {
        var root = new SceneObject("Screens");
        // Inactive while it is being wired, so that the components come alive at the end with
        // their panels and manager already set.
        root.SetActive(false);
        manager = root.AddComponent<V_UIManager>();
        manager.m_Panels = [Screen<MainUIScreen>(root, "Main"), Screen<GameplayUIScreen>(root, "Gameplay"),
            Screen<CompleteUIScreen>(root, "Complete"), Screen<FailUIScreen>(root, "Fail")];
        controller = root.AddComponent<UIController>();
        controller.manager = manager;
        root.SetActive(true);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The screen sits on a child object of its own, whose name is the one that requests are
    /// matched against.
    /// </summary>
    private static T Screen<T>(SceneObject root, string name) where T : V_UIScreen, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(root.Transform, keepWorldPose: false);
        return obj.AddComponent<T>();
    }

    private string[] Open => manager.m_Panels.Where(s => s.IsOpen).Select(s => s.SceneObject.Name).ToArray();

    private IEnumerable<string> Opens => run.Log.Messages.Where(m => m.StartsWith("Open ", StringComparison.Ordinal));

    /// <summary>
    /// Each row holds the requests in the order raised, then what is open after the last. Earlier
    /// requests leave no trace: "Shop" then "Main" ends with "Main" open.
    /// </summary>
    public static TheoryData<string[], string[]> Requests() => new()
    {
        { ["Gameplay"], ["Gameplay"] },
        { ["Main", "Complete"], ["Complete"] },
        { ["Gameplay", "Gameplay"], ["Gameplay"] },
        // A name that no screen carries, also one in another letter case, closes every screen.
        { ["Main", "gameplay"], [] },
        { ["Fail", "Shop"], [] },
        { ["Complete", ""], [] },
        { ["Shop", "Main"], ["Main"] },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_opens_the_screen_of_its_name_and_closes_the_others(string[] requests, string[] open)
    {
        Assert.Empty(Open);

        foreach (var name in requests)
        {
            manager.Raise(new UIScreenChangedEventArgs(name));
        }

        Assert.Equal(open, Open);
        // Each request is logged once, whether or not a screen answers: "Gameplay" twice gives two
        // lines, and an empty name gives "Open " alone.
        Assert.Equal(requests.Select(r => "Open " + r), Opens);
        Assert.Empty(run.Log.Warnings);
    }

    [Fact]
    public void Level_events_open_their_screens_until_the_controller_or_the_manager_is_disabled()
    {
        LevelManager.OnLevelStart?.Invoke(1);
        Assert.Equal(["Gameplay"], Open);
        LevelManager.OnLevelFail?.Invoke(1);
        Assert.Equal(["Fail"], Open);
        LevelManager.OnLevelComplete?.Invoke(1);
        Assert.Equal(["Complete"], Open);

        // A disabled controller no longer turns the event into a request, so the last screen stays
        // open and nothing is logged for this start.
        controller.Enabled = false;
        LevelManager.OnLevelStart?.Invoke(1);
        Assert.Equal(["Complete"], Open);

        // Without its manager enabled a request is still logged, but no screen hears it.
        manager.Enabled = false;
        manager.Raise(new UIScreenChangedEventArgs("Main"));
        Assert.Equal(["Complete"], Open);
        // Four lines for five triggers: the start sent to the disabled controller is the one
        // missing.
        Assert.Equal(["Open Gameplay", "Open Fail", "Open Complete", "Open Main"], Opens);

        manager.Enabled = true;
        manager.Raise(new UIScreenChangedEventArgs("Main"));
        Assert.Equal(["Main"], Open);
    }
}
