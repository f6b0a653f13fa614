/*
 * Checks that Cultures.TakePlayerCulture returns the culture in force before the call and leaves
 * the invariant culture in its place, also on a thread started afterwards.
 */
using System.Globalization;

namespace Tundrel.App.Tests;

public class CulturesTests
{
    [Fact]
    public void The_players_culture_is_kept_for_the_game_and_the_process_runs_invariant()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("de-DE");

        var player = Cultures.TakePlayerCulture();
        (CultureInfo, CultureInfo) onAnotherThread = default;
        var thread = new Thread(() => onAnotherThread = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture));
        thread.Start();
        // Joining first makes sure the other thread has stored its pair before it is compared.
        thread.Join();

        Assert.Equal("de-DE", player.Name);
        Assert.Equal(",", player.NumberFormat.NumberDecimalSeparator);
        Assert.Same(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
        Assert.Same(CultureInfo.InvariantCulture, CultureInfo.CurrentUICulture);
        Assert.Equal((CultureInfo.InvariantCulture, CultureInfo.InvariantCulture), onAnotherThread);
        // Under de-DE this would give "1,5".
        Assert.Equal("1.5", 1.5f.ToString());
    }
}
