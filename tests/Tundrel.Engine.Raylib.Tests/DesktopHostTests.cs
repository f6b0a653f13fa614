/*
 * Runs DesktopHost with a real window on a temporary game folder and checks how a run ends and
 * which render quality it settles on. The first test has the host boot a small scene with a red
 * box, whose Probe counts frames and quit calls, then reads the saved screenshot back. The second
 * puts a quality in the options, in the settings file or in neither, and compares the host's
 * choice with what was logged.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Tundrel.Engine.Raylib.Tests;

// Opens its own window, so it must not share one with the GPU collection.
[Collection(nameof(DesktopHostTests))]
public sealed class DesktopHostTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so a quality saved by one case is
    /// not there for the next.
    /// </summary>
    private readonly GameFolder folder = new();

    /// <summary>
    /// The two ways to end: a limit of 4 frames with no quit call, since the count starts at 1 and
    /// never equals 0, or no limit and a quit call in frame 3.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(null, 3)]
    public void The_run_ends_like_a_closed_window_with_one_quit_and_the_frame_on_disk(int? frames, int quitAt)
    {
        // Both runs end long before screenshot frame 100, so the file exists only if ending the
        // run writes the picture.
        var shot = folder.PathOf("shots", "frame.png");
        Probe? probe = null;
        new DesktopHost(new DesktopHostOptions
        {
            Runtime = TestRun.Options(folder),
            Width = 320,
            Height = 180,
            Frames = frames,
            ScreenshotPath = shot,
            ScreenshotFrame = 100,
        }, _ => probe = Boot(quitAt)).Run();

        Assert.NotNull(probe);
        Assert.Equal(1, probe.Quits);
        // The frame that calls for the quit is counted and must be the last: 3 frames for a quit
        // at 3.
        Assert.Equal(frames ?? quitAt, probe.Frames);
        var image = Raylib_cs.Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((320, 180), (image.Width, image.Height));
            // The middle of the 320 by 180 picture, where the box must appear.
            var centre = Raylib_cs.Raylib.GetImageColor(image, 160, 90);
            // Bounds instead of exact red leave room for shading.
            Assert.True(centre.R > 150 && centre.G < 90 && centre.B < 90, $"the centre of the frame is {centre}");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    [Theory]
    [InlineData(RenderQuality.Low, null)]
    [InlineData(RenderQuality.High, null)]
    [InlineData(null, 0)]
    [InlineData(null, 1)]
    [InlineData(null, null)]
    public void The_window_opens_at_the_quality_asked_for_else_at_the_saved_one_else_at_the_one_that_fits_the_renderer(
        RenderQuality? asked, int? saved)
    {
        if (saved is { } value)
        {
            File.WriteAllText(Path.Combine(folder.Directory, "settings.json"), $"{{\"{RenderQualitySetting.Key}\": {value}}}");
        }

        // Capturing starts before the host is built, so lines logged by its constructor count as
        // well.
        using var log = Log.Capture();
        var host = new DesktopHost(new DesktopHostOptions
        {
            Runtime = TestRun.Options(folder),
            Width = 160,
            Height = 90,
            Frames = 1,
            Quality = asked,
        }, _ => { });
        host.Run();

        // Asked, the driver names the quality that fits it in a line of its own.
        var fitting = log.Messages.SingleOrDefault(m => Enum.GetNames<RenderQuality>().Any(q => Regex.IsMatch(m, $@"\b{q}\b")));
        // The log line is read only when nothing was asked or saved, so it may be null in the
        // other cases. The word boundaries keep a quality's name from matching inside a longer
        // word.
        var expected = asked ?? (RenderQuality?)saved ?? (Regex.IsMatch(fitting!, $@"\b{RenderQuality.High}\b") ? RenderQuality.High : RenderQuality.Low);
        Assert.Equal(expected, host.Quality);
        Assert.Equal(asked == null && saved == null, fitting != null); // the driver is asked only when nothing was chosen
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Places the box 4 units along z from a camera left at its default position, so that it fills
    /// the centre of the view.
    /// </summary>
    private static Probe Boot(int quitAt)
    {
        new SceneObject("Camera").AddComponent<Camera>();
        var box = new SceneObject("Box");
        box.Transform.Position = new Vector3(0f, 0f, 4f);
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box();
        renderer.Material.Color = Color.Red;
        var probe = box.AddComponent<Probe>();
        probe.QuitAt = quitAt;
        return probe;
    }

    private sealed class Probe : Component
    {
        public int QuitAt { get; set; }
        public int Frames { get; private set; }
        public int Quits { get; private set; }

        protected override void OnFrame()
        {
            // Counts first and compares after, so QuitAt is a frame number starting from 1.
            if (++Frames == QuitAt)
            {
                App.Quit();
            }
        }

        protected override void OnAppQuit() => Quits++;
    }
}
