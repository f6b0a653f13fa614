/*
 * Spoils one saved number at a time and checks that loading turns it into a usable one. Cases
 * walks the field table of each saved class through Numbers and emits a class name, a path and a
 * bad value, all as text. The test then finds the class in Makers, saves the asset as JSON,
 * replaces the token that At finds at the path, and loads the result. Numbers and At must
 * therefore agree on how a path is written, and each class that SavedClasses finds needs an entry
 * in Makers.
 */
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json.Linq;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.SaveData;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.SaveData;

/// <summary>
/// Every saved number of every saved class of the game, set to what no play produces (below zero, not a
/// number, endless), loads as a value the game can use, with one warning for the file. Amounts may not be
/// negative; the parts of a place or a turn may, but must be finite numbers.
/// </summary>
public class ImpossibleValuesTests
{
    /// <summary>
    /// Stands for the last place of a list inside a path. It is only text: Numbers writes it and At
    /// turns it into an index.
    /// </summary>
    private const string Last = "^1";

    /// <summary>How to have one asset of each saved class in a run.</summary>
    private static readonly Dictionary<Type, (Action Boot, Func<JSONSerializableDataAsset> Make)> Makers = new()
    {
        [typeof(CurrencyData)] = (EconomyContent.Register, () => Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!),
        [typeof(LandBrain)] = (() => Assets.Register("Land", new LandBrain { currency = new Currency(CurrencyType.GOLD, 40) }),
            () => Assets.Load<LandBrain>("Land")!),
        [typeof(IceLandBrain)] = (() => PlotBrains.Of(1), () => Assets.Load<IceLandBrain>(PlotBrains.NameOf(1, 2, 1))!),
        [typeof(MopData)] = (FishingContent.Register, () => FishingContent.Mop),
        [typeof(DrillerData)] = (FishingContent.Register, () => FishingContent.Driller),
        [typeof(HoleData)] = (FishingContent.Register, () => FishingContent.Holes),
        [typeof(EmployeeBrain)] = (() => EmployeeContent.Of(1), () => EmployeeContent.Of(1)[0]),
    };

    private enum Kind
    {
        /// <summary>
        /// A float that may not be negative; it is tried below zero, as NaN and as Infinity.
        /// </summary>
        Amount,
        /// <summary>
        /// An int, which cannot hold NaN or an infinity, so only a negative value is tried.
        /// </summary>
        Whole,
        /// <summary>
        /// One component of a Vector3 or Quaternion. Negative numbers are legal here, so only NaN
        /// and -Infinity are tried.
        /// </summary>
        Part,
    }

    public static TheoryData<string, string, string> Cases()
    {
        var cases = new TheoryData<string, string, string>();
        foreach (var type in SavedClasses())
        {
            foreach (var (path, kind) in Numbers(SavedFieldTable.Of(type), ""))
            {
                string[] bads = kind switch { Kind.Whole => ["-1"], Kind.Amount => ["-1.5", "NaN", "Infinity"], _ => ["NaN", "-Infinity"] };
                foreach (var bad in bads)
                {
                    cases.Add(type.Name, path, bad);
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_saved_number_no_play_produces_loads_as_one_the_game_can_use_with_one_warning(string className, string path, string bad)
    {
        // Looks the class up by its short name, so two saved classes may not share one.
        var (boot, make) = Makers[SavedClasses().Single(t => t.Name == className)];
        using var run = new TestRun(boot);
        var asset = make();
        // Starts from what the asset itself would save, so that the replaced number is the only
        // thing wrong in the file.
        var json = JObject.Parse(SaveJson.SerializeAsset(asset));
        // A minus followed by a digit, as in "-1.5", becomes a JSON number. "NaN", "Infinity" and
        // "-Infinity" have no number form in JSON and go in as quoted strings.
        At(json, path).Replace(bad.StartsWith('-') && bad.Length > 1 && char.IsDigit(bad[1]) ? JToken.Parse(bad) : new JValue(bad));
        Directory.CreateDirectory(run.SaveDirectory);
        File.WriteAllText(run.SaveFile(asset.Name), json.ToString(Newtonsoft.Json.Formatting.None));

        asset.LoadOwerwrite();

        // Serializing the loaded asset again lets the same path read the result, whatever the
        // class. A value written as a string is parsed, so a surviving "NaN" fails the check below
        // with its path in the message.
        var loaded = At(JObject.Parse(SaveJson.SerializeAsset(asset)), path);
        var value = loaded.Type is JTokenType.Integer or JTokenType.Float
            ? loaded.Value<double>()
            : double.Parse(loaded.Value<string>()!, CultureInfo.InvariantCulture);
        // The case does not carry its Kind, so the end of the path tells whether a negative value
        // is allowed.
        Assert.True(double.IsFinite(value) && (value >= 0 || path.EndsWith(".x") || path.EndsWith(".y") || path.EndsWith(".z") || path.EndsWith(".w")),
            $"{className} {path} loaded as {value}");
        Assert.Contains($"{asset.Name}.json", Assert.Single(run.Warnings));
    }

    [Fact]
    public void Every_saved_class_of_the_game_is_in_the_table()
    {
        // Both sides are sorted by name, so the comparison fails for a saved class without a maker
        // and for a maker whose class is no longer saved.
        Assert.Equal(SavedClasses(), Makers.Keys.OrderBy(t => t.Name));
    }

    private static IEnumerable<Type> SavedClasses() => typeof(JSONSerializableDataAsset).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(JSONSerializableDataAsset)) && !t.IsAbstract)
        .OrderBy(t => t.Name);

    /// <summary>The path of each saved number of the class, lists by their first and last entry, and what it may hold.</summary>
    private static IEnumerable<(string Path, Kind Kind)> Numbers(SavedFieldTable table, string prefix)
    {
        // Records are walked recursively, the prefix growing with each level: a list "Currencies"
        // of records with an int "count" gives "Currencies[0].count" and "Currencies[^1].count".
        // Testing both ends catches a check that stops after the first entry. The made asset must
        // have at least one entry in such a list, or At finds no token there.
        foreach (var field in table.Fields)
        {
            var path = prefix + field.Key;
            var type = field.Info.FieldType;
            var element = type.IsArray ? type.GetElementType() : type.IsGenericType ? type.GetGenericArguments()[0] : null;
            if (field.Record is { } record)
            {
                foreach (var number in field.IsList ? [.. Numbers(record, $"{path}[0]."), .. Numbers(record, $"{path}[{Last}].")] : Numbers(record, path + "."))
                {
                    yield return number;
                }
            }
            else if (KindOf(field.IsList ? element! : type) is { } kind)
            {
                if (field.IsList)
                {
                    yield return ($"{path}[0]", kind);
                    yield return ($"{path}[{Last}]", kind);
                }
                else
                {
                    yield return (path, kind);
                }
            }
            else if (type == typeof(Vector3) || type == typeof(Quaternion))
            {
                foreach (var part in type == typeof(Vector3) ? "xyz" : "xyzw")
                {
                    yield return ($"{path}.{part}", Kind.Part);
                }
            }
        }
    }

    /// <summary>
    /// Null means the field is no plain number, and Numbers then makes no case from it unless it is
    /// a vector or a quaternion.
    /// </summary>
    private static Kind? KindOf(Type type) => type == typeof(int) ? Kind.Whole : type == typeof(float) ? Kind.Amount : null;

    /// <summary>The token at a path of keys and list places, "[^1]" being a list's last entry.</summary>
    private static JToken At(JToken json, string path)
    {
        // For "Currencies[^1].count" the first step has its bracket at 10, so the key is
        // "Currencies" and the place "^1"; with four entries that is index 3. The second step has
        // no bracket and is just the key "count".
        foreach (var step in path.Split('.'))
        {
            var open = step.IndexOf('[');
            json = json[open < 0 ? step : step[..open]]!;
            if (open >= 0)
            {
                var place = step[(open + 1)..^1];
                json = json[place == Last ? ((JArray)json).Count - 1 : int.Parse(place, CultureInfo.InvariantCulture)]!;
            }
        }

        return json;
    }
}
