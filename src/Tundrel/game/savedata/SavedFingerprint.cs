/*
 * Turns an object's saved fields into a 64-bit number that is compared later to tell whether its
 * file is still current. Compile walks the field table and builds one expression tree: MixValue
 * picks the step for a type and recurses through MixRecord, MixStruct and MixList. The compiled
 * delegate then only reads fields and calls the public mixing methods. Each step takes the hash so
 * far and returns the next one, so the order of values counts as well as the values.
 */
using System.Linq.Expressions;
using System.Reflection;
using Tundrel.Engine;
using static System.Linq.Expressions.Expression;

namespace VantorGames.Tundrel.SaveData;

/// <summary>
/// Builds, once per class, a function that folds every saved value of an object into one number: the
/// saved fields read directly (no boxing), strings by their characters, lists entry by entry, records
/// field by field, data assets and templates by the name the file gives them. Cheap enough for every
/// autosave, and it allocates nothing. A value it cannot look into counts as changed at every save.
/// </summary>
internal static class SavedFingerprint
{
    private const ulong Seed = 0xCBF29CE484222325;
    private const ulong Factor = 0x9E3779B97F4A7C15;
    private const BindingFlags StructFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// The parameter type selects the Mix overload. The lookup finds public methods only, so making
    /// one of them private would leave null here and break the building of the tree.
    /// </summary>
    private static readonly MethodInfo MixLong = Method(nameof(Mix), typeof(long));
    private static readonly MethodInfo MixFloat = Method(nameof(Mix), typeof(float));
    private static readonly MethodInfo MixDouble = Method(nameof(Mix), typeof(double));
    private static readonly MethodInfo MixString = Method(nameof(Mix), typeof(string));
    private static readonly MethodInfo MixReferenceName = Method(nameof(MixReference), typeof(object));
    private static readonly MethodInfo MixUnknown = typeof(SavedFingerprint).GetMethod(nameof(Unknown))!;

    /// <summary>
    /// Shared by all compiled functions and only ever incremented, atomically, so that no two calls
    /// of Unknown mix in the same number.
    /// </summary>
    private static long unknownChanges;

    public static Func<object, ulong> Compile(SavedFieldTable table)
    {
        var target = Parameter(typeof(object), "target");
        // The set holds the record classes being expanded on the current path; it matters only
        // while the tree is built, not when the delegate runs.
        var body = MixRecord(Constant(Seed), Convert(target, table.Type), table, new HashSet<Type>());
        return Lambda<Func<object, ulong>>(body, target).Compile();
    }

    public static ulong Mix(ulong hash, long value)
    {
        // The product wraps at 64 bits. Multiplying carries differences upwards only, so the shift
        // brings high bits back down. Factor is odd, which makes both steps reversible: from the
        // same hash, two different values never give the same result.
        var mixed = (hash ^ (ulong)value) * Factor;
        return mixed ^ (mixed >> 31);
    }

    /// <summary>
    /// Works on the bits, so 0 and -0 differ, while a NaN matches itself when its bits are
    /// unchanged.
    /// </summary>
    public static ulong Mix(ulong hash, float value) => Mix(hash, BitConverter.SingleToInt32Bits(value));

    public static ulong Mix(ulong hash, double value) => Mix(hash, BitConverter.DoubleToInt64Bits(value));

    public static ulong Mix(ulong hash, string? value)
    {
        if (value == null)
        {
            // No string has length -1, so null stays apart from the empty string, which mixes in
            // 0.
            return Mix(hash, -1L);
        }

        // The length marks where a string ends: neighbouring fields "ab", "c" mix 2 and 1 as
        // lengths, "a", "bc" mix 1 and 2, though the characters are the same.
        hash = Mix(hash, value.Length);
        foreach (var c in value)
        {
            hash = Mix(hash, c);
        }

        return hash;
    }

    /// <summary>A reference is written as the name of what it refers to; so is it told apart.</summary>
    public static ulong MixReference(ulong hash, object? reference) => Mix(hash, reference switch
    {
        DataAsset asset => asset.Name,
        Template template => template.Name,
        _ => null,
    });

    public static ulong Unknown(ulong hash) => Mix(hash, Interlocked.Increment(ref unknownChanges));

    private static MethodInfo Method(string name, Type value) =>
        typeof(SavedFingerprint).GetMethod(name, [typeof(ulong), value])!;

    private static Expression MixValue(Expression hash, Expression value, Type type, HashSet<Type> open)
    {
        if (type.IsEnum)
        {
            var underlying = Enum.GetUnderlyingType(type);
            return MixValue(hash, Convert(value, underlying), underlying, open);
        }

        if (type == typeof(string))
        {
            return Call(MixString, hash, value);
        }

        // Floats and doubles must be caught before the general primitive case, whose conversion to
        // long would cut the fraction: 1.25 and 1.75 would both count as 1.
        if (type == typeof(float))
        {
            return Call(MixFloat, hash, value);
        }

        if (type == typeof(double))
        {
            return Call(MixDouble, hash, value);
        }

        // Bool is a primitive too, but expression trees have no conversion from bool to long, so
        // it is mapped by hand before the case below.
        if (type == typeof(bool))
        {
            return Call(MixLong, hash, Condition(value, Constant(1L), Constant(0L)));
        }

        if (type.IsPrimitive)
        {
            return Call(MixLong, hash, Convert(value, typeof(long)));
        }

        if (SavedTypes.IsReference(type))
        {
            return Call(MixReferenceName, hash, Convert(value, typeof(object)));
        }

        if (SavedTypes.ElementOf(type) is { } element)
        {
            return MixList(hash, value, type, element, open);
        }

        if (type.IsValueType)
        {
            return MixStruct(hash, value, type, open);
        }

        if (SavedTypes.IsRecord(type) && !open.Contains(type))
        {
            // The local makes the generated code read the value once, for both the null test and
            // the fields.
            var record = Variable(type, "record");
            return Block(typeof(ulong), [record],
                Assign(record, value),
                Condition(ReferenceEqual(record, Constant(null, type)),
                    Call(MixLong, hash, Constant(-1L)),
                    MixRecord(hash, record, SavedFieldTable.Of(type), open)));
        }

        // Reached by types with no case above, such as dictionaries, interfaces and arrays of
        // several dimensions, and by a class nested inside itself, whose expansion would otherwise
        // never end.
        return Call(MixUnknown, hash);
    }

    private static Expression MixRecord(Expression hash, Expression record, SavedFieldTable table, HashSet<Type> open)
    {
        // Removed again once the fields are done, so two sibling fields of the same class are both
        // expanded and only nesting is stopped.
        open.Add(table.Type);
        var acc = Variable(typeof(ulong), "hash");
        var steps = new List<Expression> { Assign(acc, hash) };
        foreach (var field in table.Fields)
        {
            steps.Add(Assign(acc, MixValue(acc, Field(record, field.Info), field.Info.FieldType, open)));
        }

        // A block's value is its last expression, so the accumulated hash is what the caller
        // receives.
        steps.Add(acc);
        open.Remove(table.Type);
        return Block(typeof(ulong), [acc], steps);
    }

    private static Expression MixStruct(Expression hash, Expression value, Type type, HashSet<Type> open)
    {
        var acc = Variable(typeof(ulong), "hash");
        var steps = new List<Expression> { Assign(acc, hash) };
        // Takes all instance fields, private ones included and without the [Saved] filter. Sorting
        // by metadata token fixes the order, which reflection does not promise.
        foreach (var field in type.GetFields(StructFields).OrderBy(f => f.MetadataToken))
        {
            steps.Add(Assign(acc, MixValue(acc, Field(value, field), field.FieldType, open)));
        }

        steps.Add(acc);
        return Block(typeof(ulong), [acc], steps);
    }

    private static Expression MixList(Expression hash, Expression value, Type type, Type element, HashSet<Type> open)
    {
        var list = Variable(type, "list");
        var index = Variable(typeof(int), "index");
        var acc = Variable(typeof(ulong), "hash");
        var end = Label(typeof(ulong));
        // These are expressions, not values: count and item are evaluated anew on each turn of the
        // generated loop, against the current index.
        Expression count = type.IsArray ? ArrayLength(list) : Property(list, nameof(List<int>.Count));
        Expression item = type.IsArray ? ArrayIndex(list, index) : Call(list, type.GetMethod("get_Item")!, index);
        // Null mixes -1 and an empty list 0, so the two differ. Mixing the count first also
        // separates neighbouring lists: [1, 2], [3] and [1], [2, 3] hold the same entries but mix
        // different counts. The loop leaves through the label, which carries the hash out as the
        // value of the block.
        return Block(typeof(ulong), [list, index, acc],
            Assign(list, value),
            Condition(ReferenceEqual(list, Constant(null, type)),
                Call(MixLong, hash, Constant(-1L)),
                Block(typeof(ulong),
                    Assign(acc, Call(MixLong, hash, Convert(count, typeof(long)))),
                    Assign(index, Constant(0)),
                    Loop(
                        IfThenElse(LessThan(index, count),
                            Block(Assign(acc, MixValue(acc, item, element, open)), PostIncrementAssign(index)),
                            Break(end, acc)),
                        end))));
    }
}
