using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Gemlace.Engine;

/// <summary>Builds objects from a hand-written data file. Anything it cannot place is an error that says where it is.</summary>
/// <param name="home">The catalogue of the file, in which its references are looked up first.</param>
internal sealed partial class DataReader(string fileName, AssetCatalog? home)
{
    // Kept for good, as what reflection says of a class never changes.
    private static readonly ConcurrentDictionary<(Type Type, Type Element), ListFilling> ListFillingOf = new();
    private static readonly ConcurrentDictionary<(Type Type, Type Key, Type Value), MapFilling> MapFillingOf = new();
    private static readonly ConcurrentDictionary<(Type Type, Type Definition), Type[]?> GenericArgumentsOf = new();

    private static readonly JsonLoadSettings LoadSettings = new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };

    public static DataAsset ReadAsset(AssetFile file)
    {
        var reader = new DataReader(file.Location.InternalId, file.Location.Catalog);
        var json = (JObject)reader.Parse(file.Text);
        return (DataAsset)reader.Locating(json, () => reader.ReadObject(json, typeof(DataAsset), file.Location))!;
    }

    public object? ReadDocument(string text, Type type) => Read(Parse(text), type);

    private JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        try
        {
            var json = JToken.ReadFrom(reader, LoadSettings);
            while (reader.Read())
            {
                // Reading to the end makes the reader refuse anything but comments after the value.
            }

            return json;
        }
        catch (JsonException exception)
        {
            throw new AssetException($"{fileName}: {exception.Message}", exception);
        }
    }

    // Every value read goes through here, so the place of a failure is found without a closure for each of them.
    private object? Read(JToken json, Type type)
    {
        try
        {
            return ReadValue(json, type);
        }
        catch (Exception exception) when (IsUnplaced(exception))
        {
            throw Placed(json, exception);
        }
    }

    /// <summary>Gives a failure the place of the innermost value that caused it.</summary>
    private object? Locating(JToken json, Func<object?> read)
    {
        try
        {
            return read();
        }
        catch (Exception exception) when (IsUnplaced(exception))
        {
            throw Placed(json, exception);
        }
    }

    private bool IsUnplaced(Exception exception) => !ReferenceEquals(exception.Data[nameof(DataReader)], fileName);

    private AssetException Placed(JToken json, Exception exception)
    {
        var cause = exception is TargetInvocationException { InnerException: { } inner } ? inner : exception;
        var member = json.Path.Length > 0 ? $" {json.Path}:" : "";
        return new AssetException($"{fileName}({((IJsonLineInfo)json).LineNumber}):{member} {cause.Message}", cause)
        {
            Data = { [nameof(DataReader)] = fileName },
        };
    }

    private object? ReadValue(JToken json, Type declared)
    {
        var kind = ValueKind.Of(declared);
        if (kind.IsToken)
            return declared.IsInstanceOfType(json) ? json : throw Mismatch(json, declared);

        var type = kind.Type;
        if (json.Type == JTokenType.Null)
            return kind.TakesNull ? null : throw Mismatch(json, type);
        if (kind.IsPlain)
            return PlainValues.Fits(json, type) ? PlainValues.Read(((JValue)json).Value!, type) : throw Mismatch(json, type);

        return json switch
        {
            JValue plain when type == typeof(object) => plain.Value,
            _ when type == typeof(Curve) => json.ToObject<Curve>(),
            JObject map when kind.Dictionary is var (key, value) => ReadDictionary(map, type, key, value),
            JObject members => ReadObject(members, type),
            JArray items when kind.Element is { } element => ReadList(items, type, element),
            JArray arguments => Construct(arguments, type),
            _ => ReadShorthand(json, type),
        };
    }

    /// <summary>
    /// What a declared type says of how its values are read, asked of reflection once for each type: a start reads
    /// hundreds of thousands of values into the same few hundred types.
    /// </summary>
    /// <param name="Type">The declared type, or the type that a nullable one wraps.</param>
    /// <param name="TakesNull">Whether a JSON null is a value of the declared type.</param>
    private sealed record ValueKind(Type Type, bool IsToken, bool TakesNull, bool IsPlain, (Type Key, Type Value)? Dictionary, Type? Element)
    {
        private static readonly ConcurrentDictionary<Type, ValueKind> Known = new();

        public static ValueKind Of(Type declared) => Known.TryGetValue(declared, out var kind) ? kind : Known.GetOrAdd(declared, Describe);

        private static ValueKind Describe(Type declared)
        {
            var type = Nullable.GetUnderlyingType(declared) ?? declared;
            return new ValueKind(
                type, typeof(JToken).IsAssignableFrom(declared), type != declared || !type.IsValueType, PlainValues.Covers(type),
                DictionaryTypes(type), ElementType(type));
        }
    }

    private object ReadList(JArray json, Type type, Type element)
    {
        if (type.IsArray)
        {
            var items = Array.CreateInstance(element, json.Count);
            for (var i = 0; i < json.Count; i++)
                items.SetValue(Read(json[i], element), i);
            return items;
        }

        var filling = ListFillingOf.GetOrAdd((type, element), static key => ListFilling.For(key.Type, key.Element));
        var list = filling.Create();
        var plain = filling.IsPlainList ? (IList)list : null;
        for (var i = 0; i < json.Count; i++)
        {
            var item = Read(json[i], element);
            if (plain is not null)
                plain.Add(item);
            else
                filling.Add!.Invoke(list, [item]);
        }

        return list;
    }

    private object ReadDictionary(JObject json, Type type, Type keyType, Type valueType)
    {
        var filling = MapFillingOf.GetOrAdd((type, keyType, valueType), static key => MapFilling.For(key.Type, key.Key, key.Value));
        var map = filling.Create();
        var plain = filling.IsPlainDictionary ? (IDictionary)map : null;
        foreach (var entry in json.Properties())
        {
            var key = ReadKey(entry, keyType);
            var value = Read(entry.Value, valueType);
            if (plain is not null)
                plain.Add(key!, value);
            else
                filling.Add!.Invoke(map, [key, value]);
        }

        return map;
    }

    private object? ReadKey(JProperty entry, Type keyType)
    {
        try
        {
            return PlainValues.Covers(keyType) ? PlainValues.Read(entry.Name, keyType) : ReadShorthand(entry.Name, keyType);
        }
        catch (Exception exception) when (IsUnplaced(exception))
        {
            throw Placed(entry, exception);
        }
    }

    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType() : GenericArguments(type, type.IsInterface ? typeof(IEnumerable<>) : typeof(ICollection<>))?[0];

    // A dictionary with a load hook has a stored form of its own, and is read by its members.
    private static (Type Key, Type Value)? DictionaryTypes(Type type)
    {
        var arguments = GenericArguments(type, typeof(IDictionary<,>));
        if (type.IsInterface)
            arguments ??= GenericArguments(type, typeof(IReadOnlyDictionary<,>));
        return arguments is [var key, var value] && !typeof(IAfterLoad).IsAssignableFrom(type) ? (key, value) : null;
    }

    private static Type[]? GenericArguments(Type type, Type definition) => GenericArgumentsOf.GetOrAdd(
        (type, definition),
        static key => key.Type.GetInterfaces().Prepend(key.Type)
            .FirstOrDefault(candidate => candidate.IsGenericType && candidate.GetGenericTypeDefinition() == key.Definition)
            ?.GetGenericArguments());

    private static FormatException Mismatch(JToken json, Type type)
    {
        var found = json is JValue ? json.ToString(Formatting.None) : $"An {json.Type.ToString().ToLowerInvariant()}";
        return new FormatException($"{found} cannot be read as {type.Name}.");
    }

    /// <summary>
    /// How a list of a declared type is made and filled. A plain list is filled through its untyped face, which checks
    /// each item's type as the typed one would, without a call through reflection for every item.
    /// </summary>
    private sealed record ListFilling(Type Concrete, bool IsPlainList, MethodInfo? Add)
    {
        public static ListFilling For(Type type, Type element)
        {
            var concrete = type.IsInterface
                ? new[] { typeof(List<>).MakeGenericType(element), typeof(HashSet<>).MakeGenericType(element) }.First(type.IsAssignableFrom)
                : type;
            var isPlain = concrete.IsGenericType && concrete.GetGenericTypeDefinition() == typeof(List<>);
            return new ListFilling(
                concrete, isPlain, isPlain ? null : typeof(ICollection<>).MakeGenericType(element).GetMethod(nameof(ICollection<>.Add))!);
        }

        public object Create() => Activator.CreateInstance(Concrete, nonPublic: true)!;
    }

    /// <summary>How a dictionary of a declared type is made and filled; a plain one through its untyped face.</summary>
    private sealed record MapFilling(Type Concrete, bool IsPlainDictionary, MethodInfo? Add)
    {
        public static MapFilling For(Type type, Type key, Type value)
        {
            var concrete = type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(key, value) : type;
            var isPlain = concrete.IsGenericType && concrete.GetGenericTypeDefinition() == typeof(Dictionary<,>);
            return new MapFilling(
                concrete, isPlain, isPlain ? null : typeof(IDictionary<,>).MakeGenericType(key, value).GetMethod(nameof(IDictionary.Add))!);
        }

        public object Create() => Activator.CreateInstance(Concrete, nonPublic: true)!;
    }
}
