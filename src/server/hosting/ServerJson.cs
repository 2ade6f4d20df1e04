/*
 * Reads and writes JSON under one set of options, and explains a request that cannot be read.
 * ReadRequest tries Read; on a JsonException it passes the reader's path to Explain, and Describe
 * parses the text again and walks that path through document and type together. Where the walk
 * ends decides the words: fields that are missing, or the kind of value that was wanted. The name
 * matching here has to follow Options, or replies would name fields that the reader does not know.
 */
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Gemlace.Server;

/// <summary>The one JSON dialect of requests, replies and stored documents: camel case, enums by name, nulls left out.</summary>
public static partial class ServerJson
{
    /// <summary>
    /// With the two Respect settings, a null for a non-nullable member or an absent constructor
    /// parameter without a default throws JsonException, which ReadRequest turns into a 400.
    /// </summary>
    internal static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        // A member named twice is read one way here and maybe another way by the game: refuse it.
        AllowDuplicateProperties = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// Copies Options, so it must stay declared below it: static fields are initialised in textual
    /// order.
    /// </summary>
    private static readonly JsonSerializerOptions Indented = new(Options) { WriteIndented = true };

    /// <summary>
    /// The text "null" deserializes to null without an error, so it is made a JsonException like
    /// other unreadable input.
    /// </summary>
    public static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The value is null.");

    public static string Write(object value, bool indented = false) => JsonSerializer.Serialize(value, indented ? Indented : Options);

    public static IResult Reply(object value) => Results.Text(Write(value), "application/json");

    /// <summary>
    /// A request's document. One that cannot be read is refused with 400 and a reason in plain words that names the
    /// field at fault, never the reader's own message, which would name the server's types.
    /// </summary>
    public static T ReadRequest<T>(string json)
    {
        try
        {
            return Read<T>(json);
        }
        catch (JsonException exception)
        {
            throw new BadHttpRequestException(Explain(typeof(T), json, exception.Path));
        }
    }

    private static string Explain(Type type, string json, string? path)
    {
        // Finding words for the fault must never turn a refusal into a fault of the server's own.
        try
        {
            return Describe(type, json, path);
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or FormatException or AmbiguousMatchException)
        {
            return "The body does not have the form that this call takes.";
        }
    }

    private static string Describe(Type type, string json, string? path)
    {
        // A form lands here too, since its Call has an empty Body.
        if (json.Length == 0)
            return "The body is missing: this call takes a JSON document.";

        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(json);
            // The clone outlives the document, which is disposed when this block ends while the
            // root is still walked below.
            root = document.RootElement.Clone();
        }
        catch (JsonException)
        {
            return "The body is not well-formed JSON, or is nested too deeply.";
        }

        if (root.ValueKind != JsonValueKind.Object)
            return "The body must be a JSON object.";

        // Follow the reader's path down the document and the type alike, as far as both go.
        var steps = Steps(path);
        // For "$.user.id" the walk goes from the root to "user" and then to "id", and names
        // collects both for the message.
        var (element, target) = (root, (Type?)type);
        var names = new List<string>();
        foreach (var step in steps)
        {
            names.Add(step);
            (element, target) = Child(element, target, step);
        }

        // Checked before the kind, or an object that merely lacks a field would itself be reported
        // as having the wrong form.
        if (target is not null && element.ValueKind == JsonValueKind.Object && Missing(target, element) is [_, ..] missing)
        {
            // Each name gets the path walked so far in front: "id" missing under "user" reads
            // "user.id". Three missing fields read "a", "b" and "c".
            var fields = missing.ConvertAll(name => $"\"{Field([.. names, name])}\"");
            return fields.Count == 1 ? $"{fields[0]} is missing." : $"{string.Join(", ", fields[..^1])} and {fields[^1]} are missing.";
        }

        // No steps means that the fault lies with the root itself, so there is no field to name.
        if (names.Count == 0)
            return "The body does not have the form that this call takes.";
        // The target is null once the walk leaves the declared type, as at an unknown member or an
        // index into something that is not a list.
        return target is null ? $"\"{Field(names)}\" has a value of the wrong kind." : $"\"{Field(names)}\" must be {Kind(target)}.";
    }

    // "$.user.id", "$['odd name']" or "$.list[2]" as the names and indices it passes through.
    private static List<string> Steps(string? path) =>
        path is null ? [] : [.. PathStep().Matches(path).Select(match => match.Groups.Values.Skip(1).First(group => group.Success).Value)];

    /// <summary>
    /// Index steps keep their brackets, so "list", "[2]" and "id" join to "list.[2].id" and come
    /// out as "list[2].id".
    /// </summary>
    private static string Field(IEnumerable<string> names) =>
        string.Join('.', names).Replace(".[", "[", StringComparison.Ordinal);

    /// <summary>
    /// Goes one step down both sides, which may run out separately: a value not found becomes an
    /// element of kind Undefined, an unknown type becomes null, and later steps accept either.
    /// </summary>
    private static (JsonElement, Type?) Child(JsonElement element, Type? type, string step)
    {
        // A nullable struct's members are found on the type it wraps.
        type = type is null ? null : Nullable.GetUnderlyingType(type) ?? type;
        var isIndex = step.StartsWith('[');
        JsonElement child = default;
        if (isIndex && element.ValueKind == JsonValueKind.Array && int.TryParse(step[1..^1], out var index) && index < element.GetArrayLength())
            child = element[index];
        else if (!isIndex && element.ValueKind == JsonValueKind.Object)
            child = element.EnumerateObject().FirstOrDefault(member => member.Name.Equals(step, StringComparison.OrdinalIgnoreCase)).Value;

        if (type is null)
            return (child, null);
        // Whatever the index or key, a step into a list or map leads to the type of its items.
        if (ElementOf(type) is { } item)
            return (child, item);
        var property = isIndex ? null : Properties(type).FirstOrDefault(pair => pair.Name.Equals(step, StringComparison.OrdinalIgnoreCase)).Property;
        return (child, property?.PropertyType);
    }

    // What a map's values or a list's items are.
    private static Type? ElementOf(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();
        // GetInterfaces leaves out the type itself, so it is appended for a member declared as
        // IEnumerable<T>.
        var generic = type.GetInterfaces().Append(type)
            .FirstOrDefault(candidate => candidate.IsGenericType && candidate.GetGenericTypeDefinition() is var definition
                && (definition == typeof(IDictionary<,>) || definition == typeof(IEnumerable<>)));
        // A string is a sequence of characters but counts as a single value. The last type
        // argument is the item of a list and the value, not the key, of a map.
        return type == typeof(string) || generic is null ? null : generic.GetGenericArguments()[^1];
    }

    /// <summary>
    /// Pairs each property with its name in the document: the one its attribute gives, else camel
    /// case, so Price becomes "price".
    /// </summary>
    private static IEnumerable<(string Name, PropertyInfo Property)> Properties(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Select(property => (property.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? Options.PropertyNamingPolicy!.ConvertName(property.Name), property));

    // The parameters of the constructor that the reader uses which have no default, by the names the document gives them.
    private static List<string> Missing(Type type, JsonElement element)
    {
        // Lists and maps have no named fields, and a type without a public constructor has nothing
        // to ask for.
        if (ElementOf(type) is not null || type.GetConstructors().MaxBy(constructor => constructor.GetParameters().Length) is not { } constructor)
            return [];
        var properties = Properties(type).ToList();
        // A CheckoutSession document with no price would give "price", but never "status", which
        // has a default. A member present as null counts as there, so it is left to the kind
        // message.
        return
        [
            .. from parameter in constructor.GetParameters()
               where !parameter.HasDefaultValue
               let name = properties.FirstOrDefault(pair => pair.Property.Name.Equals(parameter.Name, StringComparison.OrdinalIgnoreCase)).Name
                   ?? Options.PropertyNamingPolicy!.ConvertName(parameter.Name!)
               where !element.EnumerateObject().Any(member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
               select name,
        ];
    }

    private static string Kind(Type type)
    {
        // An int? is described as an int.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return "a text";
        if (type == typeof(bool))
            return "true or false";
        if (type == typeof(int))
            return $"a whole number from {int.MinValue} to {int.MaxValue}";
        if (type == typeof(long))
            return $"a whole number from {long.MinValue} to {long.MaxValue}";
        if (type == typeof(double) || type == typeof(float) || type == typeof(decimal))
            return "a number";
        // CheckoutStatus gives "one of PENDING, COMPLETED, FAILED, CANCELLED".
        if (type.IsEnum)
            return "one of " + string.Join(", ", Enum.GetNames(type));
        if (type == typeof(JsonElement) || type == typeof(JsonNode))
            return "a value";
        // ElementOf also answers for maps, so those are picked out by their interface, because
        // JSON writes a map as an object.
        return ElementOf(type) is null || type.GetInterfaces().Any(candidate => candidate.IsGenericType && candidate.GetGenericTypeDefinition() == typeof(IDictionary<,>))
            ? "an object"
            : "a list";
    }

    /// <summary>
    /// One group succeeds per match: a plain name, a quoted name without its brackets, or an index
    /// with them. Child and Field tell an index from a name by that bracket.
    /// </summary>
    [GeneratedRegex(@"\.([^.\[]+)|\['((?:[^']|'')*)'\]|(\[\d+\])", RegexOptions.CultureInvariant)]
    private static partial Regex PathStep();
}
