/*
 * Builds objects from the ways a data file can write one. ReadObject takes a JSON object: it makes
 * the instance, sets the members left over and calls the load hook. Construct takes an array as
 * arguments, and ReadShorthand a single value, which may name an asset or a class before it is
 * tried as an argument. Nested values go back through Read, so reading recurses and a failure is
 * placed at the innermost value.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Gemlace.Engine;

// Objects, and the short ways to write one: an address, a class name, or a constructor's arguments.
internal sealed partial class DataReader
{
    // The same classes come back in file after file, and what reflection says of them never changes.
    private static readonly ConcurrentDictionary<Type, ConstructorInfo[]> ConstructorsOf = new();
    /// <summary>
    /// Constructors stand before conversions here, and TryConstruct takes the first that fits, so
    /// the order decides.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, MethodBase[]> MakersOf = new();
    private static readonly ConcurrentDictionary<Type, ConstructorInfo?> ShortestOf = new();

    // Reflection copies a method's parameters afresh at every asking, and a value written short is tried against each
    // way to make its class.
    private static readonly ConcurrentDictionary<MethodBase, ParameterInfo[]> ParametersOf = new();

    private static AssetStore Store => AssetStore.Current;

    private object ReadObject(JObject json, Type declared, AssetLocation? location = null)
    {
        var type = json[AssetSource.ClassMember] is { } name ? ClassNamed((string)name!, declared) : declared;
        // ReadAsset declares DataAsset, which is abstract, so the top object of an asset file
        // cannot do without a class name.
        if (type.IsAbstract)
            throw new FormatException($"{type.Name} is abstract: name a class with \"{AssetSource.ClassMember}\".");

        // Create takes out what the constructor uses and Fill sets only what is left, so no
        // property is read twice.
        var pending = new List<JProperty>(json.Count);
        foreach (var property in json.Properties())
        {
            // A header that does not match stays pending and is treated as a member: "$id" in a
            // nested object has no location to agree with, so it ends in Fill's error.
            if (!IsHeader(property, type, location))
                pending.Add(property);
        }

        // A struct comes back boxed, and the setters write into that same box, so its members are
        // not lost.
        var target = Create(type, pending);
        if (location is not null)
        {
            ((DataAsset)target).Identify(location);
            // This comes after the constructor's arguments are read but before the other members
            // are, so an object taken from the store in between is not yet filled and its load
            // hook has not run.
            Store.Publish(location, target);
        }
        else if (target is DataAsset inline)
        {
            inline.AssetName = (string?)json[AssetSource.NameMember] ?? "";
        }

        var members = Members.Of(type);
        foreach (var property in pending)
        {
            try
            {
                Fill(target, members, property);
            }
            catch (Exception exception) when (IsUnplaced(exception))
            {
                // Places a failure that has no place in this file yet, such as an unknown member;
                // one from inside Read already has a closer place.
                throw Placed(property, exception);
            }
        }

        if (members.Required.Count > 0)
        {
            // Looks at all properties rather than the pending ones, since the constructor may have
            // taken some. Find evens out the spelling, so "_price" satisfies a required "Price".
            var given = json.Properties().Select(property => members.Find(property.Name)).ToHashSet();
            if (members.Required.FirstOrDefault(member => !given.Contains(member)) is { } missing)
                throw new FormatException($"{type.Name} needs \"{missing.Name}\".");
        }

        (target as IAfterLoad)?.OnAfterLoad();
        return target;
    }

    // An id that the catalogue did not see, because it stands too far down, must not pass in silence.
    private static bool IsHeader(JProperty property, Type type, AssetLocation? location) => property.Name switch
    {
        AssetSource.ClassMember => true,
        AssetSource.NameMember => type.IsSubclassOf(typeof(DataAsset)) && (location is null || location.Name == (string?)property.Value),
        AssetSource.IdMember => location is not null && location.AssetId == (string?)property.Value,
        AssetSource.AddressMember => location is not null && location.PrimaryKey == (string?)property.Value,
        _ => false,
    };

    private void Fill(object target, Members members, JProperty property)
    {
        var member = members.Find(property.Name) ?? throw new FormatException(property.Name.StartsWith('$')
            ? "Members that begin with \"$\" belong at the very top of a file."
            : $"{target.GetType().Name} has no such member. It has: {string.Join(", ", members.All.Select(known => known.Name))}.");
        member.Set(target, Read(property.Value, member.Type));
    }

    /// <summary>Calls the shortest constructor, and takes the members that its parameters name off the pending ones.</summary>
    private object Create(Type type, List<JProperty> pending)
    {
        // A constructor without parameters is called the runtime's own quick way rather than through reflection.
        var constructor = ShortestOf.GetOrAdd(type, static type => Constructors(type).MinBy(candidate => Parameters(candidate).Length));
        // A struct whose parameters have no defaults starts zeroed and gets its members by name:
        // {"x": 3} for (int x, int y) leaves y at 0. With any default, the constructor runs so
        // that the default applies.
        if (constructor is null || Parameters(constructor).Length == 0
            || (type.IsValueType && !Parameters(constructor).Any(parameter => parameter.HasDefaultValue)))
            return Activator.CreateInstance(type, nonPublic: true)!;

        return constructor.Invoke([.. Parameters(constructor).Select(Argument)]);

        // A parameter that the file leaves out and that has no default gets null, which reflection
        // turns into zero for a number.
        object? Argument(ParameterInfo parameter)
        {
            var property = pending.Find(given => Members.Plain(given.Name).Equals(parameter.Name, StringComparison.OrdinalIgnoreCase));
            if (property is null)
                return parameter.HasDefaultValue ? parameter.DefaultValue : null;

            pending.Remove(property);
            return Read(property.Value, parameter.ParameterType);
        }
    }

    private object Construct(JArray arguments, Type type) => TryConstruct([.. arguments], type) ?? throw Mismatch(arguments, type);

    private object? TryConstruct(JToken[] arguments, Type type)
    {
        MethodBase? maker = null;
        foreach (var candidate in Makers(type))
        {
            if (Accepts(candidate, arguments))
            {
                // The first fit is final: if reading an argument fails later, no other maker is
                // tried.
                maker = candidate;
                break;
            }
        }

        if (maker is null)
            return null;

        // Arguments go by position and the rest take their defaults, which Accepts has made sure
        // of: [3] for (int a, int b = 2) gives 3 and 2.
        var parameters = Parameters(maker);
        var values = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
            values[i] = i < arguments.Length ? Read(arguments[i], parameters[i].ParameterType) : parameters[i].DefaultValue;
        var made = maker is ConstructorInfo constructor ? constructor.Invoke(values) : maker.Invoke(null, values);
        (made as IAfterLoad)?.OnAfterLoad();
        return made;
    }

    /// <summary>
    /// Checks counts and shapes before any value is read: [1, 2] fits (int, int, int = 0), but
    /// neither (int) nor (int, int, int).
    /// </summary>
    private bool Accepts(MethodBase method, JToken[] arguments)
    {
        var parameters = Parameters(method);
        if (parameters.Length < arguments.Length)
            return false;

        for (var i = 0; i < parameters.Length; i++)
        {
            if (i < arguments.Length ? !Accepts(parameters[i].ParameterType, arguments[i]) : !parameters[i].HasDefaultValue)
                return false;
        }

        return true;
    }

    private bool Accepts(Type declared, JToken value)
    {
        var kind = ValueKind.Of(declared);
        var type = kind.Type;
        if (value.Type == JTokenType.Null)
            return kind.TakesNull;
        if (kind.IsPlain)
            return PlainValues.Fits(value, type);
        if (type.IsByRefLike || type.IsByRef || type.IsPointer || type.IsSubclassOf(typeof(Delegate)))
            return false;

        // A single value cannot fill a collection. An object or array passes for any type that
        // gets this far, and may still fail when it is read.
        return value is not JValue || kind.Element is null;
    }

    private object ReadShorthand(JToken json, Type type)
    {
        // A number or a boolean can only be an argument: 5 needs a maker that takes one value.
        if (json.Type != JTokenType.String)
            return TryConstruct([json], type) ?? throw Mismatch(json, type);

        var text = (string)json!;
        if (typeof(AssetReference).IsAssignableFrom(type))
            return ReadReference(text, type);
        // An asset wins over a class of the same name. Asset types go to the store even when
        // nothing is located, so their text is never tried as a class name.
        if (Store.Locate(text, type, home) is not null || AssetImporter.IsAssetType(type))
            return Store.Get(text, type, home);
        // A bare class name is read as an object with only "$type", so required members are still
        // checked. Several matches go in too, and ClassNamed reports them.
        if (ProgramTypes.Named(text, type).Count > 0)
            return ReadObject(new JObject { [AssetSource.ClassMember] = text }, type);

        return TryConstruct([json], type) ?? throw new FormatException($"'{text}' is neither an asset nor a class of the kind {type.Name}.");
    }

    // Files refer by address, but saves compare by id, so the address is swapped for the id here.
    private AssetReference ReadReference(AssetKey key, Type type)
    {
        var blank = AssetReference.Create(type, "");
        if (key.IsEmpty)
            return blank;

        var location = Store.Locate(key, blank.AssetType, home)
            ?? (blank.AlternativeType is { } alternative ? Store.Locate(key, alternative, home) : null);

        // An id may belong to content that has not been downloaded, and so may an atlas.
        if (!AssetIds.IsId(key.Main) && (key.Part is null || key.Main.Contains('/')))
            location ??= Store.Require(key, blank.AssetType, home);

        // With nothing located, the key as written serves as the id and the name stays empty.
        var reference = AssetReference.Create(type, location?.AssetId ?? key.Main);
        reference.SubAssetName = key.Part ?? "";
        reference.AssetName = location?.Name ?? "";
        return reference;
    }

    private static Type ClassNamed(string name, Type declared) => ProgramTypes.Named(name, declared) switch
    {
        [var only] => only,
        [] => throw new FormatException($"There is no class '{name}' of the kind {declared.Name}."),
        var several => throw new FormatException($"'{name}' could be {string.Join(" or ", several)}: write its namespace too."),
    };

    // A record's copy constructor is no way to make the first one.
    private static ConstructorInfo[] Constructors(Type type) => ConstructorsOf.GetOrAdd(type, static type =>
        type.IsAbstract
            ? []
            : [.. type.GetConstructors(Members.AnyInstance).Where(made => Parameters(made) is not [var only] || only.ParameterType != type)]);

    private static ParameterInfo[] Parameters(MethodBase method) => ParametersOf.GetOrAdd(method, static method => method.GetParameters());

    /// <summary>The constructors, then the conversions from other types.</summary>
    private static MethodBase[] Makers(Type type) => MakersOf.GetOrAdd(type, static type =>
    [
        .. Constructors(type),
        .. type.GetMember("op_Implicit", MemberTypes.Method, BindingFlags.Static | BindingFlags.Public)
            .Cast<MethodInfo>().Where(method => method.ReturnType == type),
    ]);
}
