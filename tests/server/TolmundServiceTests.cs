using System.Text.Json.Nodes;

namespace Gemlace.Server.Tests;

public sealed class TolmundServiceTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly Dictionary<string, string> _keys = [];

    public TolmundServiceTests()
    {
        _keys["ann"] = _server.Register("ann");
        _keys["bob"] = _server.Register("bob", 'b');
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void ADeviceThatMissedRepliesGoesOnButOneThatIsBehindMustChoose()
    {
        Assert.Equal("OK 1", Sync("phone", saveId: 0));
        Assert.Equal("OK 2", Sync("phone", saveId: 0));
        Assert.Equal("RESTORE 2", Sync("phone", saveId: 0, seed: "reinstalled"));
        Assert.Equal("RESTORE 2", Sync("tablet", saveId: 0));

        Assert.Equal("OK 3", Sync("tablet", saveId: 2, more: "&force=true"));
        Assert.Equal("RESTORE 3", Sync("phone", saveId: 2));
    }

    [Fact]
    public void ASocialAccountLeadsToItsProfileUntilThatIsArchived()
    {
        Sync("phone", saveId: 0, more: "&facebookID=77");
        Assert.Equal("SYNCHRO 1", Sync("tablet", saveId: 5, user: "bob", more: "&facebookID=77"));
        Assert.Contains("\"mainStateID\":\"ann\"", _server.Signed("GET", "/tolmund/states/synchro/extras", "facebookID=77").Text);

        _server.Signed("POST", "/tolmund/archived/states", "facebookID=77&stateID=ann&vendorID=phone", key: _keys["ann"]);

        Assert.Equal("OK 6", Sync("tablet", saveId: 5, user: "bob", more: "&facebookID=77"));
        // Archiving let the id go with its key, so that it can start again.
        Assert.Equal(403, _server.Signed("GET", "/tolmund/states/search/ids", "stateID=ann&vendorID=phone", key: _keys["ann"]).Status);
        _keys["ann"] = _server.Register("ann", 'c');
        Assert.Equal("OK 1", Sync("phone", saveId: 0, seed: "fresh"));
        Assert.Single(_server.Server.Get<TolmundService>().Archived);
    }

    [Fact]
    public void ADisabledDeviceStoresNothing()
    {
        _server.Signed("POST", "/tolmund/vendors/phone/disable", "");
        Assert.Equal("DISABLED ", Sync("phone", saveId: 0));

        _server.Signed("POST", "/tolmund/vendors/phone/enable", "");
        Assert.Equal("OK 1", Sync("phone", saveId: 0));
    }

    private string Sync(string vendor, long saveId, string user = "ann", string seed = "1", string more = "")
    {
        var profile = ProfileText.Encode($$"""{ "UserSeed": "{{seed}}" }""");
        var text = _server.Signed("POST", "/tolmund/sync", $"saveID={saveId}&stateID={user}&vendorID={vendor}{more}", profile, _keys[user]).Text;
        var reply = JsonNode.Parse(text)!;
        return $"{reply["status"]} {reply["saveID"]}";
    }
}
