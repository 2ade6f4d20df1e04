using System.Text.Json.Nodes;

namespace Gemlace.Server.Tests;

public sealed class TolmundServiceTests : IDisposable
{
    private const string OtherToken = "9999999999999999999999999999999999999999999999999999999999999999";

    private readonly TestServer _server = new();
    private readonly Dictionary<string, string> _keys = [];

    // A Facebook account with the token that its network gave a device signed in to it.
    private readonly string _facebook;

    public TolmundServiceTests()
    {
        _keys["ann"] = _server.Register("ann");
        _keys["bob"] = _server.Register("bob", 'b');
        _facebook = "&facebookID=77&facebookToken=" + _server.TokenOf("facebook", "77");
    }

    private string Facebook => _facebook;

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
        Sync("phone", saveId: 0, more: Facebook);
        Assert.Equal("SYNCHRO 1", Sync("tablet", saveId: 5, user: "bob", more: Facebook));
        Assert.Contains("\"mainStateID\":\"ann\"", _server.Signed("GET", "/tolmund/states/synchro/extras", Facebook[1..]).Text);

        _server.Signed("POST", "/tolmund/archived/states", $"{Facebook[1..]}&stateID=ann&vendorID=phone", key: _keys["ann"]);

        Assert.Equal("OK 6", Sync("tablet", saveId: 5, user: "bob", more: Facebook));
        // Archiving let the id go with its key, so that it can start again.
        Assert.Equal(403, _server.Signed("GET", "/tolmund/states/search/ids", "stateID=ann&vendorID=phone", key: _keys["ann"]).Status);
        _keys["ann"] = _server.Register("ann", 'c');
        Assert.Equal("OK 1", Sync("phone", saveId: 0, seed: "fresh"));
        Assert.Single(_server.Server.Get<TolmundService>().Archived);
    }

    [Theory]
    [InlineData("")]
    [InlineData("&facebookToken=")]
    [InlineData("&facebookToken=" + OtherToken)]
    public void ASocialAccountNamedWithoutItsProvidersTokenLeadsNowhere(string token)
    {
        Sync("phone", saveId: 0, more: Facebook);

        // Another player who knows the account's id, as everyone did before accounts had tokens, gets nothing of it.
        Assert.Equal(403, SyncStatus("bob", "&facebookID=77" + token));
        foreach (var method in new[] { "GET", "DELETE" })
            Assert.Equal(403, _server.Signed(method, "/tolmund/states/synchro/extras", "facebookID=77" + token).Status);
        Assert.Equal(403, _server.Signed("DELETE", "/tolmund/sync", "vendorID=tablet&facebookID=77" + token).Status);
        Assert.Equal("OK 2", Sync("phone", saveId: 1, more: Facebook));
        Assert.Equal("SYNCHRO 2", Sync("tablet", saveId: 5, user: "bob", more: Facebook));
    }

    [Fact]
    public void AnAccountLinkedBeforeItHadATokenIsClaimedOnlyByItsOwnPlayer()
    {
        Sync("phone", saveId: 0);
        var cloud = _server.Server.Get<TolmundService>();
        cloud.Put(cloud.Find("ann")! with { Accounts = new() { ["facebookID"] = "77" } });

        Assert.Equal(403, SyncStatus("bob", $"&facebookID=77&facebookToken={OtherToken}"));
        Assert.Equal(403, SyncStatus("bob", Facebook));
        Assert.Equal("OK 2", Sync("phone", saveId: 1, more: Facebook));
        Assert.Equal(403, SyncStatus("bob", $"&facebookID=77&facebookToken={OtherToken}"));
        Assert.Equal("SYNCHRO 2", Sync("tablet", saveId: 5, user: "bob", more: Facebook));
    }

    [Fact]
    public void AnAccountIsLinkedOnlyWithATokenThatItsNetworkGaveIt()
    {
        // Bob makes up a token for an account that is linked to nobody yet.
        var madeUp = $"saveID=5&stateID=bob&vendorID=tablet&facebookID=77&facebookToken={new string('4', 40)}";
        var answer = _server.Signed("POST", "/tolmund/sync", madeUp, ProfileText.Encode("{}"), _keys["bob"]);
        Assert.Equal((403, "The facebook account's token is not one that facebook gave it."), answer);
        // Nor can he sign in to the account without its secret, to be given a token of his own.
        Assert.Equal((403, "The account's secret is wrong."), _server.SignIn("facebook", "77", new string('b', 64)));

        // A push that is answered with the stored profile links nothing, even with a good token.
        Assert.Equal("OK 1", Sync("tablet", saveId: 0, user: "bob"));
        Assert.Equal("OK 2", Sync("tablet", saveId: 1, user: "bob"));
        Assert.Equal("RESTORE 2", Sync("laptop", saveId: 0, user: "bob", more: Facebook));
        Assert.Contains("No profile is linked", _server.Signed("GET", "/tolmund/states/synchro/extras", Facebook[1..]).Text, StringComparison.Ordinal);
        var token = Facebook.Split('=').Last();
        var hash = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(token)));
        var kept = _server.Server.Get<Database>().Query("SELECT value FROM documents WHERE collection LIKE 'tolmund.%'");
        Assert.DoesNotContain(kept, value => value.Contains(hash, StringComparison.Ordinal) || value.Contains(token, StringComparison.Ordinal));

        // Its owner links it, and a second device of hers, signed in with the same secret, finds her profile through it.
        Assert.Equal("OK 1", Sync("phone", saveId: 0, more: Facebook));
        var second = "&facebookID=77&facebookToken=" + _server.TokenOf("facebook", "77");
        Assert.Contains("\"mainStateID\":\"ann\"", _server.Signed("GET", "/tolmund/states/synchro/extras", second[1..]).Text, StringComparison.Ordinal);
        Assert.Equal("SYNCHRO 1", Sync("laptop", saveId: 2, user: "bob", more: second));
    }

    [Fact]
    public void TheSaveIdStopsAtTheLargestRatherThanWrapRound()
    {
        Assert.Equal($"OK {long.MaxValue}", Sync("phone", saveId: long.MaxValue - 1));
        foreach (var more in new[] { "", "&force=true" })
        {
            var answer = _server.Signed(
                "POST", "/tolmund/sync", $"saveID={long.MaxValue - 1}&stateID=ann&vendorID=phone{more}", ProfileText.Encode("""{ "UserSeed": "1" }"""), _keys["ann"]);
            Assert.Equal((400, "\"saveID\" is out of range: the stored save has the largest id."), answer);
        }

        // A stale push from another device is still offered the stored profile rather than taken.
        Assert.Equal($"RESTORE {long.MaxValue}", Sync("tablet", saveId: 0));
    }

    [Fact]
    public void OnlyAPlayerOfADeviceSwitchesItsCloudSaveAndOnlyForThemselves()
    {
        Assert.Equal("OK 1", Sync("phone", saveId: 0));
        Assert.Equal("OK 1", Sync("laptop", saveId: 0, user: "bob"));

        // Bob knows Ann's device. Unsigned, or signed by him who never pushed from it, he cannot switch it off.
        foreach (var key in new[] { null, _keys["bob"] })
            Assert.Equal((403, "This call is not signed by a player of this device."), _server.Signed("POST", "/tolmund/vendors/phone/disable", "", key: key));
        Assert.Equal("OK 2", Sync("phone", saveId: 1));

        // Pushing from her device's id first, he switches off only his own pushes from it.
        Assert.Equal("OK 2", Sync("phone", saveId: 1, user: "bob"));
        Assert.Equal(200, _server.Signed("POST", "/tolmund/vendors/phone/disable", "", key: _keys["bob"]).Status);
        Assert.Equal("DISABLED ", Sync("phone", saveId: 2, user: "bob"));
        Assert.Equal("OK 3", Sync("phone", saveId: 2));

        Assert.Equal(200, _server.Signed("POST", "/tolmund/vendors/phone/disable", "", key: _keys["ann"]).Status);
        Assert.Equal("DISABLED ", Sync("phone", saveId: 3));
        Assert.Equal(200, _server.Signed("POST", "/tolmund/vendors/phone/enable", "", key: _keys["ann"]).Status);
        Assert.Equal("OK 4", Sync("phone", saveId: 3));
        Assert.Equal(404, _server.Signed("POST", "/tolmund/vendors/phone/shred", "", key: _keys["ann"]).Status);
    }

    private int SyncStatus(string user, string more) =>
        _server.Signed("POST", "/tolmund/sync", $"saveID=5&stateID={user}&vendorID=tablet{more}", ProfileText.Encode("{}"), _keys[user]).Status;

    private string Sync(string vendor, long saveId, string user = "ann", string seed = "1", string more = "")
    {
        var profile = ProfileText.Encode($$"""{ "UserSeed": "{{seed}}" }""");
        var text = _server.Signed("POST", "/tolmund/sync", $"saveID={saveId}&stateID={user}&vendorID={vendor}{more}", profile, _keys[user]).Text;
        var reply = JsonNode.Parse(text)!;
        return $"{reply["status"]} {reply["saveID"]}";
    }
}
