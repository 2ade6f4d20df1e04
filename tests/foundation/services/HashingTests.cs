/*
 * Checks digests, payload ids, tagged Base64 links and the content hash of assets. The hash test
 * reads the same class as an asset and as plain JSON, because the two paths treat the Hash member
 * differently.
 */
using Newtonsoft.Json;

namespace Core.Tests;

public class HashingTests
{
    [Fact]
    public void DigestsAndPayloadIdsHaveTheirFixedForms()
    {
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", Hash.Compute(""));
        Assert.Matches("^[0-9a-f-]{36}:[0-9]{10}$", PayloadGenerator.Generate());
    }

    [Fact]
    public void ALinkDecodesOnlyWithItsOwnTag()
    {
        const string plain = """{"gift":"señal 💎"}""";
        var encoded = SaltedBase64.Encode(plain);

        Assert.Equal(plain, SaltedBase64.Decode(encoded));
        // Changing the fifth character breaks only the tag: parsing reports false but still hands
        // out the text, so callers must heed the result.
        Assert.False(SaltedBase64.TryParse(encoded.Remove(4, 1).Insert(4, "x"), out var unverified));
        Assert.Equal(plain, unverified);
        Assert.Null(SaltedBase64.Decode(encoded + "!"));
    }

    [Fact]
    public void AnAssetIsHashedByItsContentWhileJsonKeepsItsOwnHash()
    {
        using var run = Run.Begin();
        var hash = DataAsset.Parse<Settings>("""{ "limit": 3, "hash": "stale" }""").Hash;

        // The "stale" hash in the text has no effect; the content alone decides.
        Assert.Equal(hash, DataAsset.Parse<Settings>("""{ "limit": 3 }""").Hash);
        Assert.NotEqual(hash, DataAsset.Parse<Settings>("""{ "limit": 4 }""").Hash);
        Assert.Equal("sent", Json.Deserialize<Settings>("""{ "Limit": 3, "Hash": "sent" }""")?.Hash);
    }

    private sealed class Settings : HashObject
    {
        [JsonProperty]
        public int Limit { get; set; }
    }
}
