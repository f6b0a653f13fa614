using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Employees;

/// <summary>The shipped Level 1, headless: an employee hired for a plot of the first ring works it by itself.</summary>
public class EmployeeGameTests : IDisposable
{
    private readonly string directory = TestRun.NewDataDirectory();
    private readonly LogCapture log = Log.Capture();

    public void Dispose()
    {
        log.Dispose();
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    private HeadlessHost Boot()
    {
        var host = new HeadlessHost(new RuntimeOptions { DataDirectory = directory }, GameContent.Boot);
        host.Step(10);
        return host;
    }

    private static SceneObject Root(string name) => Scenes.GetByName("Level 1")!.Roots.Single(o => o.Name == name);

    private static IceLand Plot(int slot)
    {
        var (column, row) = EmployeeContent.PlotsOf(1)[slot];
        return Root("Plots").FindChild($"Plot {column}_{row}")!.GetComponent<IceLand>()!;
    }

    private static Employee Worker(int slot) => Root($"Employee {slot}").GetComponent<Employee>()!;

    private static List<Fish> FishOnTheLake() => Scenes.GetByName("Level 1")!.Roots.Select(o => o.GetComponent<Fish>()).OfType<Fish>().ToList();

    private static void StepUntil(HeadlessHost host, Func<bool> done, float seconds, string what)
    {
        for (var i = 0; i < seconds * 60 && !done(); i++)
        {
            host.Step(1);
        }

        Assert.True(done(), what);
    }

    /// <summary>Pays for the plot of a slot the way standing on it does, then waits out its pop.</summary>
    private static void Buy(HeadlessHost host, IceLand plot)
    {
        CurrencyManager.Instance!.Add(plot.Price, CurrencyType.GOLD);
        StepUntil(host, () => { plot.OnPaying(); return plot.brain!.isUnlocked; }, 30f, "the plot is paid off");
        host.Step(90);
    }

    private static void Hire(int slot)
    {
        var worker = Worker(slot);
        worker.SceneObject.SetActive(true);
        worker.Enabled = true;
        worker.Initializing(Plot(slot));
    }

    [Fact]
    public void A_hired_employee_sweeps_its_plot_digs_a_hole_leaves_the_fish_and_starts_again_after_the_reload()
    {
        using var host = Boot();
        var plot = Plot(0);
        Buy(host, plot);
        var worker = Worker(0);
        Assert.False(worker.SceneObject.ActiveSelf);

        Hire(0);
        Assert.IsType<EmployeeIdleState>(worker.machine!.CurrentState);
        Assert.Equal(PlotWork.CheckersPerSide * PlotWork.CheckersPerSide, worker.cleaningPoints.Length);
        host.Step(1);
        Assert.IsType<EmployeeCleaningState>(worker.machine.CurrentState);

        StepUntil(host, () => worker.machine.CurrentState is EmployeeDrillingState, 40f, "its contacts sweep every check point");
        Assert.Equal(100f, plot.GetCleaningPercent());
        StepUntil(host, () => plot.state == IceLandState.HOLED, 20f, "it drills at the centre and digs");
        Assert.IsType<EmployeeIdleState>(worker.machine.CurrentState);
        Assert.Contains("Land will be reload.", log.Messages);

        var before = CurrencyManager.Instance!.GetCount(CurrencyType.FISH_0);
        host.Step((int)(FishingContent.Holes.lifetime * 60));
        var fish = FishOnTheLake();
        Assert.NotEmpty(fish);
        Assert.All(fish, f => Assert.False(f.IsInteracted)); // left on the ice for the player
        Assert.Equal(before, CurrencyManager.Instance.GetCount(CurrencyType.FISH_0));

        StepUntil(host, () => plot.state == IceLandState.CLEAR, 20f, "the plot reloads");
        Assert.Equal(0f, plot.GetCleaningPercent());
        host.Step(1);
        Assert.IsType<EmployeeCleaningState>(worker.machine.CurrentState);
    }
}
