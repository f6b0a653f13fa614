/*
 * Checks the values looping tweens pass through and when they complete. xUnit builds a new
 * instance per test, so each has its own TestRun, which Dispose ends. A test creates a tween whose
 * setter stores the value in a local, advances the run's Runtime by a set time, then compares that
 * local and a completion count.
 */
namespace Tundrel.Engine.Tests.Tweening;

public sealed class TweenLoopTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so eight steps add up to one loop without drift.
    /// </summary>
    private const float Step = 0.125f;
    private readonly TestRun run = new();


    public void Dispose() => run.Dispose();

    // A linear 0 -> 1 tween of 1 s per loop, sampled at 1.5 s and at the end of its loops.
    [Theory]
    [InlineData(LoopType.Restart, 2, 0.5f, 1f)]
    [InlineData(LoopType.Restart, 3, 0.5f, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0.5f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 0.5f, 1f)]
    [InlineData(LoopType.Incremental, 3, 1.5f, 3f)]
    public void Counted_loops_pass_the_expected_values_and_complete_once(LoopType type, int loops, float at1_5, float atEnd)
    {
        var value = 0f;
        var completed = 0;
        var tween = Tween.Float(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnComplete(() => completed++);

        // 1.5 s is halfway into the second loop: Restart gives 0.5, Yoyo 1 - 0.5, Incremental 1 +
        // 0.5.
        run.Runtime.Run(12, Step);
        Assert.Equal(at1_5, value, 5);
        Assert.Equal(0, completed);

        // Runs 1.5 s beyond the last loop, so a second completion would show up in the count.
        run.Runtime.Run(8 * loops, Step);
        Assert.Equal(atEnd, value, 5);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Yoyo_eases_back_along_the_mirrored_curve()
    {
        var value = 0f;
        Tween.Float(0f, 1f, 1f, v => value = v).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);

        run.Runtime.Run(10, Step); // 1.25 s: a quarter into the way back
        // The way back mirrors time, giving 0.75² = 0.5625; easing the return afresh would give 1
        // - 0.25² = 0.9375.
        Assert.Equal(EaseCurves.Evaluate(Ease.InQuad, 0.75f), value, 5);
    }

    [Fact]
    public void Endless_loops_never_complete_and_Complete_ends_the_current_loop()
    {
        var value = 0f;
        var completed = 0;
        var tween = Tween.Float(0f, 2f, 1f, v => value = v).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental)
            .OnComplete(() => completed++);

        run.Runtime.Run(82, Step); // 10.25 s
        Assert.True(tween.IsPlaying);
        // Ten finished loops add 2 each and a quarter of the eleventh adds 0.5; Complete then ends
        // that loop at 22.
        Assert.Equal(20.5f, value, 4);
        Assert.Equal(0, completed);

        tween.Complete();
        Assert.Equal(22f, value, 4);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_long_frame_crosses_several_loops_at_once()
    {
        var value = 0f;
        Tween.Float(0f, 1f, 0.1f, v => value = v).SetEase(Ease.Linear).SetLoops(-1);

        // One tick of 0.25 s spans two whole 0.1 s loops and half of the third.
        run.Runtime.Tick(0.25f);
        Assert.Equal(0.5f, value, 3);
    }
}
