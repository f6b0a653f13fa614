using System.Numerics;
using System.Text.Json;
using Tundrel.Engine;
using Tundrel.Tests.Looks;
using Tundrel.Tests.Support;
using VantorGames.Tundrel;
using VantorGames.Tundrel.Levels;
using VantorLibrary.Audio;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Economy;

/// <summary>The shops as Level 1 ships them, reached by the fisherman's own trigger relays.</summary>
public sealed class ShopsGameTests : IDisposable
{
    private readonly BootedLake lake = new();

    public void Dispose() => lake.Dispose();

    private static CurrencyManager Manager => CurrencyManager.Instance!;

    private static MainShopBrain.CurrencyConversionData Perch =>
        EconomyContent.MainShop.conversions.Single(c => c.x == CurrencyType.FISH_0);

    private static IEnumerable<SceneObject> Roots => Scenes.Loaded.SelectMany(s => s.Roots).Where(o => o.IsAlive());

    private void StandAt(Vector3 spot)
    {
        lake.Fisherman.Transform.Position = spot;
        lake.Run.Step(2);
    }

    private void Seconds(float seconds) => lake.Run.Step((int)MathF.Round(seconds * 60f));

    [Fact]
    public void Standing_at_the_hut_s_door_sells_batch_by_batch_and_each_batch_s_gold_lands_whole_with_its_icon()
    {
        var rate = Perch.rate;
        var gold = Manager.GetCount(CurrencyType.GOLD);
        var rises = new List<(float Time, int Gold)>();
        var purse = Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!.GetCurrency(CurrencyType.GOLD);
        purse.OnUpdate += () => rises.Add((Clock.Time, purse.Count));
        Manager.Add(2 * rate.X + 1, CurrencyType.FISH_0);

        StandAt(ShopStands.MainShopSpot);
        Seconds(2f * EconomyTuning.ExchangeCooldown + 0.1f);
        var soldBy = Clock.Time;

        Assert.Equal(1, Manager.GetCount(CurrencyType.FISH_0));
        Assert.Empty(rises); // fish down, a hop on the ice, gold up: seconds, not ticks
        Seconds(6f);

        Assert.Equal([gold + rate.Y, gold + 2 * rate.Y], rises.Select(r => r.Gold));
        Assert.True(rises[0].Time - soldBy > 2f, $"the first gold landed {rises[0].Time - soldBy} s after the sale");
        Assert.DoesNotContain(Roots, o => o.Name.Contains("World Icon", StringComparison.Ordinal));
        Assert.Empty(lake.Log.Errors);
    }

    [Fact]
    public void The_price_list_over_the_door_shows_what_one_batch_of_each_kind_fetches()
    {
        var list = Roots.SelectMany(r => r.GetComponentsInChildren<UIRect>(includeInactive: true)).Single(r => r.Name == SaleSign.Name);
        var lines = EconomyContent.MainShop.conversions.OrderBy(c => c.x).Select(c =>
        {
            var row = list.SceneObject.FindChild($"Rate {c.x}")!;
            var words = string.Join(" ", row.GetComponentsInChildren<UIText>(includeInactive: true).Select(t => t.Text));
            return $"{words} {row.GetComponentsInChildren<UIRect>(includeInactive: true).Count(r => r.Name is "Fish" or "Coin")}";
        });

        Assert.Equal(["5 = 10 2", "5 = 25 2", "5 = 60 2"], lines);
        Assert.False(list.SceneObject.ActiveSelf, "the list shows far from the shop");
        StandAt(ShopStands.MainShopSpot);
        Assert.True(list.SceneObject.ActiveSelf, "the list is out of sight at the shop");
    }

    /// <summary>Perch and trout in hand as he steps on the planks, and whether some stay with him once every whole batch is sold.</summary>
    [Theory]
    [InlineData(13, 0, true)]
    [InlineData(10, 0, false)]
    [InlineData(3, 7, true)]
    [InlineData(4, 0, true)]
    [InlineData(0, 0, false)]
    public void While_he_keeps_fish_too_few_for_a_batch_at_the_shop_the_list_says_they_sell_in_batches(int perch, int trout, bool kept)
    {
        Manager.Add(perch, CurrencyType.FISH_0);
        Manager.Add(trout, CurrencyType.FISH_1);
        var note = Roots.SelectMany(r => r.GetComponentsInChildren<PriceList>(includeInactive: true)).Single();

        StandAt(ShopStands.MainShopSpot);
        Seconds(4f * 2f * EconomyTuning.ExchangeCooldown + 0.2f);

        Assert.Equal((perch % 5, trout % 5), (Manager.GetCount(CurrencyType.FISH_0), Manager.GetCount(CurrencyType.FISH_1)));
        Assert.Equal(kept, note.NoteShown);
        Assert.Equal("Fish sell in batches of 5", note.note!.SceneObject.GetComponentInChildren<UIText>(includeInactive: true)!.Text);
        StandAt(Vector3.Zero);
        Seconds(0.1f);
        Assert.False(note.NoteShown, "the word stays once he has left the shop");
    }

    [Fact]
    public void Quitting_with_gold_in_flight_credits_it_before_the_last_save()
    {
        var rate = Perch.rate;
        var gold = Manager.GetCount(CurrencyType.GOLD);
        Manager.Add(rate.X, CurrencyType.FISH_0);
        StandAt(ShopStands.MainShopSpot);
        Seconds(EconomyTuning.ExchangeCooldown + 0.1f);
        Assert.Equal((0, gold), (Manager.GetCount(CurrencyType.FISH_0), Manager.GetCount(CurrencyType.GOLD)));

        lake.Run.Quit();

        var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppPaths.DataDirectory, "SO_Data", EconomyContent.CurrencyDataName + ".json")));
        var counts = saved.RootElement.GetProperty("Currencies").EnumerateArray().Select(c => c.GetProperty("count").GetInt32()).ToArray();
        Assert.Equal((gold + rate.Y, 0), (counts[(int)CurrencyType.GOLD], counts[(int)CurrencyType.FISH_0]));
    }

    [Fact]
    public void At_the_stall_the_panel_slides_in_a_number_key_buys_the_mop_and_a_mouse_click_the_drill()
    {
        var mop = FishingContent.Mop;
        var drill = FishingContent.Driller;
        Manager.Add(mop.Cost + drill.Cost - Manager.GetCount(CurrencyType.GOLD), CurrencyType.GOLD);
        var panel = Roots.SelectMany(r => r.GetComponentsInChildren<ShopPanel>(includeInactive: true)).Single(p => p.Name == ShopStands.ToolShopPanel);
        Assert.False(panel.IsOpen);

        StandAt(LakeLayouts.Starter.ToolShop.Position);
        Assert.True(panel.IsOpen);
        var cells = panel.SceneObject.GetComponentsInChildren<ShopCell>();
        Assert.Equal(["Ice drill", "Mop"], cells.Select(c => c.titleText!.Text));

        lake.Run.Input.SetKey(Key.Digit2, true);
        lake.Run.Step(1);
        lake.Run.Input.SetKey(Key.Digit2, false);
        Seconds(0.5f);
        Assert.Equal((1, drill.Cost), (mop.Level, Manager.GetCount(CurrencyType.GOLD)));
        Assert.Equal(Vector3.One, lake.Fisherman.machine!.Mop!.Transform.LocalScale);
        Assert.Equal($"LVL.1 {mop.Cost}", $"{cells[1].levelText!.Text} {cells[1].priceText!.Text}");

        var button = cells[0].Button!.GetComponent<UIRect>()!.ScreenRect.Center;
        lake.Run.Input.SetPointerPosition(button);
        lake.Run.Input.SetPointerButton(0, true);
        lake.Run.Step(2);
        lake.Run.Input.SetPointerButton(0, false);
        lake.Run.Step(2);
        Assert.Equal((1, 0), (drill.Level, Manager.GetCount(CurrencyType.GOLD)));
        Seconds(0.5f);
        Assert.Equal((Vector3.One, Vector3.Zero), (lake.Fisherman.machine.Driller!.Transform.LocalScale, lake.Fisherman.machine.Mop.Transform.LocalScale));
        VectorAssert.Near(LakeLayouts.Starter.ToolShop.Position, lake.Fisherman.Transform.Position, 0.05f); // the click did not steer him

        // The drill held up at the stall shows its hold button; held there, it drills nothing and stays quiet.
        var device = Assert.IsType<NullAudioDevice>(Assert.IsType<AudioMixer>(lake.Run.Runtime.Audio).Output);
        Assert.True(Roots.Single(o => o.Name == DrillCanvas.Name).ActiveSelf);
        lake.Run.Input.SetKey(DrillCanvas.HoldKey, true);
        Seconds(0.5f);
        Assert.False(device.IsPlaying("drill"));
        lake.Run.Input.SetKey(DrillCanvas.HoldKey, false);

        StandAt(Vector3.Zero); // back on his first plot, where work picks up again
        Assert.False(panel.IsOpen);
        Seconds(0.5f);
        Assert.Equal(Vector3.Zero, lake.Fisherman.machine.Driller.Transform.LocalScale); // he put the drill down
        Assert.IsType<IceCleaningState>(lake.Fisherman.machine.CurrentState);
        Assert.Empty(lake.Log.Errors);
    }
}
