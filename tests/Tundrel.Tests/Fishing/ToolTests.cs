/*
 * Checks the mop and drill of a fully built fisherman: how they appear and disappear, and how
 * their level changes stroke, model and sound. Showing and hiding scale the tool over several
 * physics steps, while the drill's canvas and spray switch at once. A level change takes two
 * calls, Upgrade on the shared data and then OnUpgrade on the tool.
 */
using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Fishing;

public class ToolTests : IDisposable
{
    private readonly FishingRun fishing = new();

    public void Dispose() => fishing.Dispose();

    private static Fisherman Fisherman() => LakeLevel.BuildFisherman(new SceneObject("Joystick").AddComponent<Joystick>(), Vector3.Zero);

    [Fact]
    public void A_second_show_or_hide_completes_the_first_and_the_drill_takes_its_canvas_and_spray_along()
    {
        var driller = Fisherman().machine!.Driller!;
        var canvas = new SceneObject("Canvas");
        canvas.SetActive(false);
        driller.canvas = canvas;
        fishing.Run.FixedSteps(1);
        var shown = new List<bool>();
        driller.OnActivation.Add(shown.Add);

        driller.SetActive(true);
        Assert.True(canvas.ActiveSelf);
        Assert.False(driller.snowFracVFX!.ActiveSelf);
        driller.SetVFX(true);
        // Two steps leave the scale strictly between 0 and 1, so the hide below interrupts a show
        // still under way.
        fishing.Run.FixedSteps(2);
        Assert.InRange(driller.Transform.LocalScale.X, 0.01f, 0.99f);

        driller.SetActive(false); // the show jumps to its end first
        Assert.Equal(Vector3.One, driller.Transform.LocalScale);
        Assert.False(canvas.ActiveSelf);
        Assert.False(driller.snowFracVFX.ActiveSelf);
        fishing.Run.FixedSteps(30);
        Assert.Equal(Vector3.Zero, driller.Transform.LocalScale);
        // One event for each call: finishing the show early raises no extra one.
        Assert.Equal([true, false], shown);
    }

    [Fact]
    public void Levels_pick_the_mop_width_the_model_and_the_drill_pitch()
    {
        var fisherman = Fisherman();
        var mop = fisherman.machine!.Mop!;
        var driller = fisherman.machine.Driller!;
        var mopModels = mop.GetComponent<ToolModelUpdater>()!;
        fishing.Run.FixedSteps(1);

        FishingContent.Mop.Upgrade();
        mop.OnUpgrade(FishingContent.Mop.Level);
        mop.SetActive(true);
        Assert.Equal(FishingContent.Mop.Sizes[1], mop.painter!.radius);
        Assert.Equal([false, true, false, false, false], mopModels.models.Select(m => m.ActiveSelf));
        // An index just past the last model matches none, so all of them are switched off.
        mopModels.OnUpdate(mopModels.models.Length);
        Assert.DoesNotContain(mopModels.models, m => m.ActiveSelf);

        var sound = driller.GetComponent<DrillerSoundUpdater>()!;
        // A one-level table makes the 3 s cycle the current one, and the pitch for it is 2.
        sound.data = new DrillerData([3f]) { costs = [1] };
        sound.OnUpdate();
        Assert.Equal(2f, sound.source!.Pitch);
    }
}
