/*
 * Checks the number computed over an asset's saved fields, by which an autosave tells whether the
 * asset changed. ChangeOf holds one change per saved field, under the field's key, and the theory
 * runs once per key: fingerprint, change, fingerprint again. The last test keeps ChangeOf in step
 * with the fields that are really saved, so a new field without an entry fails there.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.SaveData;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.SaveData;

/// <summary>The fingerprint that tells an autosave what changed sees a change of any saved value, and only of saved values.</summary>
public class FingerprintTests
{
    private static readonly Template Hole = new("Hole", _ => { });

    /// <summary>One change per saved field of the sample, each of its own kind of value.</summary>
    private static readonly Dictionary<string, Action<SampleAsset, SampleAsset>> ChangeOf = new()
    {
        ["baseValue"] = (a, _) => a.baseValue++,
        ["secret"] = (a, _) => a.Secret += "!",
        ["flag"] = (a, _) => a.flag = !a.flag,
        ["speed"] = (a, _) => a.speed = -a.speed,
        ["sizes"] = (a, _) => a.sizes[1] = BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(a.sizes[1]) + 1),
        ["costs"] = (a, _) => a.costs.Add(0),
        ["kind"] = (a, _) => a.kind = CurrencyType.FISH_2,
        ["price"] = (a, _) => a.price.Add(1),
        ["wallet"] = (a, _) => a.wallet[1].Add(-1),
        ["offset"] = (a, _) => a.offset.Z += 1f,
        ["turn"] = (a, _) => a.turn.W = -a.turn.W,
        ["other"] = (a, b) => a.other = b,
        ["neighbours"] = (a, b) => a.neighbours = [b, b],
        ["template"] = (a, _) => a.template = Hole,
        ["title"] = (a, _) => a.title = "Shipped ",
    };

    public static TheoryData<string> Fields() => [.. ChangeOf.Keys];

    /// <summary>
    /// Takes the table of the object's runtime type, so fields of derived assets count.
    /// </summary>
    private static ulong Fingerprint(object asset) => SavedFieldTable.Of(asset.GetType()).Fingerprint(asset);

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_change_of_any_saved_value_changes_the_fingerprint(string field)
    {
        using var run = new TestRun(EconomyContent.Register);
        var a = new SampleAsset { Name = "A" };
        var b = new SampleAsset { Name = "B" };
        var before = Fingerprint(a);
        // Two separate objects with equal values must agree; otherwise a later difference would
        // prove nothing about the change.
        Assert.Equal(before, Fingerprint(new SampleAsset { Name = "A" }));

        // Several changes are as small as can be: sizes moves to the neighbouring float, speed and
        // turn only switch sign, and costs gains a zero. A fingerprint that rounded values or
        // skipped zeros would miss them.
        ChangeOf[field](a, b);

        Assert.NotEqual(before, Fingerprint(a));
    }

    [Fact]
    public void Every_saved_field_of_the_sample_has_a_change_and_unsaved_members_do_not_count()
    {
        Assert.Equal(SavedFieldTable.Of(typeof(SampleAsset)).Fields.Select(f => f.Key).Order(), ChangeOf.Keys.Order());

        var a = new SampleAsset { Name = "A", other = new SampleAsset { Name = "B" } };
        var before = Fingerprint(a);
        // None of these three is saved, so together they must leave the number alone.
        a.NotSaved = 99;
        a.Property = 99;
        a.RaiseChanged();
        Assert.Equal(before, Fingerprint(a));

        a.other.Name = "C"; // a reference is saved by the name of what it refers to
        Assert.NotEqual(before, Fingerprint(a));
    }
}
