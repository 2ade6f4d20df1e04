/*
 * Exercises the cloud save that TolmundService keeps for a user: the choice between two saves,
 * overwriting, deletion, linked accounts, signed replies, throttled pushes and snapshots. A test's
 * launches share one server, so a second device finds what the first has pushed. Many tests first
 * put a save there, through PlayOnFirstDevice or by setting coins and minimising, then act in the
 * game and compare its profile with what Cloud holds.
 */
using Core.Items;
using Core.Social;
using Core.Tolmund;
using Game;
using Game.Museum;
using Gemlace.Server;

namespace Gemlace.Journeys.Services;

public sealed class CloudSaveJourneys : IDisposable
{
    private const string User = "ann";
    private const int CloudCoins = 4321;
    private const int CloudLevel = 10;

    /// <summary>
    /// xUnit creates the class anew for each test, so every test has its own server and clock,
    /// while the launches inside one test share them.
    /// </summary>
    private readonly GameServer _server = Journey.StartServer(new VirtualClock(), forDeveloperBuild: true);

    private TolmundService Cloud => _server.Get<TolmundService>();

    /// <summary>
    /// Runs after the test method has returned, when its games are already disposed, so none is
    /// left using the server. The wait blocks because Dispose cannot be awaited.
    /// </summary>
    public void Dispose() => _server.DisposeAsync().AsTask().Wait();

    [Fact]
    public void ASecondDeviceMustChooseAndRestartsOnTheCloudSave()
    {
        PlayOnFirstDevice();
        // The same user under another seed counts as another device, and that brings the choice
        // up.
        using var game = Journey.Launch(Device(seed: 100));
        var window = game.Sees<SynchroWindow>();
        game.Picture("services/sync-choice");
        // The card shows one level less than the one reached: 10 is displayed as 9.
        Assert.Equal(($"{CloudLevel - 1}", CloudCoins.FormatDigitGrouping()), (window._serverView._lvlText.Text, window._serverView._hardCurrencyText.Text));
        Assert.Equal("???", window._deviceView._lvlText.Text);

        // Neither Back nor a click beside the window may dismiss the choice; the next click finds
        // "Server" only if the window is still open.
        game.Back();
        game.ClickAt(new Vector2(5, 5));
        game.Click("Server");
        game.Sees<AlertWindow>();
        game.Picture("services/sync-confirmation");
        // Backing out once makes the player choose twice but submit once, which is where the (2,
        // 1) counted below comes from.
        game.Click("synchronization.confirmation.btn.back");
        game.Click("Server");
        game.Click("synchronization.confirmation.btn.confirm");
        // Confirming restarts the game, so the loading screen must come and go before the profile
        // is read.
        game.Sees<InitialLoadingScreen>();
        game.SeesNo<InitialLoadingScreen>();
        game.Wait(5);

        Assert.Equal(CloudCoins, Coins(game));
        Assert.False(game.Shows<SynchroWindow>());
        var collector = _server.Get<TelmarkCollector>();
        // The collector holds lines from both devices and from the restart, so an id is unique
        // only together with its seed. A repeated pair would mean a line sent twice or a count
        // that started over under the same seed.
        Assert.Distinct(collector.Lines.Select(line => (line["telmark_g_seed"], line["telmark_a_id"])));
        Assert.Equal((2, 1), (collector.Events("synchro_choice").Count, collector.Events("synchro_submit").Count));
        Assert.DoesNotContain(collector.Lines, line => line["status"] == "unclosed");
        Assert.Equal(2, game.Get<SessionManager>().SessionID);

        game.Relaunch();
        game.Wait(1);
        Assert.False(game.Shows<SynchroWindow>());
        Assert.Equal(CloudCoins, Coins(game));
    }

    [Fact]
    public void ANewerCloudSaveAsksForAnUpdateAndCanBeOverwritten()
    {
        PlayOnFirstDevice();
        var save = Cloud.Find(User)!;
        var newer = ProfileDocument.Parse(save.Data);
        // Only the stored version is raised, far above the game's own, so the client sees a save
        // from a newer build with the same coins.
        newer["CurrentVersion"] = "99.0.0";
        Cloud.Put(save with { Data = newer.ToString() });

        using var game = Journey.Launch(Device(seed: 100));
        var card = game.Sees<SynchroWindow>()._serverView;
        // The level of a newer save is hidden as "???", while its coins are still shown.
        Assert.Equal(("???", CloudCoins.FormatDigitGrouping()), (card._lvlText.Text, card._hardCurrencyText.Text));

        game.Click("Server");
        game.Sees<SynchroNeedUpdateWindow>();
        game.Picture("services/sync-need-update");
        game.Click("synchronization.update.btn");
        Assert.EndsWith("/store", Assert.Single(game.Host.OpenedUrls));

        game.Back();
        game.Click("Device");
        game.Click("synchronization.confirmation.btn.confirm");
        game.SeesNo<SynchroWindow>();
        // The cloud now carries this device's seed, so its save has replaced the first device's
        // and the window was not merely closed.
        Assert.Equal(game.Get<IProfileManager>().UserSeed, Cloud.Find(User)!.Seed);
    }

    [Fact]
    public void DeletingNeedsTheServerAndThenLeavesNothingToRestore()
    {
        using var game = Journey.Launch(Device(seed: 0));
        SetCoins(game, CloudCoins);
        // Minimising pushes the profile, so that there is a cloud save to delete.
        game.Minimise();
        var tolmund = game.Get<ITolmundManager>();

        game.Expect("archived/states");
        game.Expect("Delete Request Failure");
        // The fault covers the archive path alone, so Delete reports false while other requests
        // are still answered. Once it is cleared, the same call succeeds.
        _server.Faults.Set(Fault.Error, "/tolmund/archived");
        Assert.False(game.Finish(tolmund.Delete()));
        _server.Faults.Clear();
        Assert.True(game.Finish(tolmund.Delete()));

        game.Relaunch();
        game.Wait(1);
        // Two attempts leave one archived save, so the failed one stored nothing.
        Assert.Single(Cloud.Archived);
        Assert.True(game.Get<IProfileManager>().IsInitial);
        Assert.False(game.Shows<SynchroWindow>());
    }

    [Fact]
    public void SigningInOffersTheProfileThatTheAccountIsLinkedTo()
    {
        PlayOnFirstDevice();
        // Links the account on the server's side: the id and token given here have to match what
        // PenPalProfile reports, or signing in would find no profile to offer.
        Cloud.Put(Cloud.Find(User)! with { Accounts = new() { ["penpalID"] = "77" } }, new Dictionary<string, string> { ["penpalID"] = PenPalProfile.Token });
        // This player is not installed as "ann", so it gets a user of its own, which the sign-in
        // then leaves behind.
        using var game = Journey.Launch(Player.New with { Server = _server, Seed = 100 });
        var leftBehind = game.Get<IProfileManager>().UserID;
        game.Wait(1);

        // The result is dropped: the call is made for its effect on the profile, which has to hold
        // the social record before LOGIN is signalled.
        game.Get<IProfileManager>().Get<PenPalProfile>();
        game.Get<EventDispatcher>().Dispatch(new SignalEvent(SocialEvent.LOGIN));
        game.Click("Server");
        game.Click("synchronization.confirmation.btn.confirm");
        game.Wait(5);

        Assert.Equal((User, CloudCoins), (game.Get<IProfileManager>().UserID, Coins(game)));
        var marks = _server.Get<TelmarkCollector>().Lines.Where(line => line["inactive"] is not null);
        // One mark sets the abandoned user inactive and the other lifts that from the adopted one.
        // Sorting puts "$$set" before "$$unset", so their order of arrival does not matter.
        Assert.Equal([$"$$set {leftBehind}", $"$$unset {User}"], marks.Select(line => $"{line["inactive"]} {line.UserId}").Order());
    }

    [Fact]
    public void AForgedReplyIsNotApplied()
    {
        using var game = Journey.Launch(Device(seed: 0));
        game.Wait(1);
        game.Expect("[Tolmund] Wrong Signature!");
        // The reply is well formed and says OK, so only its signature can rule it out. Had it been
        // applied, 777 would show up as the profile's SaveID.
        _server.Faults.Set(new Fault.Answer(200, """{ "status": "OK", "saveID": 777, "sign": "00000" }"""), "/tolmund");

        game.Finish(game.Get<TolmundManager>().Load(force: false));

        Assert.True(game.Log.Contains("Wrong Signature"));
        Assert.Equal(Cloud.Find(User)!.SaveId, game.Get<IProfileManager>().SaveID);
    }

    [Fact]
    public void APushAtTheEndOfTheFrameCallsOffTheDeferredOne()
    {
        using var game = Journey.Launch(Device(seed: 0));
        game.Wait(1);
        var tolmund = game.Get<TolmundManager>();
        var saveId = Cloud.Find(User)!.SaveId;

        // Within the throttle a push is deferred to its end; a forced one goes at once and ends the deferred one's wait.
        tolmund.Push();
        tolmund.ForcePush();
        game.Wait(1);
        // Each push that is stored raises SaveId by one, so this shows the forced push alone.
        Assert.Equal(saveId + 1, Cloud.Find(User)!.SaveId);

        // Five minutes outlast the throttle; a deferred push that was still waiting would have
        // brought SaveId to saveId + 2 by now.
        game.Wait(5 * 60);
        Assert.Equal(saveId + 1, Cloud.Find(User)!.SaveId);
    }

    [Fact]
    public void ADeveloperInspectsTheCloudSaveAndCarriesASnapshotToAnotherUser()
    {
        // The block ends the author's game before the second user's is launched on the same
        // server.
        using (var author = Journey.Launch(Device(seed: 0).AsDeveloper()))
        {
            SetCoins(author, CloudCoins);
            CheatItems.Of("!Snapshots").Press("Save");
            author.SeesText("saved");
            // Another may load it, so it goes without the secret that the author's device signs with.
            var sent = System.Text.Json.Nodes.JsonNode.Parse(author.Server.Requests.Last(call => call is { Method: "POST", Path: "/snapshots/api/v2/prefabs" }).Body)!;
            // The snapshot travels as base64 in "data", so it is decoded first; a search of the
            // raw body would miss the secret even if it were there.
            var profile = System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(sent["data"]!.GetValue<string>()));
            Assert.Contains("\"Records\"", profile, StringComparison.Ordinal);
            Assert.DoesNotContain(nameof(Core.Tolmund.PlayerKeyProfile), profile, StringComparison.Ordinal);
            Assert.StartsWith($"Server Profile: {User}", author.Finish(author.Get<TolmundManager>().DebugServerProfile()));

            // The device's switch is the player's, so the player's key signs it.
            var tolmund = author.Get<TolmundManager>();
            author.Finish(tolmund.ToggleSynchro("disable"));
            // The push brings the switched-off state back to the client, and its log line is
            // awaited before synchronisation is enabled again.
            tolmund.ForcePush();
            author.Until(() => author.Log.Contains("[Tolmund] Synchronization DISABLED by admin request!"), "the push to be switched off");
            author.Finish(tolmund.ToggleSynchro("enable"));
            Assert.True(author.Log.Contains("[Tolmund] Synchronisation enabled!"));
        }

        using var game = Journey.Launch(Player.New.AsDeveloper() with { Server = _server, Seed = 100 });
        var ownID = game.Get<IProfileManager>().UserID;
        CheatItems.Of("!Snapshots").Press("Refresh");
        // The snapshots arrive with the answer to Refresh, so the list is read again after these
        // frames to find the "Load" button.
        game.Step(5);
        CheatItems.Of("!Snapshots").Press("Load");
        // Loading a snapshot asks the game to quit; the loaded profile is read only after the
        // relaunch.
        Assert.True(Application.IsQuitRequested);

        game.Relaunch();
        // A snapshot brings the author's coins but leaves the user's own id.
        Assert.Equal((ownID, CloudCoins), (game.Get<IProfileManager>().UserID, Coins(game)));
    }

    [Fact]
    public void WhatTheMuseumIntroductionHoldsBackFromTheFileStaysOffTheCloudToo()
    {
        using var game = Journey.Launch(Player.AtLevel(20).WithTutorial<MuseumTutorial>() with { Server = _server });
        game.Until(() => game.Get<MuseumManager>().IsLoaded, "the museum campaign");
        var coins = Coins(game);
        var userId = game.Get<IProfileManager>().UserID;
        game.Until(() => game.ShowsTutorial, "the introduction");

        // Halfway through: the first object is built and its reward taken, which the file does not hold yet.
        for (var steps = 0; steps < 40; steps++)
        {
            // At most 40 rounds of 0.8 seconds, 32 in all, so a stuck introduction ends the loop
            // and fails the assertion after it.
            game.Wait(0.8);
            // An open reward screen is collected before coins are compared, so the loop stops only
            // when they have changed and no such screen is left.
            if (game.Shows<RewardScreen>())
                game.Click("Collect");
            else if (Coins(game) != coins)
                break;
            else
                game.FollowTutorialStep();
        }

        Assert.NotEqual(coins, Coins(game));
        game.Minimise();
        game.Minimise();
        game.Relaunch();
        game.Wait(2);

        Assert.False(game.Log.Contains("[Tolmund] Synchro:"));
        Assert.False(game.Shows<SynchroWindow>());
        // The reward is gone after the relaunch and no choice was offered, so file and cloud agree
        // on the state before the introduction.
        Assert.Equal(coins, Coins(game));
        game.Minimise();
        // Reads the stored save itself, since the game's own profile would not show a reward that
        // had slipped into the cloud.
        var cloud = Json.Deserialize<Profile>(Cloud.Find(userId)!.Data)!;
        Assert.Equal(coins, cloud.Get<ItemProfile>().Get<ConsumablePack>(game.Get<ItemConfig>().Hard).Amount);
    }

    private static int Coins(Journey game) =>
        game.Get<IProfileManager>().Get<ItemProfile>().Get<ConsumablePack>(game.Get<ItemConfig>().Hard).Amount;

    /// <summary>
    /// Changes the running profile only. To get the amount to the server, callers minimise the game
    /// or save a snapshot afterwards.
    /// </summary>
    private static void SetCoins(Journey game, int amount)
    {
        var coins = game.Get<ItemConfig>().Hard;
        game.Get<IProfileManager>().Get<ItemProfile>().Create(typeof(ConsumablePack), coins)!.Apply(new ConsumablePack(coins, amount));
    }

    /// <summary>
    /// A device of the shared user on the shared server; the seed alone tells one device from
    /// another.
    /// </summary>
    private Player Device(int seed) => Player.New.InstalledAs(User) with { Server = _server, Seed = seed };

    /// <summary>
    /// Leaves a cloud save at level 10 with 4321 coins. Minimising pushes it, and the game is
    /// disposed on return, so a test calls this before launching its own.
    /// </summary>
    private void PlayOnFirstDevice()
    {
        using var game = Journey.Launch(Device(seed: 0).ReachingLevel(CloudLevel));
        game.Wait(1);
        SetCoins(game, CloudCoins);
        game.Minimise();
    }

    /// <summary>
    /// A signed-in account for the linking test. Its id "77" and its token are the same values that
    /// the test stores beside the cloud save.
    /// </summary>
    [JsonPolymorph]
    private sealed class PenPalProfile : ProfileRecord, ISocialProfile
    {
        public string SocialNetwork => "penpal";

        public const string Token = "5c0ffee5c0ffee5c0ffee5c0ffee5c0ffee5c0ffee5c0ffee5c0ffee5c0ffee5";

        public string SocialID => "77";

        public string SocialToken => Token;

        public string? FirstName => null;

        public string? LastName => null;

        public string? Email => null;

        public bool Connected => true;

        public bool IsSupported(string platform) => true;
    }
}
