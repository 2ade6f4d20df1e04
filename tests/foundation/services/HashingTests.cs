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
        Assert.False(SaltedBase64.TryParse(encoded.Remove(4, 1).Insert(4, "x"), out var unverified));
        Assert.Equal(plain, unverified);
        Assert.Null(SaltedBase64.Decode(encoded + "!"));
    }
}
