/*
 * Checks the extended campaigns: a level pack that adds a page, avatars and frames that a player
 * can own, and a one-time privacy notice. The level pack is written by the journey and served
 * through CampaignFixture, while the other journeys use campaigns already on the server's
 * schedule. Helpers at the end reach the campaign's rewards, the player's ownership and the saved
 * notices. They look everything up afresh on each call, which matters because a relaunch replaces
 * the game's objects.
 */
using Game.ExtendedRewards;
using Game.Players;
using Game.PrivacyPolicy;
using Gemlace.Platform;
using Gemlace.Server;

namespace Gemlace.Journeys.Content;

public sealed class ExtendedContentJourneys
{
    /// <summary>
    /// The dividing moment: a player who starts a day earlier is notified, one who starts exactly
    /// at it is not.
    /// </summary>
    private static readonly DateTime PolicyChange = new(2026, 4, 1, 0, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void AServedLevelPackAddsAPageThatIsStillThereOffline()
    {
        var isOnline = true;
        using var game = Journey.Launch(Player.New
            .BeforeLaunch(_ => PlatformServices.Get<DeviceStandIn>().IsNetworkReachable = isOnline));
        game.Wait(1);
        var saga = game.Get<SagaLevelsProvider>();
        // Level numbers start at one, so the new level takes the count plus one: after 100 levels
        // it is 101, with the id "Saga_0101".
        var (last, index) = (saga.Pages[^1], saga.Levels.Count + 1);
        // The pack describes the last page again to link it to the new one, so it also has to list
        // the levels already on that page.
        var kept = saga.Levels.Where(level => level.PageId == last.PageId).Select(level => Entry(level.Index, last.PageId));
        var board = File.ReadAllText(Path.Combine(AssetFolder.Root, Assets.Locate<LevelConfig>(saga.Levels[0].Level)!.InternalId));
        using var pack = new CampaignFixture(ECLoader.Layer, ECManager.LevelsPackType, "extra_levels")
            .With("levels/Extra.json", board)
            .WithConfig("""{ "$type": "LevelsPackECConfig", "levelsConfig": "Levels" }""")
            .With("Levels.json", $$"""
                {
                  "$type": "ExtendedGalleryLevelsConfig",
                  "priority": 1000,
                  "pages": [
                    { "pageId": "{{last.PageId}}", "previousPageId": "{{last.PreviousPageId}}", "nextPageId": "Extra" },
                    { "pageId": "Extra", "previousPageId": "{{last.PageId}}", "pageIndex": {{last.PageIndex + 1}} },
                  ],
                  "levels": [
                    {{string.Concat(kept)}}
                    {{Entry(index, "Extra")}}
                  ],
                }
                """);

        pack.Serve(game.Server);
        game.RefreshManifest();
        Assert.Equal("Extra", saga.Pages[^1].PageId);

        // The launch callback captures this variable, so the relaunch starts without a network and
        // must take the pack from what is stored.
        isOnline = false;
        game.Relaunch();
        game.AwaitCampaign<LevelsPackECModel>(model => model.ID == "extra_levels");
        var added = game.Get<SagaLevelsProvider>().Levels[^1];
        Assert.Equal((index, "Extra"), (added.Index, added.Level.Get().AssetName));

        static string Entry(int index, string page) =>
            $$"""{ "index": {{index}}, "id": "Saga_{{index:D4}}", "pageId": "{{page}}", "level": "levels/Extra" },""";
    }

    [Fact]
    public void AGrantedAvatarSurvivesARelaunchAndACloudRestore()
    {
        // The server is started apart from the journeys so that it outlives the first one and
        // holds the save that the second restores. It is declared before the second game, so it is
        // disposed after it.
        var server = Journey.StartServer(new VirtualClock());
        using var stop = new Disposable(() => server.DisposeAsync().AsTask().Wait());
        var ann = Player.New.InstalledAs("ann") with { Server = server };
        using (var first = Journey.Launch(ann))
        {
            var rewards = Rewards(first);
            Grant(first, rewards.Avatars[0]);
            first.Relaunch();
            Assert.True(Owns(first, Rewards(first).Avatars[0]));
            // The second launch can restore only what has reached the server, so the first player
            // leaves the app and returns before the journey ends.
            first.Minimise(TimeSpan.FromMinutes(6));
            first.Wait(1);
        }

        using var game = Journey.Launch(ann with { Seed = 100 });
        var avatars = Rewards(game).Avatars;
        // The avatar must be missing before the restore, or owning it afterwards would prove
        // nothing.
        Assert.False(Owns(game, avatars[0]));
        game.Click("Server");
        game.Click("synchronization.confirmation.btn.confirm");
        game.Wait(5);

        // Restoring must not register the campaign's avatars twice or leave the provider of an
        // earlier config behind.
        Assert.Same(Rewards(game), Assert.Single(game.Get<PlayerManager>().AvatarsProviders));
        Assert.True(Owns(game, avatars[0]));
        // A grant made after the restore has to be saved as well, next to the restored one.
        Grant(game, avatars[1]);
        game.Relaunch();
        Assert.Equal(avatars.Take(2), Rewards(game).Avatars.Where(avatar => Owns(game, avatar)));
    }

    [Fact]
    public void TheCampaignsAvatarsAndFramesCanBeDrawn()
    {
        using var game = Journey.Launch();
        var rewards = Rewards(game);
        // Each frame is drawn around the avatar of the same index, so there must be at least as
        // many avatars as frames. Six avatars and three framed ones give nine cells.
        var cells = rewards.Avatars.Select(avatar => Kit.Icon(avatar, 380).Node).Concat(rewards.Frames.Select((frame, i) =>
            Kit.Group(Kit.Icon(rewards.Avatars[i], 330), Kit.Icon(frame, 380)))).ToArray();
        var sheet = Kit.Group(Kit.Backdrop(), Kit.Grid(3, 380, 380, cells)).Stretch();

        game.Sees<Game.CoreHUD>().Node.With(sheet);
        game.Picture("content/avatars");

        Assert.Equal((6, 3), (rewards.Avatars.Count, rewards.Frames.Count));
        Assert.Equal(rewards.Frames, Assert.Single(game.Get<PlayerManager>().FramesProviders).Items);
    }

    [Theory]
    [InlineData("privacy_notice.accept")]
    [InlineData("Close")]
    [InlineData("back")]
    public void AnOlderPlayerSeesOnePrivacyNoticeAndNoSecond(string way)
    {
        using var game = Journey.Launch(Player.New with { StartUtc = PolicyChange.AddDays(-1) });
        game.AwaitCampaign<ExtendedPrivacyPolicyModel>();
        game.EnterLevelAgain();
        var window = game.Sees<ExtendedPrivacyPolicyWindow>();
        game.Picture("services/privacy-notice");

        // Opening the policy's text, and then clicking near the corner, must not count as having
        // seen the notice; it is recorded once the window closes.
        game.Click("privacy_notice.read");
        game.ClickAt(new Vector2(5, 5));
        game.Wait(1);
        Assert.EndsWith("/static/privacy", Assert.Single(game.Host.OpenedUrls));
        Assert.False(Notices(game).HasShownAny());

        // "back" stands for the back key and not for a button's name, so it can't go through
        // Click.
        if (way == "back")
            game.Back();
        else
            game.Click(way, within: window.Node);
        game.SeesNo<ExtendedPrivacyPolicyWindow>();

        // A copy under a new id is a new campaign with a record of its own. It ends as Success
        // without being shown, because the first notice was.
        var shipped = game.Server.Schedule.Extended.All().First(campaign => campaign.Type == "ExtendedPrivacyPolicy");
        game.Server.Schedule.Extended.Put(shipped with { Id = "second_notice" });
        game.RefreshManifest();
        game.EnterLevelAgain();
        game.Wait(1);
        Assert.False(game.Shows<ExtendedPrivacyPolicyWindow>());
        Assert.Equal(
            [(true, ContentStatus.Success), (false, ContentStatus.Success)],
            Notices(game).Records.Select(it => (it.IsShown, it.Status)));
    }

    [Fact]
    public void APlayerWhoInstalledUnderTheNewPolicyIsNotNotified()
    {
        using var game = Journey.Launch(Player.New with { StartUtc = PolicyChange });
        game.Wait(1);
        Assert.True(Assert.Single(Notices(game).Records) is { IsShown: false, Status: ContentStatus.Success });
    }

    private static ExtendedPrivacyPolicyProfile Notices(Journey game) =>
        game.Get<IProfileManager>().Get<ECProfile>().Get<ExtendedPrivacyPolicyProfile>()!;

    private static RewardsConfig Rewards(Journey game) => game.AwaitCampaign<ExtendedRewardsModel>().Config.RewardsConfig;

    private static bool Owns(Journey game, ItemReference item) => game.Get<ItemManager>().HasPermanent(item);

    /// <summary>
    /// Grants go through a transaction, so ItemManager records the item as it does for others.
    /// </summary>
    private static void Grant(Journey game, ItemReference item) =>
        game.Get<ItemManager>().Apply(
            new Transaction(TransactionType.Game, new PermanentPack(item, PermanentStatuses.Owned), "journey"));
}
