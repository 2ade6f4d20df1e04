/*
 * Checks what a Facebook profile keeps and hides, for how long a login counts as under way, and
 * which address a page is opened by. Each test begins its own run, so profiles, clock and
 * installed packages do not carry over.
 */
using Core.Facebook;
using Game.Socials;
using Gemlace.Platform;
using Newtonsoft.Json.Linq;

namespace Game.Tests;

public sealed class SignInTests
{
    [Fact]
    public void LoggingOutKeepsTheLastAccountsIdAndAddressAndLongNamesAreCut()
    {
        using var run = Run.Begin();
        var profile = new FacebookProfile();
        // Of the 60 letters 50 remain, and the full name is put together from the shortened first
        // name.
        profile.Connect("42", new string('a', 60), "Lee", null, isLimitedLogin: false);
        Assert.Equal((50, $"{new string('a', 50)} Lee", "42"), (profile.FirstName!.Length, profile.FullName, profile.SocialID));

        profile.Connect("42", "Robin", "Lee", "robin@example.invalid", isLimitedLogin: false);
        profile.Disconnect();
        // Looks into the saved JSON, because the profile itself answers null for the ID once
        // disconnected. A missing `Connected` is taken as false.
        var saved = JObject.Parse(Json.Serialize(profile));

        Assert.Equal(("42", "robin@example.invalid", false), ((string?)saved["ID"], (string?)saved["Email"], (bool?)saved["Connected"] ?? false));
        Assert.Null(profile.SocialID);
        Assert.Null(profile.FirstName);
    }

    [Fact]
    public void AnUnreadableValueIsSkippedRatherThanTheAccount()
    {
        using var run = Run.Begin();
        // `perhaps` cannot be read as a boolean; the fields before and after it must still arrive.
        var profile = Json.Deserialize<FacebookProfile>("""{ "ID": "7", "Connected": "perhaps", "Email": "x@example.invalid" }""")!;
        Assert.Equal(("7", "x@example.invalid"), (profile.ID, profile.Email));
    }

    [Fact]
    public void ALoginCountsAsUnderWayFromItsBeginUntilHalfAMinuteAfterItsEnd()
    {
        var clock = new VirtualClock();
        using var run = Run.Begin(new RunOptions { Clock = clock });
        var checker = new SocialLoginRequirementChecker();
        Assert.False(checker.IsSocialLoginAfterBackground());

        checker.OnSocialLoginBegin();
        // Without an end the login still counts after 299 seconds. The end starts a new term: 30
        // seconds later it still counts, at 31 no more.
        clock.Advance(TimeSpan.FromSeconds(299));
        Assert.True(checker.IsSocialLoginAfterBackground());
        checker.OnSocialLoginEnd();
        clock.Advance(TimeSpan.FromSeconds(30));
        Assert.True(checker.IsSocialLoginAfterBackground());
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.False(checker.IsSocialLoginAfterBackground());
    }

    [Fact]
    public void FacebookPagesOpenInTheAppOnlyWhereItIsInstalled()
    {
        using var run = Run.Begin();
        const string page = "https://www.facebook.com/gemlace";
        Assert.Equal(page, FacebookHelper.GetUrl(page));

        PlatformServices.Get<DeviceStandIn>().InstalledPackages.Add("com.facebook.orca");
        Assert.Equal("fb://profile/gemlace", FacebookHelper.GetUrl(page));
    }
}
