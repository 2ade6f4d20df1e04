/*
 * Guards which classes a `$type` in JSON from outside can create. The first test gives the network
 * settings a registered and an unregistered name; the second searches the game's sources, line by
 * line, for readers that would honour any name. The last one tries that search pattern on sample
 * lines, so a change to the pattern needs a row there.
 */
using System.Text.RegularExpressions;
using Core.Charges;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Tests;

public sealed class NetworkJsonTests
{
    /// <summary>
    /// Must go on naming a real class that is not registered, so that the refusal comes from the
    /// missing registration and not from a missing type.
    /// </summary>
    private const string Unregistered = "Core.Korvane.KorvaneClient, Gemlace.Game";
    private const string Registered = "Core.Charges.ChargeProfile, Gemlace.Game";

    [Fact]
    public void WhatAServerSendsMakesOnlyTheClassesRegisteredForIt()
    {
        // The property is declared as object and so sets no limit itself; the `$type` alone
        // chooses the class.
        Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<Holder>(Naming(Unregistered), Json.NETWORK));
        Assert.IsType<ChargeProfile>(JsonConvert.DeserializeObject<Holder>(Naming(Registered), Json.NETWORK)!.Value);

        // Remote settings read a body by its own type name too.
        var network = JsonSerializer.Create(Json.NETWORK);
        // On this path an unregistered name gives null instead of an exception. The inner object
        // is passed, because the type name must stand at the top of what is read.
        Assert.Null(JsonPolymorph.Deserialize<object>(JObject.Parse(Naming(Unregistered))["Value"]!.Value<JObject>()!, network));
        Assert.IsType<ChargeProfile>(JsonPolymorph.Deserialize<object>(JObject.Parse(Naming(Registered))["Value"]!.Value<JObject>()!, network));
    }

    /// <summary>
    /// Files that read what came from outside without sending the request themselves: replies handed over by a client,
    /// and the profile file, which a cloud restore or a developer's snapshot writes.
    /// </summary>
    private static readonly string[] HandedOver =
    [
        "src/game/app/profile/ProfileLoader.cs",
        "src/game/services/korvane/KorvaneManager.Cheats.cs",
        "src/game/monetization/store/web/AghanimStoreController.Purchase.cs",
        "src/game/tools/leveleditor/catalog/GroupsLevelsManager.Levels.cs",
        "src/game/tools/leveleditor/levelservice/LevelServer.cs",
    ];

    // The readers that honour any type name of the game's: the facade's own, and settings copied from its shared ones
    // without switching type names off.
    private static readonly Regex OpenReading = new(
        @"\bJson\.(Deserialize|PopulateObject)\s*[<(]|(DeserializeObject|PopulateObject|JsonSerializer\.Create)\b[^;]*\bJson\.SETTINGS\b"
        + @"|new\s*(JsonSerializerSettings)?\s*\(\s*Json\.SETTINGS\s*\)(?![^;]*TypeNameHandling\.None)");

    [Fact]
    public void EveryReadOfARequestsReplyOrOfTheProfileMakesOnlyRegisteredClasses()
    {
        // One `.Execute(` anywhere in a file makes it a sender, and then all its lines are
        // checked, not just those near the call.
        var senders = Directory.EnumerateFiles(Repository.File("src/game"), "*.cs", SearchOption.AllDirectories)
            .Where(file => File.ReadAllText(file).Contains(".Execute(", StringComparison.Ordinal));
        // A file that is listed by hand may send requests as well; Distinct keeps its lines from
        // being reported twice.
        var readers = HandedOver.Select(Repository.File).Concat(senders).Distinct().ToList();
        // Shows that the search found files at all. With an empty list of readers the last
        // assertion would pass without checking anything.
        Assert.Contains(readers, file => file.EndsWith("SnapshotClient.cs", StringComparison.Ordinal));

        var open = from file in readers
                   from line in File.ReadLines(file).Select((text, index) => (Text: text, Number: index + 1))
                   where OpenReading.IsMatch(line.Text)
                   select $"{Path.GetRelativePath(Repository.Root, file)}:{line.Number}: {line.Text.Trim()}";
        Assert.Empty(open);
    }

    /// <summary>
    /// `Json.Deserialize` counts as open only when `&lt;` or `(` follows at once, which lets
    /// `DeserializeFromNetwork` through. A copy of the shared settings counts as open unless
    /// `TypeNameHandling.None` follows before the semicolon.
    /// </summary>
    [Theory]
    [InlineData("var x = Json.Deserialize<List<Snapshot>>(text);", true)]
    [InlineData("Json.PopulateObject(content, asset);", true)]
    [InlineData("JsonConvert.DeserializeObject<Manifest>(text, Json.SETTINGS);", true)]
    [InlineData("private static readonly JsonSerializerSettings Reading = new(Json.SETTINGS) { DateParseHandling = DateParseHandling.None };", true)]
    [InlineData("var x = Json.DeserializeFromNetwork<List<Snapshot>>(text);", false)]
    [InlineData("Json.PopulateObjectFromNetwork(content, asset);", false)]
    [InlineData("private static readonly JsonSerializerSettings Writing = new(Json.SETTINGS) { TypeNameHandling = TypeNameHandling.None };", false)]
    [InlineData("var body = Json.Serialize(new { name });", false)]
    public void TheCheckKnowsAnOpenReaderFromANetworkOne(string line, bool open) => Assert.Equal(open, OpenReading.IsMatch(line));

    /// <summary>
    /// The doubled dollar sign makes single braces plain text, so only the double ones around the
    /// type are filled in.
    /// </summary>
    private static string Naming(string type) => $$"""{ "Value": { "$type": "{{type}}" } }""";

    private sealed class Holder
    {
        public object? Value { get; set; }
    }
}
