/*
 * Tests StandView on single stands, with no lake or game content loaded. Stand builds an object
 * with a shop, a collider and the view, and each test gives the shop just the data its question
 * needs: employee brains for the cheapest offer, exchanges for the sale batch, and none for
 * counting openings. The results are then read from the view's properties without stepping the
 * run.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.View;
using VantorLibrary.VCurrency;
using Exchange = MainShopBrain.CurrencyConversionData;

namespace Tundrel.Tests.View;

/// <summary>What a stand shows of its offers and of his visits, on stands built bare.</summary>
public sealed class StandViewTests : IDisposable
{
    /// <summary>
    /// Holds the runtime in which the bare stands are built; it is made before each test and
    /// disposed after it.
    /// </summary>
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    private static StandView Stand<T>(Action<T> setUp)
        where T : Shop, new()
    {
        // The object stays off until the shop has its data and the collider and view are attached,
        // so the view first goes active on a complete stand. Switching it on earlier would let it
        // start with half of that.
        var obj = new SceneObject(typeof(T).Name);
        obj.SetActive(false);
        setUp(obj.AddComponent<T>());
        obj.AddComponent<BoxCollider>();
        var view = obj.AddComponent<StandView>();
        obj.SetActive(true);
        return view;
    }

    /// <summary>
    /// The level is the index of the next price in the costs, and a 0 there marks the last level.
    /// Hand(1, 10, 30, 0) therefore asks 30, while Hand(1, 10, 0) has nothing left to sell.
    /// </summary>
    private static EmployeeBrain Hand(int level, params int[] costs) => new() { costs = costs, Level = level };

    /// <summary>Hands as (level, cost table): what the cheapest offer left is.</summary>
    public static TheoryData<string, EmployeeBrain[], int?> Hands => new()
    {
        { "the lowest price of all", [Hand(0, 50, 80, 0), Hand(1, 10, 30, 0)], 30 },
        { "one at its last level is passed over, however cheap", [Hand(0, 50, 80, 0), Hand(1, 10, 0)], 50 },
        { "every one at its last level", [Hand(2, 50, 80, 0), Hand(0, 0)], null },
        { "no hands at all", [], null },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void The_cheapest_offer_is_the_lowest_price_not_yet_at_its_last_level(string moment, EmployeeBrain[] hands, int? cheapest)
    {
        // A bare stand: only the hands' brains make its offers.
        var stand = Stand<EmployeeShop>(shop => shop.slots = hands.Select(h => new EmployeeSlot(null!, h, null!, null!)).ToArray());

        Assert.True(stand.CheapestOffer == cheapest, $"{moment}: {stand.CheapestOffer}");
    }

    [Fact]
    public void A_sale_takes_the_fewest_fish_that_any_of_the_main_shop_s_exchanges_for_gold_asks()
    {
        // Only the first and last entries qualify, asking 8 and 3 fish, so the batch is 3.
        // Counting the zero entry would give 0, and counting the purchase with gold would give 1.
        Exchange[] exchanges =
        [
            new(new Vector2Int(8, 10), CurrencyType.FISH_0, CurrencyType.GOLD),
            null!,
            new(new Vector2Int(0, 5), CurrencyType.FISH_1, CurrencyType.GOLD), // asks nothing: never paid
            new(new Vector2Int(1, 1), CurrencyType.GOLD, CurrencyType.FISH_0), // not a sale of fish
            new(new Vector2Int(3, 9), CurrencyType.FISH_2, CurrencyType.GOLD),
        ];
        var seller = Stand<MainShop>(shop => shop.brain = new MainShopBrain { conversions = exchanges });
        var tools = Stand<ToolShop>(_ => { });

        // The main shop has a batch but no offer to buy, hence the null; the tool shop below has
        // no exchanges, hence 0.
        Assert.Equal((3, null), (seller.SaleBatch, seller.CheapestOffer));
        Assert.Equal(0, tools.SaleBatch);
    }

    [Fact]
    public void Each_opening_of_its_panel_counts_once_and_none_while_the_stand_is_off()
    {
        var stand = Stand<ToolShop>(_ => { });
        Assert.Equal(0, stand.Opened);

        stand.Shop.OnInteractEnter(null);
        stand.SceneObject.SetActive(false);
        stand.Shop.OnInteractEnter(null);
        stand.SceneObject.SetActive(true);
        stand.Shop.OnInteractEnter(null);

        // The first and third visits count. The second falls while the object is off, and
        // switching it on again neither resets the count nor adds to it.
        Assert.Equal(2, stand.Opened);
    }
}
