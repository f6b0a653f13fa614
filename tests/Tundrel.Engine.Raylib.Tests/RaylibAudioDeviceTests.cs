namespace Tundrel.Engine.Raylib.Tests;

// The sound device is one per process, like the window.
[Collection(nameof(DesktopHostTests))]
public sealed class RaylibAudioDeviceTests
{
    [Fact]
    public void Opening_says_in_one_line_whether_there_is_sound_and_closing_twice_is_harmless()
    {
        using var run = new TestRun();
        using var log = Log.Capture();
        var device = RaylibAudioDevice.Open();
        try
        {
            var line = Assert.Single(log.Messages, m => m.Contains("ound device"));
            if (device is SoftwareAudioDevice mixer)
            {
                Assert.Equal($"Sound device open: {mixer.SampleRate} Hz, mixed on the sound card's own thread.", line);
            }
            else
            {
                Assert.IsType<NullAudioDevice>(device);
                Assert.Equal("No sound device: the game runs silently.", line);
            }
        }
        finally
        {
            RaylibAudioDevice.Close();
            RaylibAudioDevice.Close();
        }
    }
}
