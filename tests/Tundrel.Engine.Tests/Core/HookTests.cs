/*
 * Pins down what Hook.Invoke does when a target changes the target list while it runs. An invoke
 * calls the targets present when it began; adds and removals show from the next invoke on.
 */
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Core;

public class HookTests
{
    [Fact]
    public void A_target_that_removes_itself_or_adds_another_leaves_the_rest_of_the_invoke_as_it_began()
    {
        var calls = new List<string>();
        var hook = new Hook();
        Action late = () => calls.Add("late");
        // Declared before it is assigned so that the lambda can name itself in Remove.
        Action once = null!;
        once = () =>
        {
            calls.Add("once");
            hook.Remove(once);
        };
        hook.Add(once);
        hook.Add(() =>
        {
            calls.Add("adder");
            if (!calls.Contains("late"))
            {
                hook.Add(late);
            }
        });
        hook.Add(() => calls.Add("last"));

        hook.Invoke();
        Assert.Equal(["once", "adder", "last"], calls);

        // Clearing the list makes adder add late again in the second invoke, yet late is heard
        // just once there, from the first add.
        calls.Clear();
        hook.Invoke();
        Assert.Equal(["adder", "last", "late"], calls);
    }

    [Fact]
    public void A_target_that_removes_the_next_one_does_not_skip_the_one_after_it()
    {
        var calls = new List<int>();
        var hook = new Hook<int>();
        Action<int> second = v => calls.Add(v * 2);
        hook.Add(v =>
        {
            calls.Add(v);
            hook.Remove(second);
        });
        hook.Add(second);
        hook.Add(v => calls.Add(v * 3));

        hook.Invoke(1);
        hook.Invoke(10);

        // The first invoke still calls second (1 * 2) although it was removed just before its
        // turn; the second gives 10 and 10 * 3.
        Assert.Equal([1, 2, 3, 10, 30], calls);
        Assert.Equal(2, hook.Count);
    }
}
