/*
 * Plays the booted game in a 640 by 360 window for 240 frames, then checks the log, the
 * fisherman's walk and a screenshot. The callback handed to the host boots the content and adds a
 * Driver, which works inside the game loop and pushes the stick. The test reads the Driver's Start
 * and Walked only once Run has returned, so the Driver carries the result from the loop to the
 * assertions.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Engine.Raylib;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Desktop;

/// <summary>The real game in a real window (a virtual screen on machines without one).</summary>
public sealed class DesktopGameTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_lake_is_drawn_and_the_fisherman_walks_by_his_stick()
    {
        Assert.True(DesktopHost.HasDisplay, "the desktop tests need a display; scripts/test starts a virtual one");
        var shot = folder.PathOf("shot.png");
        Driver? driver = null;
        // Both Frames and ScreenshotFrame are 240, so the picture is due on the last frame, after
        // 4 seconds of game time at 1/60 s each.
        new DesktopHost(new DesktopHostOptions
        {
            Runtime = TestRun.Options(folder),
            Width = 640,
            Height = 360,
            Frames = 240,
            FrameSeconds = 1f / 60f,
            ScreenshotPath = shot,
            ScreenshotFrame = 240,
        }, runtime =>
        {
            GameContent.Boot(runtime);
            var obj = new SceneObject("Driver");
            // The Driver must outlive scene loads, or a level loaded after boot would take it away
            // before it pushed the stick.
            obj.KeepAcrossSceneLoads();
            driver = obj.AddComponent<Driver>();
        }).Run();

        Assert.Empty(folder.Log.Errors);
        Assert.NotNull(driver?.Start);
        Assert.True(driver.Walked.X > 2f, $"walked {driver.Walked}");

        var image = Raylib_cs.Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((640, 360), (image.Width, image.Height));
            var colours = new HashSet<(int, int, int)>();
            for (var y = 0; y < image.Height; y += 8)
            {
                for (var x = 0; x < image.Width; x += 8)
                {
                    var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
                    // Dividing by 16 sorts each channel into 16 bands: 200 and 207 both give 12,
                    // so slight shading adds no group, and a blank frame gives just one.
                    colours.Add((c.R / 16, c.G / 16, c.B / 16));
                }
            }

            Assert.True(colours.Count > 12, $"the frame shows only {colours.Count} colour groups");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>Pushes the stick right once the level is up, as a player would.</summary>
    private sealed class Driver : Component
    {
        private Fisherman? fisherman;

        public Vector3? Start { get; private set; }
        public Vector3 Walked => fisherman == null || Start == null ? Vector3.Zero : fisherman.Transform.Position - Start.Value;

        protected override void OnFrame()
        {
            if (Clock.FrameCount < 60)
            {
                return;
            }

            fisherman ??= Scenes.FindFirst<Fisherman>();
            if (fisherman?.joystick == null)
            {
                return;
            }

            // Start is set once, before the first push, while the input is set again on each later
            // frame.
            Start ??= fisherman.Transform.Position;
            fisherman.joystick.Input = new Vector2(1f, 0f);
        }
    }
}
