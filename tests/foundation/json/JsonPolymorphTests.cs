/*
 * Checks how objects of a base type are written with a type mark and created again from it. Most
 * tests pass a small family of private records through Json or straight through JsonPolymorph,
 * then compare by record equality, which also compares the runtime type. The rest try texts that
 * name a foreign class or one of the wrong kind, and a registry that is given the same key twice.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.Tests;

public sealed class JsonPolymorphTests
{
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(Json.SETTINGS);

    [Fact]
    public void KeyedObjectsComeBackAndUnknownOnesAreDropped()
    {
        var dated = new CoinPrize { Note = "2027-03-10T12:00:00+02:00" };
        var text = Json.Serialize(new Holder { List = [dated, new UnmarkedPrize(), new GemPrize()], One = new UnmarkedPrize() });

        // UnmarkedPrize has no attribute of its own, so it leaves only {} in the list, and reading
        // drops that entry: three go in and two come back.
        Assert.StartsWith("""{"List":[{"__type":"CoinPrize","Note":"2027-03-10T12:00:00+02:00"},{},{"__type":"Gems"}]""", text);
        var read = Json.Deserialize<Holder>(text)!;
        Assert.Equal([dated, new GemPrize()], read.List);
        // A single value differs from a list entry: the unmarked object comes back as a plain
        // Prize, not as null.
        Assert.Equal(new Prize(), read.One);

        // Only "1" survives: "12a" is no integer, and "gems" differs in case from the key "Gems".
        var map = Json.Deserialize<Holder>("""{"Map":{"1":{"__type":"Gems"},"12a":{"__type":"Gems"},"2":{"__type":"gems"}}}""")!.Map!;
        Assert.Equal([1], map.Keys);
    }

    [Fact]
    public void AnUnregisteredClassTravelsByItsFullNameButAKeyWins()
    {
        var json = JsonPolymorph.Serialize<Prize>(new UnmarkedPrize(), Serializer);
        Assert.IsType<UnmarkedPrize>(JsonPolymorph.Deserialize<Prize>(json, Serializer));

        json["__type"] = "Gems";
        Assert.IsType<GemPrize>(JsonPolymorph.Deserialize<Prize>(json, Serializer));
        // Here the declared type is GemPrize itself, so no mark is needed and the object stays
        // empty.
        Assert.Empty(JsonPolymorph.Serialize(new GemPrize(), Serializer));
    }

    [Theory]
    [InlineData(typeof(System.Text.StringBuilder))]
    [InlineData(typeof(List<FileInfo>))]
    [InlineData(typeof(HeadlessHost))]
    public void ATextCannotCreateAClassThatIsNotTheGames(Type type)
    {
        var json = new JObject { ["$type"] = type.AssemblyQualifiedName };

        Assert.Null(JsonPolymorph.Deserialize<object>(json));
        Assert.Throws<JsonSerializationException>(() => Json.Deserialize<object>(json.ToString()));
    }

    [Fact]
    public void AClassOfTheWrongKindIsNeverConstructed()
    {
        // The constructor throws, so a null result shows that the kind was checked before any
        // instance was made.
        Assert.Null(JsonPolymorph.Deserialize<Prize>(new JObject { ["__type"] = nameof(BoobyTrap) }));
        Assert.Null(JsonPolymorph.Deserialize<Prize>(new JObject { ["$type"] = typeof(BoobyTrap).AssemblyQualifiedName }));
    }

    [Fact]
    public void TypeNamesOfTheGamesOwnValuesStillRoundTrip()
    {
        var values = new Dictionary<string, object> { ["one"] = new GemPrize(), ["many"] = new List<Prize> { new CoinPrize() } };

        Assert.Equal(values, Json.Deserialize<Dictionary<string, object>>(Json.Serialize(values)));
    }

    [Fact]
    public void TwoClassesCannotShareAKey()
    {
        // GemPrize already holds "Gems" from the constructor's list.
        var registry = new JsonPolymorphBuilder.Registry([typeof(GemPrize)]);

        Assert.Throws<InvalidOperationException>(() => registry.Register("Gems", typeof(CoinPrize)));
    }

    private record Prize;

    [JsonPolymorph]
    private record CoinPrize : Prize
    {
        public string? Note { get; init; }
    }

    private sealed record UnmarkedPrize : CoinPrize;

    [JsonPolymorph("Gems")]
    private sealed record GemPrize : Prize;

    [JsonPolymorph]
    private sealed class BoobyTrap
    {
        public BoobyTrap() => throw new InvalidOperationException("Constructed.");
    }

    private sealed class Holder
    {
        [JsonConverter(typeof(JsonConverterPolymorphicList<Prize>))]
        public List<Prize>? List { get; set; }

        [JsonConverter(typeof(JsonConverterPolymorphic<Prize>))]
        public Prize? One { get; set; }

        [JsonConverter(typeof(JsonConverterPolymorphicIntDictionary<Prize>))]
        public Dictionary<int, Prize>? Map { get; set; }
    }
}
