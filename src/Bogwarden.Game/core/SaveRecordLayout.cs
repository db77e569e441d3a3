using System.Collections.Concurrent;
using System.Reflection;

namespace Tadwick.Bogwarden;

/// <summary>
/// The members of a saved record: its public instance fields in declared order, each a bool, int, float or
/// string. A type with any other public field, or with none, is not a saved record.
/// </summary>
internal static class SaveRecordLayout
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]?> s_layouts = new();

    /// <summary>The fields of <paramref name="a_type"/> in declared order, or null when it is not a saved record.</summary>
    public static FieldInfo[]? Of(Type a_type) => s_layouts.GetOrAdd(a_type, Build);

    public static bool IsScalar(Type a_type) =>
        a_type == typeof(bool) || a_type == typeof(int) || a_type == typeof(float) || a_type == typeof(string);

    private static FieldInfo[]? Build(Type a_type)
    {
        if (IsScalar(a_type) || a_type.IsPrimitive || a_type.IsEnum) return null;
        var fields = a_type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        if (fields.Length == 0) return null;
        foreach (var field in fields)
            if (!IsScalar(field.FieldType) || field.IsInitOnly) return null;
        // Reflection does not promise declaration order; the metadata order is it.
        Array.Sort(fields, (a_left, a_right) => a_left.MetadataToken.CompareTo(a_right.MetadataToken));
        return fields;
    }
}
