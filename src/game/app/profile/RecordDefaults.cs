using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Core.Profiles;

/// <summary>
/// Gives a record's lists, sets, dictionaries and records within it that are declared never null, and were read as null,
/// a new empty one.
/// </summary>
internal static class RecordDefaults
{
    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, Type Made)[]> Fields = new();

    public static void Fill(ProfileRecord record)
    {
        foreach (var (field, made) in Fields.GetOrAdd(record.GetType(), Find))
        {
            if (field.GetValue(record) is null)
                field.SetValue(record, made.IsArray ? Array.CreateInstance(made.GetElementType()!, 0) : Activator.CreateInstance(made, nonPublic: true));
        }
    }

    private static (FieldInfo, Type)[] Find(Type type)
    {
        var nullability = new NullabilityInfoContext();
        var found = new List<(FieldInfo, Type)>();
        for (var each = type; each is not null && each != typeof(object); each = each.BaseType)
        {
            foreach (var field in each.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var held = typeof(ProfileRecord).IsAssignableFrom(field.FieldType)
                    || (field.FieldType != typeof(string) && typeof(IEnumerable).IsAssignableFrom(field.FieldType));
                if (held && nullability.Create(field).WriteState == NullabilityState.NotNull && Made(field.FieldType) is { } made)
                    found.Add((field, made));
            }
        }

        return [.. found];
    }

    // The class to make for a declared one: itself where it can be made, else the usual class behind its interface.
    private static Type? Made(Type declared)
    {
        if (declared.IsArray || (!declared.IsAbstract && declared.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null))
            return declared;
        if (!declared.IsInterface || !declared.IsGenericType)
            return null;

        var arguments = declared.GetGenericArguments();
        var usual = arguments.Length == 2 ? typeof(Dictionary<,>).MakeGenericType(arguments) : typeof(List<>).MakeGenericType(arguments);
        return declared.IsAssignableFrom(usual) ? usual : null;
    }
}
