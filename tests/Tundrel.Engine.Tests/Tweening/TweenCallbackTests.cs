/*
 * Checks what callbacks may do to tweens while the run is updating them: create, kill, complete,
 * restart or throw. Each test steps its own run by a fixed 0.125 seconds, an exact binary
 * fraction, so the frame on which something happens can be counted.
 */
namespace Tundrel.Engine.Tests.Tweening;

public sealed class TweenCallbackTests : IDisposable
{
    private const float Step = 0.125f;
    private readonly TestRun run = new();


    public void Dispose() => run.Dispose();

    [Fact]
    public void Tweens_made_in_a_callback_start_next_frame_and_chains_run_in_order()
    {
        var order = new List<string>();
        var second = 0f;
        Tween.DelayedCall(0.25f, () =>
        {
            order.Add("first");
            Tween.Float(0f, 1f, 0.25f, v => second = v).SetEase(Ease.Linear).OnComplete(() => order.Add("second"));
            Assert.Equal(0f, second);
        });

        run.Runtime.Run(2, Step);
        Assert.Equal(["first"], order);
        Assert.Equal(0f, second);

        // The delay ended on frame 2, so the new tween gets its first step here: 0.125 of 0.25
        // seconds is 0.5.
        run.Runtime.Run(1, Step);
        Assert.Equal(0.5f, second);
        run.Runtime.Run(1, Step);
        Assert.Equal(["first", "second"], order);
    }

    [Fact]
    public void Killing_tweens_from_callbacks_stops_them_on_the_spot()
    {
        var victimUpdates = 0;
        var selfUpdates = 0;
        var completed = 0;
        Tween? self = null;
        Tween? victim = null;
        // This tween is created first and so updates first, which lets it kill the victim before
        // the victim's first update. Neither kill may fire a completion callback.
        self = Tween.Float(0f, 1f, 1f, _ => { }).OnUpdate(() =>
        {
            selfUpdates++;
            victim!.Kill();
            self!.Kill();
        }).OnComplete(() => completed++);
        victim = Tween.Float(0f, 1f, 1f, _ => { }).OnUpdate(() => victimUpdates++).OnComplete(() => completed++);

        run.Runtime.Run(20, Step);

        Assert.Equal(1, selfUpdates);
        Assert.Equal(0, victimUpdates);
        Assert.Equal(0, completed);
        Assert.Equal(0, run.Runtime.Tweens.Count);
    }

    [Fact]
    public void Completing_or_restarting_from_a_callback_fires_on_complete_once_per_end()
    {
        var completed = 0;
        Tween? tween = null;
        // Completing from within the update must not lead to a second completion when that same
        // update returns.
        tween = Tween.Float(0f, 1f, 1f, _ => { }).OnUpdate(() => tween!.Complete()).OnComplete(() => completed++);
        run.Runtime.Run(3, Step);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);

        var rounds = 0;
        Tween? again = null;
        again = Tween.Float(0f, 1f, 0.25f, _ => { }).OnComplete(() =>
        {
            // Rounds one and two restart the tween and the third lets it end. Three rounds of 0.25
            // seconds take 6 steps, well within the 20.
            if (++rounds < 3)
            {
                again!.Restart();
            }
        });
        run.Runtime.Run(20, Step);
        Assert.Equal(3, rounds);
        Assert.False(again.IsActive);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_kills_only_its_own_tween()
    {
        var survivor = 0f;
        var broken = Tween.Float(0f, 1f, 1f, _ => throw new InvalidOperationException("boom"));
        // The survivor comes after the broken tween, so reaching 0.5 after 4 steps shows that the
        // throw didn't cut the frame short.
        Tween.Float(0f, 1f, 1f, v => survivor = v).SetEase(Ease.Linear);

        run.Runtime.Run(4, Step);

        Assert.False(broken.IsActive);
        Assert.Equal(0.5f, survivor);
        // One entry in four frames means the broken tween was not run again after its first throw.
        Assert.Single(run.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
    }
}
