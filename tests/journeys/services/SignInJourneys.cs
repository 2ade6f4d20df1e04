using Core.AppleSignIn;
using Core.Facebook;
using Game.Achievements;
using Game.Settings;
using Game.Socials;
using Gemlace.Platform;
using Gemlace.Server;

namespace Gemlace.Journeys.Services;

public sealed class SignInJourneys
{
    [Fact]
    public void AFacebookAccountRidesOnTheNextSyncUntilTheProgressIsDeleted()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var cloud = game.Server.Get<TolmundService>();
        var user = game.Get<IProfileManager>().UserID;
        game.Click("Settings");
        game.Click("settings.saveprogress");
        game.Sees<SocialLoginWindow>();
        game.Picture("services/social-login");

        game.Click("FacebookConnect");
        game.Picture("services/facebook-sheet");
        game.Click("Continue as Robin");
        game.Sees<SocialLoginCompleteWindow>();
        game.Picture("services/social-login-complete");
        game.Click("button.ok");
        game.SeesText("Connected");
        game.Picture("services/social-login-connected");
        // The link has to travel to the server before the checks below: they compare the profile's
        // account with the cloud's own record, which a sync fills in.
        game.Wait(1);

        var account = game.Get<IProfileManager>().Get<FacebookProfile>();
        Assert.Equal(("Robin", true), (account.FirstName, account.Connected));
        Assert.Equal(account.ID, cloud.Find(user)!.Accounts["facebookID"]);
        var requests = game.Server.Get<TelmarkCollector>();
        // Single() throws on a second event as well as on none, so one login has to send one
        // request and one success. The source names the window that the login was opened from.
        Assert.Equal(("Settings", "facebook"), (requests.Events("social_connect_success").Single()["source"], requests.Events("social_connect_request").Single()["social_network"]));

        game.Back();
        game.Click("settings.delete");
        game.Click("deleteprogress.delete.btn");
        game.Wait(1);
        // Deleting ends in a request to quit, with the record archived on the server, so the
        // relaunch below plays the player's next start.
        Assert.True(Application.IsQuitRequested);
        Assert.Single(cloud.Archived);

        game.Relaunch();
        game.Wait(1);
        // Three separate traces have to be gone: the progress, the profile's link, and the session
        // that the Facebook service itself keeps.
        Assert.True(game.Get<IProfileManager>().IsInitial);
        Assert.False(game.Get<IProfileManager>().Get<FacebookProfile>().Connected);
        Assert.False(PlatformServices.Get<FacebookSignInStandIn>().IsLoggedIn);
    }

    /// <summary>
    /// The login sheet can be refused in two ways, by its Cancel button (false) or by the Escape
    /// key (true), and both have to end in the same window and the same single event. This login
    /// starts from the player's window, hence the source "PlayerProfile" where the settings give
    /// "Settings".
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACancelledLoginTellsThePlayerAndLinksNothing(bool byBackKey)
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.Click("Player");
        game.Picture("services/player-window");
        game.Click("Save progress");
        game.Click("FacebookConnect");
        if (byBackKey)
            game.Press(Key.Escape);
        else
            game.Click("Cancel");

        game.Sees<SocialLoginFailWindow>();
        game.SeesText("We couldn't link your Facebook account. Please try again.");
        game.Picture("services/social-login-failed");
        game.Click("button.ok");
        Assert.False(game.Get<IProfileManager>().Get<FacebookProfile>().Connected);
        var failure = Assert.Single(game.Server.Get<TelmarkCollector>().Events("social_connect_failure"));
        Assert.Equal("PlayerProfile", failure["source"]);
    }

    [Fact]
    public void ALoginThatThrowsTellsThePlayerAndLogsTheFault()
    {
        var player = Player.AtLevel(12).BeforeLaunch(_ => PlatformServices.Set<IFacebookSignIn>(new ThrowingSignIn()));
        using var game = Journey.Launch(player);
        // The words have to match the message that ThrowingSignIn.Login throws, and are announced
        // ahead of the click that sets it off.
        game.Expect("The sign-in service broke");
        game.Click("Player");
        game.Click("Save progress");
        game.Click("FacebookConnect");

        game.Sees<SocialLoginFailWindow>();
        game.Click("button.ok");
        // Time passes before the events are counted, so that a second failure reported late would
        // break the count too.
        game.Wait(3);
        Assert.False(game.Get<IProfileManager>().Get<FacebookProfile>().Connected);
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("social_connect_failure"));
    }

    [Fact]
    public void AnAppleAccountIsLinkedOnAnIPhoneAndDroppedWhenAppleRevokesIt()
    {
        var iPhone = Player.AtLevel(12).BeforeLaunch(_ => PlatformServices.Get<DeviceStandIn>().Platform = DevicePlatform.Ios);
        using var game = Journey.Launch(iPhone);
        var cloud = game.Server.Get<TolmundService>();
        var user = game.Get<IProfileManager>().UserID;
        game.Click("Settings");
        game.Click("settings.saveprogress");
        game.Picture("services/social-login-iphone");
        game.Click("AppleConnect");
        game.Picture("services/apple-sheet");
        game.Click("Continue");
        game.Click("button.ok");
        game.Wait(1);

        var apple = game.Get<AppleSignInManager>();
        Assert.True(apple.IsConnected);
        // The server has to hold the very user that Apple's side gave, not just some Apple
        // account.
        Assert.Equal(PlatformServices.Get<AppleSignInStandIn>().User, cloud.Find(user)!.Accounts["appleID"]);

        // The credential is revoked behind the game's back; only the next start gives it the
        // chance to notice. The manager is then asked for anew, as `apple` was taken from the run
        // before.
        PlatformServices.Get<AppleSignInStandIn>().Credential = AppleCredentialState.Revoked;
        game.Relaunch();
        game.Wait(1);
        Assert.False(game.Get<AppleSignInManager>().IsConnected);
        Assert.False(game.Get<IProfileManager>().Get<AppleSignInProfile>().Connected);
    }

    [Fact]
    public void WithoutAppleTheAppleButtonFailsAtOnce()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        // The answers are gathered in a list and compared with no wait in between: Login has to
        // call back before it returns, once, with false. An answer that came a frame later would
        // leave the list empty and fail the test.
        var answers = new List<bool>();
        game.Get<AppleSignInManager>().Login("Settings", answers.Add);
        Assert.Equal([false], answers);
        Assert.False(game.CanClick("AppleConnect"));
    }

    [Fact]
    public void APhoneSignsInToTheGamesServiceWithoutAsking()
    {
        // On Android nothing is clicked: the second's wait after the launch has to be enough for
        // the sign-in and for the profile to take over the service's user ID.
        var phone = Player.AtLevel(12).BeforeLaunch(_ => PlatformServices.Get<DeviceStandIn>().Platform = DevicePlatform.Android);
        using var game = Journey.Launch(phone);
        game.Wait(1);

        Assert.True(game.Get<IAchievementsManager>().IsLoggedIn);
        Assert.Equal(PlatformServices.Get<GamesServiceStandIn>().LocalUserId, game.Get<IProfileManager>().SocialUserID);
    }

    [Fact]
    public void ASignInThatNeverAnswersGivesUpAndTheNextReturnTriesAgain()
    {
        using var game = Journey.Launch(Player.AtLevel(12).BeforeLaunch(_ => PlatformServices.Get<GamesServiceStandIn>().Silent = true));
        // This has to outlast the time that the game gives a sign-in, so that the first attempt is
        // over before the second is provoked.
        game.Wait(16);
        Assert.False(game.Get<IAchievementsManager>().IsLoggedIn);
        Assert.Null(game.Get<IProfileManager>().SocialUserID);

        // The service is mended while the game runs, and minimising it brings the return that has
        // to start a new attempt. No relaunch is involved, so a game that tried only at its start
        // would fail here.
        var service = PlatformServices.Get<GamesServiceStandIn>();
        (service.Silent, service.Answer) = (false, SignInStatus.Success);
        game.Minimise();
        game.Wait(1);
        Assert.True(game.Get<IAchievementsManager>().IsLoggedIn);
        Assert.Equal(service.LocalUserId, game.Get<IProfileManager>().SocialUserID);
    }

    [Fact]
    public void AFarPlayerIsAskedToSaveTheProgressUntilTheyHaveLookedOnce()
    {
        using var game = Journey.Launch(Player.AtLevel(41));
        game.Wait(3);
        Assert.Equal(SettingsButtonNotifier.UPDATE, game.Sees<SettingsButtonNotifier>()._notifications[0].State);

        // Looking is enough: the login window is closed without linking anything. The first Back
        // leaves that window and the second the settings, after which the notifier gets the same
        // three seconds to change its state as it had to set it.
        game.Click("Settings");
        game.Click("settings.saveprogress");
        game.Back();
        game.Back();
        game.Wait(3);
        Assert.Equal(SettingsButtonNotifier.NO_UPDATE, game.Sees<SettingsButtonNotifier>()._notifications[0].State);
    }

    /// <summary>The real stand-in, except that a login throws before it answers.</summary>
    private sealed class ThrowingSignIn : IFacebookSignIn
    {
        private readonly FacebookSignInStandIn _inner = new();

        public string AppId => _inner.AppId;

        public string ClientToken => _inner.ClientToken;

        public bool IsInitialized => _inner.IsInitialized;

        public bool IsLoggedIn => _inner.IsLoggedIn;

        public FacebookAccount? CurrentProfile => _inner.CurrentProfile;

        public string? AccessToken => _inner.AccessToken;

        public string? AppEventsUserId { get => _inner.AppEventsUserId; set => _inner.AppEventsUserId = value; }

        public bool AutoLogAppEvents { get => _inner.AutoLogAppEvents; set => _inner.AutoLogAppEvents = value; }

        public bool AdvertiserTracking { get => _inner.AdvertiserTracking; set => _inner.AdvertiserTracking = value; }

        public void Initialize(Action<bool> gameHidden, Action<bool> answer) => _inner.Initialize(gameHidden, answer);

        /// <summary>
        /// The exception leaves the call itself and `answer` is never called, so the failure that
        /// the player sees has to come from the game's handling of the exception.
        /// </summary>
        public void Login(IReadOnlyList<string> permissions, bool limited, Action<FacebookLoginResult> answer) =>
            throw new InvalidOperationException("The sign-in service broke");

        public void Logout() => _inner.Logout();

        public void Get(string query, Action<string?, string?> answer) => _inner.Get(query, answer);

        public void LogAppEvent(string name, float? value, IReadOnlyDictionary<string, object> parameters) =>
            _inner.LogAppEvent(name, value, parameters);

        public void LogPurchase(float price, string currency, IReadOnlyDictionary<string, object> parameters) =>
            _inner.LogPurchase(price, currency, parameters);
    }
}
