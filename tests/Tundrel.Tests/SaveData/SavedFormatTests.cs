/*
 * Pins down the text an asset is saved as and what reading such text does to an asset that already
 * holds values. The tests call Save and LoadOwerwrite on single assets, without the serializer
 * scene. Round trips save, Restart the run to get fresh assets with default values, then load and
 * compare. The other loading tests write a file by hand and check what it replaces, what it leaves
 * alone and what it warns about.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.SaveData;

public class SavedFormatTests
{
    /// <summary>
    /// One static instance, registered as it is and not through a factory, so it stays the same
    /// object across a Restart and can be checked with Assert.Same.
    /// </summary>
    private static readonly Template Hole = new("Hole", _ => { });

    /// <summary>
    /// A and B share a type so that they can refer to each other. Hole has another type, which also
    /// makes it a known name that does not fit an asset field.
    /// </summary>
    private static void Boot()
    {
        EconomyContent.Register();
        Assets.Register("A", () => new SampleAsset());
        Assets.Register("B", () => new SampleAsset());
        Assets.Register("Hole", Hole);
    }

    /// <summary>
    /// Gives the same object for a name until the run restarts, and a new one with default values
    /// after that.
    /// </summary>
    private static SampleAsset Load(string name) => Assets.Load<SampleAsset>(name)!;

    [Fact]
    public void Currency_data_is_written_as_one_compact_object_with_count_then_type()
    {
        using var run = new TestRun(EconomyContent.Register);
        var data = Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!;
        data.GetCurrency(CurrencyType.FISH_2).Add(7);
        data.Save();

        // Compared as a whole string, so a new field, another key order or a raised save version
        // fails here. The 50 is the gold a new game starts with.
        Assert.Equal("{\"saveVersion\":3,\"Currencies\":[{\"count\":50,\"type\":0},{\"count\":0,\"type\":1},{\"count\":0,\"type\":2},{\"count\":7,\"type\":3}]}",
            File.ReadAllText(run.SaveFile("CurrencyData")));
    }

    [Fact]
    public void Every_kind_of_saved_field_round_trips_and_only_saved_fields_are_written()
    {
        using var run = new TestRun(Boot);
        var a = Load("A");
        a.baseValue = -4;
        // Line break, quotes and letters beyond ASCII all need correct escaping or encoding. The
        // break must be written as an escape, since the file may not contain a real one.
        a.Secret = "line\n\"quoted\" ünïcødé ❄";
        a.flag = true;
        a.speed = 0.1f;
        // A third has no exact float, -0 is easily written as 0, and 2e-40 is below the normal
        // float range.
        a.sizes = [1f / 3f, -0f, 2e-40f];
        a.costs = [5, int.MaxValue, int.MinValue];
        a.kind = CurrencyType.FISH_2;
        // The price starts at 100, so 42 is expected after the load.
        a.price.Remove(58);
        // The type 4 and the negative count must come through as they are, without being clamped
        // or rejected.
        a.wallet = [new Currency(CurrencyType.FISH_1, 11), new Currency((CurrencyType)4, -3), new Currency(CurrencyType.GOLD, 0)];
        a.offset = new Vector3(-1.25f, 1e10f, 3.3f);
        a.turn = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        a.other = Load("B");
        // The list contains its own owner. Writing references as names keeps this from becoming an
        // endless nesting.
        a.neighbours = [Load("B"), a];
        a.template = Hole;
        // Newtonsoft can turn text that looks like a date into a date value while reading. This
        // title must stay the same text.
        a.title = "2024-01-01T00:00:00Z";
        // This member, Property and the static shared must not reach the file. The list of keys
        // below proves it, as do the defaults 5 and 9 after the load.
        a.NotSaved = 99;
        a.Property = 99;
        SampleAsset.shared = 8;
        a.Save();
        var text = File.ReadAllText(run.SaveFile("A"));

        // The order counts too: the version comes first, then the base class's fields, including
        // the private one marked Saved, then those of the derived class.
        Assert.Equal(
            ["saveVersion", "baseValue", "secret", "flag", "speed", "sizes", "costs", "kind", "price", "wallet", "offset", "turn",
             "other", "neighbours", "template", "title"],
            JObject.Parse(text).Properties().Select(p => p.Name));
        Assert.DoesNotContain('\n', text);
        Assert.Contains("\"offset\":{\"x\":-1.25,\"y\":1E+10,\"z\":3.3}", text);
        Assert.Contains("\"speed\":0.1,\"sizes\":[0.33333334,-0.0,2E-40]", text);
        Assert.Contains("\"other\":\"B\",\"neighbours\":[\"B\",\"A\"],\"template\":\"Hole\"", text);

        run.Restart();
        var back = Load("A");
        back.LoadOwerwrite();

        Assert.Equal(-4, back.baseValue);
        Assert.Equal(a.Secret, back.Secret);
        Assert.True(back.flag);
        Assert.Equal(0.1f, back.speed);
        // Compares bit patterns because 0 and -0 are equal as floats, which would hide a lost
        // sign.
        Assert.Equal(a.sizes.Select(BitConverter.SingleToInt32Bits), back.sizes.Select(BitConverter.SingleToInt32Bits));
        Assert.Equal([5, int.MaxValue, int.MinValue], back.costs);
        Assert.Equal(CurrencyType.FISH_2, back.kind);
        Assert.Equal((42, CurrencyType.GOLD), (back.price.Count, back.price.Type));
        Assert.Equal([(11, CurrencyType.FISH_1), (-3, (CurrencyType)4), (0, CurrencyType.GOLD)], back.wallet.Select(c => (c.Count, c.Type)));
        Assert.Equal(a.offset, back.offset);
        Assert.Equal(a.turn, back.turn);
        Assert.Same(Load("B"), back.other);
        Assert.Equal([Load("B"), back], back.neighbours);
        Assert.Same(Hole, back.template);
        Assert.Equal("2024-01-01T00:00:00Z", back.title);
        Assert.Equal(5, back.NotSaved);
        Assert.Equal(9, back.Property);
    }

    /// <summary>
    /// The ends of the float range, the smallest step above zero, negative zero and the three
    /// values JSON has no number for. 16777216 is 2^24, above which neighbouring floats are 2
    /// apart.
    /// </summary>
    public static TheoryData<float> HardFloats() =>
    [
        0.1f, 1f / 3f, float.Epsilon, float.MaxValue, float.MinValue, -0f, 16777216f,
        BitConverter.Int32BitsToSingle(0x15AE43FD), // its shortest text lands on a halfway point when read as a double
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    [Theory]
    [MemberData(nameof(HardFloats))]
    public void Floats_read_back_bit_for_bit(float value)
    {
        // Sends the value through a plain field, an array element, a vector component and a
        // quaternion component, so each of these forms is checked by itself.
        using var run = new TestRun(Boot);
        var a = Load("A");
        a.speed = value;
        a.sizes = [value];
        a.offset = new Vector3(value, 0f, 0f);
        a.turn = new Quaternion(0f, 0f, 0f, value);
        a.Save();
        run.Restart();
        var back = Load("A");
        back.LoadOwerwrite();

        var bits = BitConverter.SingleToInt32Bits(value);
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(back.speed));
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(back.sizes[0]));
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(back.offset.X));
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(back.turn.W));
    }

    [Fact]
    public void A_large_sample_of_random_floats_reads_back_bit_for_bit()
    {
        using var run = new TestRun(Boot);
        // The fixed seed draws the same values in each run, so a failure can be repeated.
        var random = new Random(12345);
        var values = new float[20000];
        for (var i = 0; i < values.Length; i++)
        {
            do
            {
                // Drawing bit patterns spreads the sample over all exponents, where drawing
                // numbers from 0 to 1 would not. The upper bound is exclusive, but the one pattern
                // it leaves out is a NaN anyway. About one pattern in 256 is a NaN, so redraws are
                // few.
                values[i] = BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue));
            }
            while (float.IsNaN(values[i])); // NaN payloads are not kept
        }

        Load("A").sizes = values;
        Load("A").Save();
        run.Restart();
        Load("A").LoadOwerwrite();

        Assert.Equal(values.Select(BitConverter.SingleToInt32Bits), Load("A").sizes.Select(BitConverter.SingleToInt32Bits));
    }

    [Fact]
    public void A_file_overwrites_only_the_keys_it_names_and_ignores_unknown_ones()
    {
        using var run = new TestRun(Boot);
        Directory.CreateDirectory(run.SaveDirectory);
        // The file names a nested unknown key, a "$type" key that has to count as just another
        // unknown one, a vector with only y, and a null reference.
        File.WriteAllText(run.SaveFile("A"), SavedText.Current(
            "{\"title\":\"From file\",\"unknown\":{\"deep\":[1,{\"x\":2}]},\"$type\":\"System.IO.File\",\"costs\":[4],\"offset\":{\"y\":9},\"other\":null}"));
        var a = Load("A");
        a.other = Load("B");
        a.LoadOwerwrite();

        Assert.Equal("From file", a.title);
        Assert.Equal([4], a.costs);
        // Only y came from the file; x and z keep the asset's 1 and 3.
        Assert.Equal(new Vector3(1f, 9f, 3f), a.offset);
        // A null in the file does not clear a reference that is already set.
        Assert.Same(Load("B"), a.other);
        Assert.Equal(1.5f, a.speed);
        Assert.Equal("shipped secret", a.Secret);
        Assert.Empty(run.Warnings);
    }

    [Fact]
    public void Loading_fills_the_existing_currency_objects_so_watchers_see_the_new_amounts()
    {
        using var run = new TestRun(EconomyContent.Register);
        Directory.CreateDirectory(run.SaveDirectory);
        File.WriteAllText(run.SaveFile("CurrencyData"),
            "{\"Currencies\":[{\"count\":120,\"type\":0},{\"count\":0,\"type\":1},{\"count\":0,\"type\":2},{\"count\":3,\"type\":3},{\"count\":8,\"type\":4}]}");
        var data = Assets.Load<CurrencyData>("CurrencyData")!;
        var gold = data.GetCurrency(CurrencyType.GOLD);
        var fish = data.GetCurrency(CurrencyType.FISH_0);
        int goldUpdates = 0, fishUpdates = 0;
        // Gold goes from 50 to 120 and must report once. The fish count is 0 before and after, so
        // it must stay silent.
        gold.OnUpdate += () => goldUpdates++;
        fish.OnUpdate += () => fishUpdates++;

        data.LoadOwerwrite();

        // Code that subscribed to OnUpdate holds this object. A load that put a new one in its
        // place would leave those subscribers without updates.
        Assert.Same(gold, data.GetCurrency(CurrencyType.GOLD));
        Assert.Equal(120, gold.Count);
        Assert.Equal(1, goldUpdates);
        Assert.Equal(0, fishUpdates);
        Assert.Equal(3, data.GetCurrency(CurrencyType.FISH_2).Count);
    }

    [Fact]
    public void Lists_take_the_length_of_the_file_and_keep_the_entries_they_already_had()
    {
        using var run = new TestRun(Boot);
        Directory.CreateDirectory(run.SaveDirectory);
        var a = Load("A");
        // Held from before the load to show that the entry is filled in place and not replaced.
        var first = a.wallet[0];
        File.WriteAllText(run.SaveFile("A"), SavedText.Current(
            "{\"wallet\":[{\"count\":5},null,{\"count\":6,\"type\":2}],\"sizes\":[2.5],\"costs\":[]}"));

        a.LoadOwerwrite();

        Assert.Equal(3, a.wallet.Length);
        Assert.Same(first, a.wallet[0]);
        // The file gives this entry no type, so it keeps GOLD and changes only its count.
        Assert.Equal((5, CurrencyType.GOLD), (first.Count, first.Type));
        // A null entry leaves the one at that position as it was, with its own count and type.
        Assert.Equal((2, CurrencyType.FISH_0), (a.wallet[1].Count, a.wallet[1].Type));
        Assert.Equal((6, CurrencyType.FISH_1), (a.wallet[2].Count, a.wallet[2].Type));
        Assert.Equal([2.5f], a.sizes);
        Assert.Empty(a.costs);
    }

    /// <summary>
    /// The cases are a name nobody registered, an asset name of the wrong type in both directions,
    /// and a list in which just one name is bad.
    /// </summary>
    [Theory]
    [InlineData("{\"other\":\"Nobody\",\"title\":\"loaded\"}", "other")]
    [InlineData("{\"other\":\"Hole\",\"title\":\"loaded\"}", "other")]
    [InlineData("{\"neighbours\":[\"B\",\"Nobody\"],\"title\":\"loaded\"}", "neighbours")]
    [InlineData("{\"template\":\"A\",\"title\":\"loaded\"}", "template")]
    public void A_reference_to_an_unknown_name_keeps_the_reference_set_in_the_game(string json, string field)
    {
        using var run = new TestRun(Boot);
        Directory.CreateDirectory(run.SaveDirectory);
        File.WriteAllText(run.SaveFile("A"), SavedText.Current(json));
        var a = Load("A");
        a.other = a;
        a.neighbours = [a];
        a.template = Hole;

        a.LoadOwerwrite();

        // The title follows the bad reference in the file, so this shows that the rest is still
        // read.
        Assert.Equal("loaded", a.title);
        Assert.Same(a, a.other);
        // One bad name rejects the whole list: the valid B is not taken either.
        Assert.Equal([a], a.neighbours);
        Assert.Same(Hole, a.template);
        // Assert.Single demands exactly one warning, and the word boundaries keep a longer word
        // that contains the field name from matching.
        Assert.Matches($@"\b{field}\b", Assert.Single(run.Warnings));
    }
}
