using Core.Charges;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Tests;

public sealed class NetworkJsonTests
{
    private const string Unregistered = "Core.Korvane.KorvaneClient, Gemlace.Game";
    private const string Registered = "Core.Charges.ChargeProfile, Gemlace.Game";

    [Fact]
    public void WhatAServerSendsMakesOnlyTheClassesRegisteredForIt()
    {
        Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<Holder>(Naming(Unregistered), Json.NETWORK));
        Assert.IsType<ChargeProfile>(JsonConvert.DeserializeObject<Holder>(Naming(Registered), Json.NETWORK)!.Value);

        // Remote settings read a body by its own type name too.
        var network = JsonSerializer.Create(Json.NETWORK);
        Assert.Null(JsonPolymorph.Deserialize<object>(JObject.Parse(Naming(Unregistered))["Value"]!.Value<JObject>()!, network));
        Assert.IsType<ChargeProfile>(JsonPolymorph.Deserialize<object>(JObject.Parse(Naming(Registered))["Value"]!.Value<JObject>()!, network));
    }

    private static string Naming(string type) => $$"""{ "Value": { "$type": "{{type}}" } }""";

    private sealed class Holder
    {
        public object? Value { get; set; }
    }
}
