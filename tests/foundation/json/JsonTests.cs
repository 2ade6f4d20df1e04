/*
 * Checks the JSON form of values and settings through Json and its converters. One table drives a
 * write and read of each listed converter, while Record covers defaults, merging and error texts.
 * Shelf compares the result with that of Newtonsoft.Json's default contract resolver under
 * otherwise equal settings. Number formats and the positions in error messages are compared as
 * exact text, so a change of format shows up here.
 */
using System.ComponentModel;
using Newtonsoft.Json;

namespace Core.Tests;

public sealed class JsonTests
{
    /// <summary>
    /// The order matters, because the numeric forms below expect Banner as 1 and Video as 2.
    /// </summary>
    public enum AdKind
    {
        None,
        Banner,
        Video,
    }

    /// <summary>
    /// Each row holds a converter, a value and the exact text expected in both directions. The last
    /// row writes a dictionary as a list of its values, and reading takes the keys from each
    /// entry's Key.
    /// </summary>
    public static TheoryData<JsonConverter, object, string> Values => new()
    {
        { new JsonConverterVector2(), new Vector2(1.5f, -2), "\"1.5;-2\"" },
        { new JsonConverterVector3(), new System.Numerics.Vector3(1, 0.25f, 3), "\"1;0.25;3\"" },
        { new JsonConverterVector3Int(), new Vector3Int(1, -2, 3), "\"1;-2;3\"" },
        { new JsonConverterColor(), new Color(1, 0, 0), "\"FF0000\"" },
        { new JsonConverterTimeSpan(), new TimeSpan(1, 2, 3, 4, 500), "\"1.02:03:04.5000000\"" },
        { new JsonConverterVersion(), new Version(1, 2, 3), "\"1.2.3\"" },
        { new JsonConverterStringEnum(), AdKind.Video, "\"Video\"" },
        { new JsonConverterIntEnum(), AdKind.Video, "2" },
        { new JsonConverterEnumDictionary<AdKind, int>(), new Dictionary<AdKind, int> { [AdKind.Banner] = 3 }, """{"Banner":3}""" },
        { new JsonConverterIntDictionary<string>(), new Dictionary<int, string> { [-4] = "a" }, """{"-4":"a"}""" },
        { new JsonConverterDictionary<Version, int>(), new Dictionary<Version, int> { [new(1, 2)] = 1 }, """{"1.2":1}""" },
        { new JsonConverterHashSet<int>(), new HashSet<int> { 2, 1 }, "[2,1]" },
        { new JsonConverterMappedList<Entry>(), new Dictionary<string, Entry> { ["k"] = new("k") }, """[{"Key":"k"}]""" },
    };

    /// <summary>
    /// The rows are enumerated when the test runs, not at discovery, as they hold live converter
    /// objects.
    /// </summary>
    [Theory]
    [MemberData(nameof(Values), DisableDiscoveryEnumeration = true)]
    public void ConvertersWriteTheirFormAndReadItBack(JsonConverter converter, object value, string text)
    {
        Assert.Equal(text, Json.Serialize(value, Formatting.None, converter));
        // The runtime type of the value is passed because the parameter is only object. No
        // converter but this one is passed, so it must read its own text.
        Assert.Equal(value, JsonConvert.DeserializeObject(text, value.GetType(), converter));
    }

    [Fact]
    public void DefaultsAreOmittedAndMissingMembersAreReset()
    {
        // Count is left out at 0, not at its initial 4: the type's default decides, or the
        // DefaultValue attribute, as for Title.
        Assert.Equal("{}", Json.Serialize(new Record { Count = 0, Plain = null, Counters = null }));

        var empty = Json.Deserialize<Record>("{}")!;
        // Missing members are set to those same defaults, so the initial 4 and [1, 2] do not
        // survive an empty object.
        Assert.Equal((0, "NoValue", null), (empty.Count, empty.Title, empty.Plain));

        // A present list is added to the initial one, giving 1, 2, 3, while the converter on
        // Counters replaces its dictionary. The third number of Cell is ignored, and "video" does
        // not match Video by case, so Kind stays None.
        var read = Json.Deserialize<Record>("""{"Plain":[3],"Counters":{"b":2},"Cell":"1;2;9","Kind":"video"}""")!;
        Assert.Equal([1, 2, 3], read.Plain);
        Assert.Equal(["b"], read.Counters!.Keys);
        Assert.Equal((new Vector2Int(1, 2), AdKind.None), (read.Cell, read.Kind));
    }

    [Fact]
    public void NumbersAreWrittenInTheirShortForms()
    {
        // Three decimals are kept: 0.12345 becomes 0.123, and -0.0001 becomes 0 without a minus
        // sign.
        Assert.Equal("\"0.123;0\"", Json.Serialize(new Vector2(0.12345f, -0.0001f), Formatting.None, new JsonConverterVector2()));
        Assert.Equal(
            "[NumberInt(5),NumberLong(5),NumberInt(1)]",
            Json.Serialize(new object[] { 5, 5L, AdKind.Banner }, Formatting.None, new JsonConverterMongo(write: true)));
    }

    /// <summary>
    /// The position counts characters up to the end of the bad token: in the first text the closing
    /// quote of "1" is the eleventh. The exception must be exactly JsonException, since
    /// Assert.Throws rejects derived types.
    /// </summary>
    [Theory]
    [InlineData("""{"Cell":"1"}""", "Error parsing Vector2Int string: 1. Path 'Cell', line 1, position 11.")]
    [InlineData("""{"Cell":7}""", "Error parsing Vector2Int object: 7. Path 'Cell', line 1, position 9.")]
    [InlineData("""{"Kind":true}""", "Unexpected token Boolean when parsing enum. Path 'Kind', line 1, position 12.")]
    public void ABadValueSaysWhereItIs(string json, string message) =>
        Assert.Equal(message, Assert.Throws<JsonException>(() => Json.Deserialize<Record>(json)).Message);

    [Fact]
    public void TheFrameworksCollectionsAreStoredAndReadAsTheLibrarysOwnResolverDoes()
    {
        var stored = new Shelf
        {
            Counts = [3, 1],
            Children = [new Shelf { Name = "inner", Tags = ["x"] }],
            Tags = ["b", "a"],
            Nested = new() { ["k"] = [new() { ["deep"] = 2 }] },
            Named = new() { ["one"] = new Shelf { Name = "1" } },
        };
        // Copying the settings and changing only the resolver leaves the resolver as the one
        // difference between both outputs.
        var plain = new JsonSerializerSettings(Json.SETTINGS) { ContractResolver = new Newtonsoft.Json.Serialization.DefaultContractResolver() };

        var text = Json.Serialize(stored);
        Assert.Equal(JsonConvert.SerializeObject(stored, plain), text);
        var read = Json.Deserialize<Shelf>(text)!;
        Assert.Equal(text, Json.Serialize(read));
        // Both readers' results are written again and compared as text, because Shelf has no value
        // equality.
        Assert.Equal(JsonConvert.SerializeObject(JsonConvert.DeserializeObject<Shelf>(text, plain), plain), Json.Serialize(read));
        Assert.True(read.Read);

        var filled = new Shelf { Counts = [9] };
        // Populating keeps the existing Counts list and adds 4 after 9, while Tags was null and
        // gets a new set.
        Json.PopulateObject("""{"Counts":[4],"Tags":["t"]}""", filled);
        Assert.Equal([9, 4], filled.Counts);
        Assert.Equal(["t"], filled.Tags!);
    }

    public sealed record Entry(string Key) : IMappedListEntry;

    private sealed class Shelf
    {
        public string? Name { get; set; }

        public List<int> Counts { get; set; } = [];

        public List<Shelf>? Children { get; set; }

        public HashSet<string>? Tags { get; set; }

        public Dictionary<string, List<Dictionary<string, int>>>? Nested { get; set; }

        public Dictionary<string, Shelf>? Named { get; set; }

        /// <summary>
        /// Kept out of the JSON, so only the callback below can turn it true.
        /// </summary>
        [JsonIgnore]
        public bool Read { get; private set; }

        [System.Runtime.Serialization.OnDeserialized]
        private void OnRead(System.Runtime.Serialization.StreamingContext context) => Read = true;
    }

    private sealed class Record
    {
        /// <summary>
        /// The initial value differs from the type's default, so a test can tell a reset member
        /// from an untouched one.
        /// </summary>
        public int Count { get; set; } = 4;

        [DefaultValue("NoValue")]
        public string Title { get; set; } = "NoValue";

        public List<int>? Plain { get; set; } = [1, 2];

        [JsonConverter(typeof(JsonConverterDictionary<int>))]
        public Dictionary<string, int>? Counters { get; set; } = new() { ["a"] = 1 };

        public Vector2Int Cell { get; set; }

        [JsonConverter(typeof(JsonConverterStringEnum))]
        public AdKind Kind { get; set; }
    }
}
