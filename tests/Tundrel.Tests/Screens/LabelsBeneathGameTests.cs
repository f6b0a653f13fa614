/*
 * Boots the shipped game without a window, brings up one fixed panel, moves a lake label beneath
 * it and inspects the order of drawing. Show reaches each panel by the shortest way, Labels
 * collects the labels in view, and RectRecorder notes where in the sequence a rectangle is
 * painted. The hidden label must be missing from that sequence, and labels clear of the panel must
 * come before it.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.Managers;

namespace Tundrel.Tests.Screens;

/// <summary>The labels over the lake against what is fixed on the screen, in the shipped game drawn headless.</summary>
public class LabelsBeneathGameTests : IDisposable
{
    private readonly GameFolder folder = new();
    private readonly TestRun game;

    /// <summary>
    /// xUnit makes a new instance for each case, so each panel is tested in a freshly booted game.
    /// </summary>
    public LabelsBeneathGameTests()
    {
        game = new TestRun(folder, GameContent.Boot);
        game.Step(10);
    }

    public void Dispose()
    {
        // The game goes first, since it runs inside the folder that is deleted next.
        game.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// These names must match the cases in Show, where any name without a case of its own ends up
    /// at the Complete card.
    /// </summary>
    public static TheoryData<string> Covers => ["Title banner", "Gold counter", "Tool shop panel", "Fail card", "Complete card"];

    [Theory]
    [MemberData(nameof(Covers))]
    public void A_label_under_a_panel_of_the_screen_is_not_drawn_and_the_others_draw_before_the_panel(string cover)
    {
        var panel = Show(cover);
        game.Step(60);
        var labels = Labels();
        // One label is moved under the panel and at least one more is needed for comparison.
        Assert.True(labels.Count >= 2, $"{labels.Count} labels on the lake");

        // Put one under the middle of the panel, as the camera might.
        var under = labels[0];
        var centre = panel.ScreenRect.Center;
        var from = under.ScreenRect.Center;
        // Shifts the label by the distance between the two centres: from (100, 250) to (400, 300)
        // it moves by (300, 50).
        under.Transform.Position += new Vector3(centre - from, 0f);

        var painter = new RectRecorder();
        CanvasRenderer.DrawAll(painter);
        var card = painter.IndexOf(panel.ScreenRect);
        Assert.True(card >= 0, $"{cover} is not drawn");
        Assert.Equal(-1, painter.IndexOf(under.ScreenRect));
        // Labels that happen to overlap the panel are left out, as they may rightly be hidden too.
        var others = labels.Skip(1).Where(l => !l.ScreenRect.Overlaps(panel.ScreenRect)).Select(l => painter.IndexOf(l.ScreenRect)).ToList();
        Assert.NotEmpty(others);
        // The lower bound 0 rules out the -1 of a label that was not drawn; the upper bound
        // demands a place before the panel.
        Assert.All(others, at => Assert.InRange(at, 0, card - 1));
    }

    private UIRect Show(string cover)
    {
        switch (cover)
        {
            case "Title banner":
                return Find("Screens", "Banner");
            case "Gold counter":
                game.PressPlay();
                return Find("HUD", "GOLD");
            case "Tool shop panel":
                game.PressPlay();
                var panel = Find(ShopStands.ToolShopPanel + " Canvas", ShopStands.ToolShopPanel);
                panel.GetComponent<ShopPanel>()!.Open();
                return panel;
            case "Fail card":
                game.PressPlay();
                // Raises the event directly, so no developer run is needed. The step after it lets
                // the card appear before it is looked up.
                LevelManager.OnLevelFail?.Invoke(LevelManager.Level); // as the developer's fail key does
                game.Step(1);
                return Find("Fail", "Card");
            default:
                game.PressPlay();
                LevelManager.OnLevelComplete?.Invoke(LevelManager.Level); // as the last plot bought does
                return Find("Complete", "Card");
        }
    }

    /// <summary>The element <paramref name="name"/> under the loaded object <paramref name="root"/>.</summary>
    private static UIRect Find(string root, string name)
    {
        // Searches the roots of the loaded scenes first, then below each root. FindChild can give
        // null for a root without such an object, hence the null check.
        var top = Scenes.Loaded.SelectMany(s => s.Roots).Concat(Scenes.Loaded.SelectMany(s => s.Roots).Select(r => r.FindChild(root)))
            .First(o => o != null && o.Name == root)!;
        // The wanted element may be the found object itself, as with a root and name that are
        // equal.
        return (top.Name == name ? top : top.FindChild(name))!.GetComponent<UIRect>()!;
    }

    /// <summary>The labels shown over the lake: the top elements of its label canvases.</summary>
    private static List<UIRect> Labels() =>
        Scenes.ActiveScene.Roots.Select(r => r.GetComponent<Canvas>()).Where(c => c?.SortOrder == CanvasOrder.WorldLabels)
            .SelectMany(c => Enumerable.Range(0, c!.Transform.ChildCount).Select(i => c.Transform.GetChild(i).SceneObject))
            .Where(o => o.ActiveSelf).Select(o => o.GetComponent<UIRect>()!).ToList();
}
