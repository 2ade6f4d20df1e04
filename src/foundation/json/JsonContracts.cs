using System.Reflection;
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Core;

/// <summary>
/// How the game's JSON stores each class: as the library's own resolver does, but without its search for callbacks.
/// That search asks reflection for every method of the class and of each class it derives from, with all their
/// parameters, and reflection keeps them, and loads the classes that the parameters name, for as long as the contract
/// holds the class's members: the stored records and settings kept some 2,700 method descriptions for the whole run,
/// the framework's lists and dictionaries a hundred each. The framework's collections carry no callback, no
/// converter and no attribute that the rest of the description reads. The program's own classes are described here
/// when they are plain, with their callbacks found in the metadata; any class that asks more of the library (a chosen
/// constructor, extra data, settings on its attribute, a base class of another library) is left to it.
/// </summary>
internal sealed class JsonContracts : DefaultContractResolver
{
    public static readonly JsonContracts Instance = new();

    private static readonly Type[] CallbackMarks =
        [typeof(OnSerializingAttribute), typeof(OnSerializedAttribute), typeof(OnDeserializingAttribute), typeof(OnDeserializedAttribute), typeof(OnErrorAttribute)];

    private static readonly HashSet<Assembly> Program = [.. ProgramTypes.Assemblies];

    protected override JsonArrayContract CreateArrayContract(Type objectType) =>
        IsFramework(objectType, typeof(List<>), typeof(HashSet<>)) ? WithCreator(new JsonArrayContract(objectType)) : base.CreateArrayContract(objectType);

    protected override JsonDictionaryContract CreateDictionaryContract(Type objectType)
    {
        if (!IsFramework(objectType, typeof(Dictionary<,>)))
            return base.CreateDictionaryContract(objectType);

        var contract = WithCreator(new JsonDictionaryContract(objectType));
        contract.DictionaryKeyResolver = ResolveDictionaryKey;
        return contract;
    }

    protected override JsonObjectContract CreateObjectContract(Type objectType) =>
        PlainContract(objectType) ?? base.CreateObjectContract(objectType);

    // What the library would describe, for a class of the program with a public constructor without parameters (or
    // none that can be made), whose attribute sets no more than which members are stored.
    private JsonObjectContract? PlainContract(Type type)
    {
        if (type.IsValueType || type.ContainsGenericParameters || !Program.Contains(type.Assembly))
            return null;

        List<Type> classes = [];
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            if (!Program.Contains(current.Assembly) || current.IsDefined(typeof(DataContractAttribute), inherit: false)
                || ProgramTypes.MayDeclareMarked(current, typeof(JsonExtensionDataAttribute)))
                return null;
            classes.Insert(0, current);
        }

        var instantiable = !type.IsAbstract && !type.IsInterface;
        if ((instantiable && type.GetConstructor(Type.EmptyTypes) is null) || ProgramTypes.MayDeclareMarked(type, typeof(JsonConstructorAttribute))
            || StoredMembers(type) is not { } serialization)
            return null;

        var contract = new JsonObjectContract(type);
        if (!AddCallbacks(contract, classes))
            return null;

        contract.Converter = ResolveContractConverter(type);
        if (instantiable)
            WithCreator(contract);
        contract.MemberSerialization = serialization;
        foreach (var property in CreateProperties(type, serialization))
            contract.Properties.Add(property);
        contract.ExtensionDataNameResolver = ResolveExtensionDataName;
        return contract;
    }

    // Which members the class stores, as its attribute or that of a class or interface it derives from says; null
    // where an attribute of the library says more, or one names a class that describes this one.
    private static MemberSerialization? StoredMembers(Type type)
    {
        foreach (var marked in (Type[])[type, .. type.GetInterfaces()])
        {
            for (var current = marked; current is not null; current = current.BaseType)
            {
                foreach (var attribute in current.GetCustomAttributesData())
                {
                    if (attribute.AttributeType.Name == "MetadataTypeAttribute")
                        return null;
                    if (typeof(JsonContainerAttribute).IsAssignableFrom(attribute.AttributeType)
                        && (attribute.AttributeType != typeof(JsonObjectAttribute) || attribute.NamedArguments.Count > 0
                            || attribute.ConstructorArguments.Any(static argument => argument.ArgumentType != typeof(MemberSerialization))))
                        return null;
                }
            }
        }

        var found = type.GetCustomAttribute<JsonObjectAttribute>(inherit: true)
            ?? type.GetInterfaces().Select(static contract => contract.GetCustomAttribute<JsonObjectAttribute>(inherit: true)).FirstOrDefault(static attribute => attribute is not null);
        return found?.MemberSerialization ?? MemberSerialization.OptOut;
    }

    // Each class's callbacks, the base's first, as the library calls them; false where one is not of the plain kind
    // (virtual, marked twice, a second of its kind in one class, or of another shape), which the library judges itself.
    private static bool AddCallbacks(JsonObjectContract contract, List<Type> classes)
    {
        foreach (var declaring in classes)
        {
            if (ProgramTypes.DeclaredInstanceMembersMarked<MethodInfo>(declaring, CallbackMarks) is not { } methods)
                return false;

            var kinds = new HashSet<Type>();
            foreach (var method in methods.Where(static method => !method.ContainsGenericParameters))
            {
                var marks = CallbackMarks.Where(mark => method.IsDefined(mark, inherit: false)).ToList();
                if (marks is not [var mark] || !kinds.Add(mark) || method.IsVirtual || method.ReturnType != typeof(void))
                    return false;

                var parameters = method.GetParameters().Select(static parameter => parameter.ParameterType).ToArray();
                if (mark == typeof(OnErrorAttribute))
                {
                    if (parameters is not [var context, var error] || context != typeof(StreamingContext) || error != typeof(ErrorContext))
                        return false;
                    contract.OnErrorCallbacks.Add((target, streaming, failure) => method.Invoke(target, [streaming, failure]));
                    continue;
                }

                if (parameters is not [var only] || only != typeof(StreamingContext))
                    return false;
                SerializationCallback callback = (target, streaming) => method.Invoke(target, [streaming]);
                (mark == typeof(OnSerializingAttribute) ? contract.OnSerializingCallbacks
                    : mark == typeof(OnSerializedAttribute) ? contract.OnSerializedCallbacks
                    : mark == typeof(OnDeserializingAttribute) ? contract.OnDeserializingCallbacks
                    : contract.OnDeserializedCallbacks).Add(callback);
            }
        }

        return true;
    }

    private static bool IsFramework(Type type, params ReadOnlySpan<Type> definitions) =>
        type.IsConstructedGenericType && definitions.Contains(type.GetGenericTypeDefinition());

    private static T WithCreator<T>(T contract) where T : JsonContract
    {
        var created = contract.CreatedType;
        contract.DefaultCreator = () => Activator.CreateInstance(created)!;
        return contract;
    }
}
