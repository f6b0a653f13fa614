/*
 * Runs opacity, position and scale tweens side by side on one image past their end, then destroys
 * the element under a running tween.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.UI;

public class UITweenTests
{
    [Fact]
    public void Opacity_position_and_scale_tweens_reach_their_ends_and_stop_with_their_element()
    {
        using var ui = new UIScene();
        var image = ui.Image("panel", Vector2.Zero, new Vector2(100, 100));
        var rect = image.Rect!;
        image.TweenOpacity(0f, 0.5f);
        rect.TweenAnchoredPosition(new Vector2(200, -50), 0.5f);
        rect.TweenScale(2f, 0.5f);
        // 40 ticks are about 0.67 s, beyond the 0.5 s duration, so exact end values can be
        // expected.
        ui.Step(40);
        Assert.Equal(0f, image.Opacity);
        Assert.Equal(new Vector2(200, -50), rect.AnchoredPosition);
        Assert.Equal(new Vector3(2f), rect.Transform.LocalScale);

        var move = rect.TweenAnchoredPosition(Vector2.Zero, 1f);
        SceneObject.Destroy(rect.SceneObject);
        // Two ticks are far short of the one second the move would take, so only the destroyed
        // element can have ended it.
        ui.Step(2);
        Assert.False(move.IsActive);
    }
}
