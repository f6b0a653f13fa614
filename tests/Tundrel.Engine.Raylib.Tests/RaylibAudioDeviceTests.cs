using System.Globalization;

namespace Tundrel.Engine.Raylib.Tests;

// The sound device is one per process, like the window.
[Collection(nameof(DesktopHostTests))]
public sealed class RaylibAudioDeviceTests
{
    [Fact]
    public void Opening_says_in_one_line_whether_there_is_sound_and_closing_twice_is_harmless()
    {
        using var run = new TestRun();
        var device = RaylibAudioDevice.Open();
        try
        {
            // A machine without sound is no fault: a plain line, not a warning.
            var line = Assert.Single(run.Log.Entries);
            Assert.Equal(LogLevel.Info, line.Level);
            if (device is SoftwareAudioDevice mixer)
            {
                Assert.Contains(mixer.SampleRate.ToString(CultureInfo.InvariantCulture), line.Message);
            }
            else
            {
                Assert.IsType<NullAudioDevice>(device);
            }
        }
        finally
        {
            RaylibAudioDevice.Close();
            RaylibAudioDevice.Close();
        }
    }
}
