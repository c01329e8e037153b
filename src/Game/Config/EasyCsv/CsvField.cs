using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace KorvoUtils.EasyCSV;

/// <summary>
/// A public field of a record type as the reader fills it: its name (the column's) and how its text converts.
/// Found once per type, in declaration order, so filling a row looks nothing up by reflection.
/// </summary>
internal sealed class CsvField
{
    private static readonly ConcurrentDictionary<Type, CsvField[]> ByType = new();

    private CsvField(FieldInfo info)
    {
        Info = info;
        Kind = KindOf(info.FieldType);
    }

    public FieldInfo Info { get; }

    public string Name => Info.Name;

    public CsvFieldKind Kind { get; }

    // Made on the first store: a typed store costs a few nanoseconds where FieldInfo.SetValue costs tens and boxes.
    private Delegate? setter;

    /// <summary>Stores <paramref name="value"/> (of the field's own type) into the field of <paramref name="record"/>.</summary>
    public void Set<TValue>(object record, TValue value) => ((Action<object, TValue>)(setter ??= MakeSetter<TValue>()))(record, value);

    private Action<object, TValue> MakeSetter<TValue>()
    {
        Type owner = Info.DeclaringType!;
        var method = new DynamicMethod("Set" + Info.Name, null, new[] { typeof(object), typeof(TValue) }, typeof(CsvField).Module, skipVisibility: true);
        ILGenerator il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        // A record that is a struct is filled in its box.
        il.Emit(owner.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, owner);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Stfld, Info);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, TValue>>();
    }

    /// <summary>The public instance fields of <paramref name="type"/>, in declaration order.</summary>
    public static CsvField[] Of(Type type) => ByType.GetOrAdd(type, static t =>
    {
        FieldInfo[] fields = t.GetFields(BindingFlags.Public | BindingFlags.Instance);
        Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        return Array.ConvertAll(fields, f => new CsvField(f));
    });

    private static CsvFieldKind KindOf(Type t)
    {
        if (t == typeof(int)) return CsvFieldKind.Int32;
        if (t == typeof(long)) return CsvFieldKind.Int64;
        if (t == typeof(float)) return CsvFieldKind.Single;
        if (t == typeof(double)) return CsvFieldKind.Double;
        if (t == typeof(string)) return CsvFieldKind.String;
        if (t == typeof(int[])) return CsvFieldKind.Int32Array;
        if (t == typeof(long[])) return CsvFieldKind.Int64Array;
        if (t == typeof(float[])) return CsvFieldKind.SingleArray;
        if (t == typeof(double[])) return CsvFieldKind.DoubleArray;
        if (t == typeof(string[])) return CsvFieldKind.StringArray;
        if (t == typeof(bool)) return CsvFieldKind.Boolean;
        return t.IsEnum ? CsvFieldKind.Enum : CsvFieldKind.Other;
    }
}
