/*
 * Checks when a vignette flashes and how it fades. A flash is set off by a failed level, by the
 * static DOVignette hook or by the space bar; it puts the image at full opacity and eases it to
 * zero. The tests advance the runtime in fixed frames and compare the image's opacity with values
 * worked out from the same easing curve.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorLibrary.Managers;
using VantorLibrary.UI.Effect;

namespace Tundrel.Tests.Screens;

public class VignetteTests : IDisposable
{
    /// <summary>
    /// Seconds per frame; ten frames make up the half-second flash that Make sets.
    /// </summary>
    private const float Tick = 0.05f;
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The image starts transparent, so any opacity seen later comes from a flash. Each vignette
    /// gets its own canvas and image, so two can be told apart.
    /// </summary>
    private static Vignette Make(string name)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        var rect = UIRect.Create("Image", canvas.Transform);
        var image = rect.SceneObject.AddComponent<UIImage>();
        image.Opacity = 0f;
        var vignette = rect.SceneObject.AddComponent<Vignette>();
        vignette.fromValue = 1f;
        vignette.endValue = 0f;
        vignette.duration = 0.5f;
        vignette.m_VignetteImage = image;
        return vignette;
    }

    [Fact]
    public void A_fail_shows_the_flash_at_once_and_fades_it_along_the_in_bounce_curve()
    {
        var image = Make("Vignette").m_VignetteImage!;

        LevelManager.OnLevelFail?.Invoke(3);
        // Read before any frame has run: the event itself must show the flash.
        Assert.Equal(1f, image.Opacity);

        for (var step = 1; step <= 10; step++)
        {
            run.Runtime.Run(1, Tick);
            // Opacity runs from 1 to 0, so it is one minus the eased progress. At step 5 progress
            // is 5 * 0.05 / 0.5 = 0.5, and at step 10 it is 1.
            var expected = 1f - EaseCurves.Evaluate(Ease.InBounce, step * Tick / 0.5f);
            Assert.Equal(expected, image.Opacity, 4);
        }

        Assert.Equal(0f, image.Opacity);
    }

    [Fact]
    public void The_hook_plays_the_vignette_enabled_last_and_every_vignette_flashes_on_a_fail()
    {
        var first = Make("First").m_VignetteImage!;
        var second = Make("Second").m_VignetteImage!;

        // The hook holds a single vignette's action, and the second one made has taken it over;
        // the first stays dark.
        Vignette.DOVignette!();
        Assert.Equal((0f, 1f), (first.Opacity, second.Opacity));

        // Twenty frames are one second, twice the length of a flash, so the second image has faded
        // and the next values come from the fail.
        run.Runtime.Run(20, Tick);
        LevelManager.OnLevelFail?.Invoke(1);
        Assert.Equal((1f, 1f), (first.Opacity, second.Opacity));

        // The hook ends up null and does not fall back to the first vignette, though that one is
        // still enabled.
        second.GetComponent<Vignette>()!.Enabled = false;
        Assert.Null(Vignette.DOVignette);
    }

    [Fact]
    public void The_space_bar_flashes_on_each_press_and_not_while_it_is_held()
    {
        var image = Make("Vignette").m_VignetteImage!;
        var seen = new List<float>();
        // Sets the key, runs one frame and then records, so a flash is already one frame into its
        // fade when first seen.
        void Frame(bool space)
        {
            run.Runtime.Input.SetKey(Key.Space, space);
            run.Runtime.Run(1, Tick);
            seen.Add(image.Opacity);
        }

        Frame(true);
        Frame(true);
        Frame(false);
        Frame(true);

        // Each flash starts opaque and fades from the frame it starts in; holding the key restarts nothing.
        float Faded(int frames) => MathF.Round(1f - EaseCurves.Evaluate(Ease.InBounce, frames * Tick / 0.5f), 4);
        // Press, hold and release read as frames 1, 2 and 3 of one fade; the second press starts
        // again at 1. Both sides are rounded to four places to absorb float error.
        Assert.Equal([Faded(1), Faded(2), Faded(3), Faded(1)], seen.Select(o => MathF.Round(o, 4)));
    }
}
