/*
 * Checks the shuffle, Bezier, Stackfield and Vector3Collection helpers. Shuffling and random
 * points use shared random state, so those tests open a TestRun first. Two of them also seed
 * GameRandom, so that a System.Random with the same seed can count or predict its draws.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;

namespace Tundrel.Tests.Framework;

public class UtilitiesTests
{
    /// <summary>The next draw of the shared generator, compared with a generator of the same seed after some draws.</summary>
    private static int DrawsSoFar(int seed)
    {
        // This draw moves the shared generator on, so a second call would count one more.
        var next = GameRandom.Range(0, int.MaxValue);
        var reference = new Random(seed);
        for (var draws = 0; draws < 100; draws++)
        {
            // Each earlier draw uses up one value whatever its range, so a match after k misses
            // means k draws were made. The limit of 100 turns a mismatch into an error instead of
            // an endless loop.
            if (reference.Next(0, int.MaxValue) == next)
            {
                return draws;
            }
        }

        throw new InvalidOperationException("The generator was not drawn from in the expected way.");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    public void Shuffle_draws_n_minus_one_numbers_and_keeps_every_item(int n)
    {
        using var run = new TestRun();
        GameRandom.Seed(77);
        var items = Enumerable.Range(0, n).ToList();

        items.Shuffle();

        // Sorting first ignores the new order but still exposes a lost or doubled item.
        Assert.Equal(Enumerable.Range(0, n), items.Order());
        // Nine items take 8 draws; Max keeps the empty list at 0 instead of -1.
        Assert.Equal(Math.Max(0, n - 1), DrawsSoFar(77));
    }

    [Fact]
    public void Shuffle_of_two_swaps_exactly_when_the_draw_is_one()
    {
        using var run = new TestRun();
        for (var seed = 0; seed < 20; seed++)
        {
            GameRandom.Seed(seed);
            var items = new[] { "a", "b" };
            items.Shuffle();
            // The upper bound is exclusive, so the draw is 0 or 1.
            var swap = new Random(seed).Next(0, 2) == 1;
            Assert.Equal(swap ? ["b", "a"] : new[] { "a", "b" }, items);
        }
    }

    [Fact]
    public void Shuffle_reaches_every_order_of_three()
    {
        using var run = new TestRun();
        var orders = new HashSet<string>();
        for (var i = 0; i < 200; i++)
        {
            var items = new List<char> { 'a', 'b', 'c' };
            items.Shuffle();
            orders.Add(new string(items.ToArray()));
        }

        // Three items have 3 * 2 * 1 = 6 orders. If they are equally likely, 200 tries miss one
        // with a chance of about 6 * (5/6)^200, which is negligible.
        Assert.Equal(6, orders.Count);
    }

    /// <summary>
    /// At 0.5 the weights are 0.25, 0.5 and 0.25, so x is 0.5 * 2 + 0.25 * 6 = 2.5. The rows with
    /// -1 and 3 show that t is clamped to 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.5f, 2.5f, 2f, 1f)]
    [InlineData(1f, 6f, 0f, 2f)]
    [InlineData(3f, 6f, 0f, 2f)]
    public void Bezier_points_run_from_the_first_to_the_last_control_point(float t, float x, float y, float z)
    {
        Vector3 p0 = new(0f, 0f, 0f), p1 = new(2f, 4f, 1f), p2 = new(6f, 0f, 2f);

        Assert.Equal(new Vector3(x, y, z), Bezier.GetBezierPoint(p0, p1, p2, t));
        Assert.Equal(new Vector3(x, y, z), Bezier.GetQuadraticPoint(p0, p1, p2, t));
    }

    [Fact]
    public void Stackfield_holds_each_item_once_in_the_order_added()
    {
        var field = new Stackfield<string>();
        field.Add("b");
        field.Add("a");
        field.Add("b");
        field.Remove("absent");

        // The second "b" is ignored and the first keeps its place; removing an absent item changes
        // nothing.
        Assert.Equal(["b", "a"], field.items);
        field.Remove("b");
        Assert.Equal(["a"], field.items);
        field.Clear();
        Assert.Empty(field.items);
    }

    [Fact]
    public void Vector3Collection_hands_out_its_points_and_Set_moves_them_along_z()
    {
        using var run = new TestRun();
        var points = new Vector3Collection { collection = [new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f)] };
        var drawn = Enumerable.Range(0, 100).Select(_ => points.GetRandom()).Distinct().ToList();

        Assert.Equal(3, drawn.Count);
        Assert.All(drawn, p => Assert.Contains(p, points.collection));
        points.Set();
        points.Set();
        // The two calls add up to 16 on z, so 0 becomes 16 and 1 becomes 17, while x and y stay.
        Assert.Equal([new(1f, 0f, 16f), new(0f, 1f, 16f), new(0f, 0f, 17f)], points.collection);
        // With no points to pick from, it throws rather than returning a default vector.
        Assert.Throws<InvalidOperationException>(() => new Vector3Collection().GetRandom());
    }
}
