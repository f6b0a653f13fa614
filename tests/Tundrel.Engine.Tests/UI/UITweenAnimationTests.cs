/*
 * Checks the show and hide animation of a panel by stepping a UI scene at 60 ticks a second and
 * reading opacity, position, scale and the content's active flag. One test turns the animation
 * round half way; the other lets the animation switch on the very object that carries it.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.UI;

public class UITweenAnimationTests
{
    [Fact]
    public void Plays_in_and_back_out_from_wherever_it_is_and_switches_its_content_off_only_once_hidden()
    {
        using var ui = new UIScene();
        var panel = ui.Element("Panel", new Vector2(0f, 100f), new Vector2(400f, 200f));
        var content = ui.Image("Content", Vector2.Zero, new Vector2(10f), panel.Transform).SceneObject;
        var animation = panel.SceneObject.AddComponent<UITweenAnimation>();
        animation.Group = panel.SceneObject.AddComponent<UIGroup>();
        animation.Rect = panel;
        animation.Content = content;
        animation.Offset = new Vector2(0f, -60f);
        animation.FromScale = 0.5f;
        animation.Duration = 0.5f;
        animation.Ease = Ease.Linear;
        // Played backwards before it was ever shown, the panel is hidden at once: the values are
        // read without a single tick.
        animation.PlayBackwards();
        Assert.Equal((0f, false), (animation.Group.Opacity, content.ActiveSelf));

        animation.PlayForward();
        Assert.True(content.ActiveSelf);
        // 15 ticks are 0.25 s, half of the duration: the position is 100 - 60 * 0.5 = 70 and the
        // scale 0.5 + 0.5 * 0.5 = 0.75.
        ui.Step(15);
        Assert.Equal(0.5f, animation.Group.Opacity, 3);
        Assert.Equal(new Vector2(0f, 70f), panel.AnchoredPosition);
        Assert.Equal(0.75f, panel.Transform.LocalScale.X, 3);

        // Turned back half way, it retraces its steps and rests hidden.
        animation.PlayBackwards();
        // 6 ticks are 0.1 s, a fifth of the duration, so opacity falls from 0.5 to 0.3; the next
        // 12 would take off 0.4 and so reach the end.
        ui.Step(6);
        Assert.Equal(0.3f, animation.Group.Opacity, 3);
        Assert.True(content.ActiveSelf);
        ui.Step(12);
        Assert.Equal((0f, false), (animation.Group.Opacity, content.ActiveSelf));
        Assert.Equal(new Vector2(0f, 40f), panel.AnchoredPosition);

        animation.PlayForward();
        ui.Step(40);
        Assert.Equal(1f, animation.Group.Opacity);
        Assert.Equal(new Vector2(0f, 100f), panel.AnchoredPosition);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
    }

    [Fact]
    public void Content_that_carries_its_own_animation_stays_shown_when_it_wakes_on_the_way_in()
    {
        using var ui = new UIScene();
        var panel = ui.Element("Panel", Vector2.Zero, new Vector2(400f, 200f));
        panel.SceneObject.SetActive(false); // built asleep, as in a scene that is still loading
        var animation = panel.SceneObject.AddComponent<UITweenAnimation>();
        animation.Group = panel.SceneObject.AddComponent<UIGroup>();
        animation.Rect = panel;
        // The content is the animation's own object, so PlayForward wakes the animation while it
        // is starting to play. Waking must not hide it again.
        animation.Content = panel.SceneObject;
        animation.PlayBackwards();

        animation.PlayForward();
        ui.Step(40);

        Assert.Equal((1f, true), (animation.Group.Opacity, panel.SceneObject.ActiveSelf));
    }
}
