using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Core;

/// <summary>The engine's lists with holes: after any churn they hold what is in them, no more, in order.</summary>
public class ChurnListTests
{
    private sealed class Item : ISlotted
    {
        public int Slot { get; set; } = -1;
    }

    private sealed class Plain : Component
    {
    }

    // Twenty rounds of adding a hundred and taking nine in ten away again; returns the ones kept, in order.
    private static List<T> Churn<T>(Func<T> make, Action<T> add, Action<T> remove)
    {
        var kept = new List<T>();
        for (var round = 0; round < 20; round++)
        {
            var added = Enumerable.Range(0, 100).Select(_ => make()).ToList();
            added.ForEach(add);
            for (var i = 0; i < added.Count; i++)
            {
                if (i % 10 == 0)
                {
                    kept.Add(added[i]);
                }
                else
                {
                    remove(added[i]);
                }
            }
        }

        return kept;
    }

    [Fact]
    public void A_slot_list_closes_its_holes_in_order_however_much_churns()
    {
        var list = new SlotList<Item>();
        var kept = Churn(() => new Item(), list.Add, list.Remove);

        Assert.Equal(kept, list.ToArray());
        Assert.Equal(kept.Count, list.Count);
        Assert.All(kept, item => Assert.True(list.Contains(item)));

        kept.ForEach(list.Remove);
        Assert.Empty(list);
    }

    [Fact]
    public void A_hook_list_walks_only_what_is_listed_after_churn()
    {
        var list = new ComponentList(0);
        var kept = Churn<Component>(() => new Plain(), list.Add, list.Remove);

        var n = list.BeginWalk();
        var walked = Enumerable.Range(0, n).Select(i => list[i]!).ToList();
        list.EndWalk();
        Assert.Equal(kept, walked);

        kept.ForEach(list.Remove);
        Assert.Equal(0, list.BeginWalk());
        list.EndWalk();
    }
}
