/*
 * Compares the contract resolver that the game's JSON settings use with Newtonsoft's
 * DefaultContractResolver. Describe turns a contract into text, so that two resolvers can be
 * compared by string equality and a mismatch shows which setting differs. The second test goes
 * through real writing and reading, since the description only counts callbacks and does not run
 * them.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Game.Tests;

public sealed class StoredFormTests
{
    /// <summary>
    /// Taken from a serializer built with the settings, so this is the resolver that serializer
    /// really works with.
    /// </summary>
    private static readonly IContractResolver Ours = JsonSerializer.Create(Json.SETTINGS).ContractResolver!;

    /// <summary>
    /// Every class of the program that the JSON stores as an object is described as the library's own resolver would
    /// describe it: which members, under which names and settings, how it is made, and which callbacks it has.
    /// </summary>
    [Fact]
    public void EveryClassOfTheProgramIsDescribedAsTheLibraryDescribesIt()
    {
        var library = new DefaultContractResolver();
        var compared = 0;
        // Value types, delegates and open generic types are left out, as are the test assemblies.
        foreach (var type in ProgramTypes.Assemblies.Where(static assembly => !assembly.GetName().Name!.EndsWith("Tests", StringComparison.Ordinal))
                     .SelectMany(static assembly => assembly.GetTypes())
                     .Where(static type => (type.IsClass || type.IsInterface) && !type.ContainsGenericParameters && !typeof(Delegate).IsAssignableFrom(type)))
        {
            // The library's answer decides what is compared. A class it refuses is compared too,
            // because its failure is text and not null: our resolver must then fail with the same
            // message.
            if (Describe(library, type) is not { } expected)
                continue;

            Assert.Equal(expected, Describe(Ours, type));
            compared++;
        }

        // Without this floor the test would pass even if the filter above let nothing through.
        Assert.True(compared > 1000, $"Only {compared} classes were compared.");
    }

    [Fact]
    public void ACallbackOfAStoredClassRunsAsItIsWrittenAndRead()
    {
        var stored = new Marked { Name = "jar" };
        var text = Json.Serialize(stored);
        Assert.Equal(["writing"], stored.Calls);
        Assert.Equal("""{"Name":"jar"}""", text);

        var read = Json.Deserialize<Marked>(text)!;
        // The order matters: "reading" comes before the members are filled and "read" after. The
        // list holds no "writing", because Calls is not stored and the new object starts with its
        // own empty list.
        Assert.Equal(["reading", "read"], read.Calls);
        Assert.Equal("jar", read.Name);
    }

    // What the serializer reads of a contract, as text; null for a class that is not stored as an object.
    private static string? Describe(IContractResolver resolver, Type type)
    {
        JsonContract contract;
        try
        {
            contract = resolver.ResolveContract(type);
        }
        catch (Newtonsoft.Json.JsonException failure)
        {
            return $"fails: {failure.Message}";
        }

        if (contract is not JsonObjectContract members)
            return null;

        // Each resolver may build its own delegates and providers, so these are compared by
        // presence or by type, not by identity. The properties keep the contract's order, so a
        // different order fails as well.
        var properties = members.Properties.Select(static property => string.Join(" ",
            property.PropertyName, property.UnderlyingName, property.PropertyType, property.DeclaringType, property.Ignored, property.Readable,
            property.Writable, property.HasMemberAttribute, property.Converter?.GetType(), property.ItemConverter?.GetType(), property.Order,
            property.Required, property.IsRequiredSpecified, property.NullValueHandling, property.DefaultValueHandling, property.DefaultValue,
            property.TypeNameHandling, property.IsReference, property.ObjectCreationHandling, property.ReferenceLoopHandling,
            property.ShouldSerialize is null, property.ShouldDeserialize is null, property.GetIsSpecified is null, property.ValueProvider?.GetType()));
        return string.Join(Environment.NewLine, [
            $"{type}: {members.MemberSerialization} {members.MissingMemberHandling} {members.ItemRequired} {members.ItemNullValueHandling} {members.IsReference}",
            $"converters {members.Converter?.GetType()} {members.InternalConverter?.GetType()}",
            $"made {members.CreatedType} {members.DefaultCreator is null} {members.DefaultCreatorNonPublic} {members.OverrideCreator is null} {members.CreatorParameters.Count}",
            $"extra {members.ExtensionDataSetter is null} {members.ExtensionDataGetter is null} {members.ExtensionDataValueType} {members.ExtensionDataNameResolver?.Invoke("Extra")}",
            $"callbacks {members.OnSerializingCallbacks.Count} {members.OnSerializedCallbacks.Count} {members.OnDeserializingCallbacks.Count} {members.OnDeserializedCallbacks.Count} {members.OnErrorCallbacks.Count}",
            .. properties,
        ]);
    }

    /// <summary>
    /// With OptIn only Name is stored; Calls would otherwise appear in the JSON that the test
    /// compares.
    /// </summary>
    [JsonObject(MemberSerialization.OptIn)]
    private sealed class Marked
    {
        [JsonProperty]
        public string? Name { get; set; }

        public List<string> Calls { get; } = [];

        [System.Runtime.Serialization.OnSerializing]
        private void Writing(System.Runtime.Serialization.StreamingContext context) => Calls.Add("writing");

        [System.Runtime.Serialization.OnDeserializing]
        private void Reading(System.Runtime.Serialization.StreamingContext context) => Calls.Add("reading");

        [System.Runtime.Serialization.OnDeserialized]
        private void Read(System.Runtime.Serialization.StreamingContext context) => Calls.Add("read");
    }
}
