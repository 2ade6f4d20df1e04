/*
 * Launches the game to check two ways of settling ad consent: the form shown in a consent region,
 * and the game's own window, opened by hand where consent does not apply. The first follows an
 * answer into the profile, the consent flags and the bid requests, then changes it after a
 * relaunch.
 */
using Core.Consent;
using Gemlace.Platform;

namespace Gemlace.Journeys.Ads;

public sealed class ConsentJourneys
{
    [Fact]
    public void APhoneInTheGdprRegionIsAskedOnceAndMayChangeItsMind()
    {
        using var game = Journey.Launch(Player.New.BeforeLaunch(journey =>
        {
            PlatformServices.Get<DeviceStandIn>().Platform = DevicePlatform.Android;
            journey.Ads.Consent.IsConsentRegion = true;
        }), awaitStart: false);
        game.SeesText("Your ad choices");
        game.Picture("ads/consent-form");
        game.Click("Only what is needed");
        game.UntilBoardIsReady();
        game.UntilReady("rewarded_level_revive");

        // The state is Accepted even for the narrow choice; only the flags below tell it from
        // "Allow all".
        Assert.Equal(ConsentState.Accepted, game.Get<IProfileManager>().Get<GDPRProfile>().State);
        Assert.Equal((true, false, false), Flags(game));
        Assert.Equal(game.Get<IProfileManager>().UserID, game.Ads.UserId);
        // Sorting leaves the order of the requests free, but a missing or repeated kind still
        // fails.
        Assert.Equal([BidKind.Banner, BidKind.Interstitial, BidKind.Video], PlatformServices.Get<HeaderBiddingStandIn>().Requests.Select(bid => bid.Kind).Order());
        Assert.Contains("::R:rewarded:LD:House:", PlatformServices.Get<MarkerThreadStandIn>().Name);

        game.Relaunch();
        game.Get<IConsentManager>().ShowConsent();
        game.Click("Allow all");
        game.Step();
        Assert.Equal((true, true, true), Flags(game));
    }

    [Fact]
    public void TheGamesOwnWindowIsLeftOnlyByAccepting()
    {
        using var game = Journey.Launch();
        Assert.Equal(ConsentState.DoesNotApply, game.Get<IProfileManager>().Get<GDPRProfile>().State);
        var answer = new CompletionSource<bool>();
        game.Get<WindowManager>().Show(new GDPRWindowModel(answer));

        game.Click("consent.privacy");
        // Going back must leave the window up, or the click on accept below would find nothing.
        game.Back();
        game.Picture("ads/consent-window");
        game.Click("consent.accept");

        Assert.True(game.Finish(answer.NewWaiter()));
        Assert.EndsWith("/static/privacy", game.Host.OpenedUrls.Single());
    }

    /// <summary>
    /// The flags stay nullable, so one that was never set fails against false instead of passing as
    /// a refusal.
    /// </summary>
    private static (bool?, bool?, bool?) Flags(Journey game)
    {
        var consent = game.Get<IConsentProvider>();
        return (consent.GoogleAllowAdStorage, consent.GoogleAllowAdUserData, consent.GoogleAllowAdPersonalization);
    }
}
