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

    [Fact]
    public void A_slot_list_closes_its_holes_in_order_however_much_churns()
    {
        var list = new SlotList<Item>();
        var kept = new List<Item>();
        for (var round = 0; round < 20; round++)
        {
            var added = Enumerable.Range(0, 100).Select(_ => new Item()).ToList();
            added.ForEach(list.Add);
            for (var i = 0; i < added.Count; i++)
            {
                if (i % 10 == 0)
                {
                    kept.Add(added[i]);
                }
                else
                {
                    list.Remove(added[i]);
                }
            }
        }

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
        var kept = new List<Component>();
        for (var round = 0; round < 20; round++)
        {
            var added = Enumerable.Range(0, 100).Select(_ => (Component)new Plain()).ToList();
            added.ForEach(list.Add);
            for (var i = 0; i < added.Count; i++)
            {
                if (i % 10 == 0)
                {
                    kept.Add(added[i]);
                }
                else
                {
                    list.Remove(added[i]);
                }
            }
        }

        var n = list.BeginWalk();
        var walked = Enumerable.Range(0, n).Select(i => list[i]!).ToList();
        list.EndWalk();
        Assert.Equal(kept, walked);

        kept.ForEach(list.Remove);
        Assert.Equal(0, list.BeginWalk());
        list.EndWalk();
    }
}
