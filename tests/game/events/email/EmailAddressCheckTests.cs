/*
 * Covers the address check behind the email window, the filter on typed characters, and the
 * reading of the service's status reply. The filter judges one character at a time, while
 * IsValidEmail judges the form of the whole text, so a text of accepted characters can still be
 * refused.
 */
using Game.EmailCollection;

namespace Game.Tests.Events;

public sealed class EmailAddressCheckTests
{
    /// <summary>
    /// Spaces around the address are tolerated but one inside it is not. Dots may not open, close
    /// or double up in the local part, and a one-letter ending such as ".c" is too short.
    /// </summary>
    [Theory]
    [InlineData("a@b.co", true)]
    [InlineData("  Ann.Lee@Example.COM ", true)]
    [InlineData("josé.núñez@correo.es", true)]
    [InlineData("ann@bücher.de", true)]
    [InlineData("ann+mail%1@sub-domain.example.org", true)]
    [InlineData("a@b.c", false)]
    [InlineData(".ann@b.co", false)]
    [InlineData("ann.@b.co", false)]
    [InlineData("an..n@b.co", false)]
    [InlineData("ann@-b.co", false)]
    [InlineData("ann@b-.co", false)]
    [InlineData("ann@b..co", false)]
    [InlineData("@b.co", false)]
    [InlineData("ann@", false)]
    [InlineData("ann", false)]
    [InlineData("   ", false)]
    [InlineData(null, false)]
    [InlineData("ann b@b.co", false)]
    [InlineData("ann@b_c.co", false)]
    public void AnAddressNeedsTheFormOfOne(string? email, bool valid) => Assert.Equal(valid, EmailCollectionManager.IsValidEmail(email));

    [Fact]
    public void TheLocalPartTakesSixtyFourCharactersAndTheAddress254()
    {
        Assert.True(EmailCollectionManager.IsValidEmail(new string('a', 64) + "@b.co"));
        Assert.False(EmailCollectionManager.IsValidEmail(new string('a', 65) + "@b.co"));
        // Four labels of 60, three dots and ".co" make 246 characters. With the "@", a local part
        // of 7 gives exactly 254 and one of 8 gives 255, so only the total length can cause the
        // refusal. The last check breaks the label limit instead, with 64 characters.
        var domain = string.Join('.', Enumerable.Repeat(new string('d', 60), 4)) + ".co";
        Assert.True(EmailCollectionManager.IsValidEmail(new string('a', 254 - domain.Length - 1) + "@" + domain));
        Assert.False(EmailCollectionManager.IsValidEmail(new string('a', 255 - domain.Length - 1) + "@" + domain));
        Assert.False(EmailCollectionManager.IsValidEmail("ann@" + new string('d', 64) + ".co"));
    }

    [Theory]
    [InlineData('a', true)]
    [InlineData('Ñ', true)]
    [InlineData('7', true)]
    [InlineData('@', true)]
    [InlineData('.', true)]
    [InlineData('_', true)]
    [InlineData('%', true)]
    [InlineData('+', true)]
    [InlineData('-', true)]
    [InlineData(' ', false)]
    [InlineData(',', false)]
    [InlineData('<', false)]
    [InlineData('"', false)]
    public void TheFieldTakesOnlyTheCharactersOfAnAddress(char character, bool accepted) =>
        Assert.Equal(accepted, EmailValidator.Accepts(character));
}

public sealed class EmailStatusResponseTests
{
    // The service may write the status by number or by name; a number the game does not know is passed on for the
    // window to treat as a failure.
    [Theory]
    [InlineData("""{"userId":"u1","status":3}""", 3, "u1:NEW")]
    [InlineData("""{"userId":"u1","status":"SENT"}""", 1, "u1:SENT")]
    [InlineData("""{"userId":"u1","status":0}""", 0, "u1:CONFIRMED")]
    [InlineData("""{"userId":"u1","status":7}""", 7, "u1:7")]
    public void TheStatusIsReadByNumberOrName(string json, int status, string text)
    {
        var response = Json.DeserializeFromNetwork<EmailStatusResponse>(json)!;
        // Casting 7 to the enum is legal in C#, and an undefined value prints as its number, hence
        // "u1:7" where known values print their names.
        Assert.Equal(((EmailStatus)status, "u1", text), (response.Status, response.UserId, response.ToString()));
    }
}
