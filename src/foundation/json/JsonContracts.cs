using Newtonsoft.Json.Serialization;

namespace Core;

/// <summary>
/// How the game's JSON stores each class: as the library's own resolver does, but the framework's lists, sets and
/// dictionaries are described without its search for callbacks. That search asks reflection for every method of the
/// class, a list's hundred with all their parameters, and reflection keeps them for as long as the contract holds the
/// class's constructors: the lists and dictionaries of the stored records held some 3 MB of them for the whole run. The
/// framework's collections carry no callback, no converter and no attribute that the rest of the description reads.
/// </summary>
internal sealed class JsonContracts : DefaultContractResolver
{
    public static readonly JsonContracts Instance = new();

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

    private static bool IsFramework(Type type, params ReadOnlySpan<Type> definitions) =>
        type.IsConstructedGenericType && definitions.Contains(type.GetGenericTypeDefinition());

    private static T WithCreator<T>(T contract) where T : JsonContract
    {
        var created = contract.CreatedType;
        contract.DefaultCreator = () => Activator.CreateInstance(created)!;
        return contract;
    }
}
