/*
 * Plays whole journeys through the running game in which a reward is offered, stored, credited or
 * fails to be shown. A test launches its own game, feeds it a reward through Offer, through the
 * RewardManager or ItemManager, or as a server grant, and then compares balances with a figure
 * taken beforehand. The records in RewardProfile tie the tests together: a reward stays there
 * while it is owed, survives a kill, is offered again in the gallery, and must be gone once
 * credited. Owed takes a snapshot of those records, and BrokenLine is a reward line that throws on
 * purpose.
 */
using Core.Fly;
using Gemlace.Journeys.Content;
using Gemlace.Server;

namespace Gemlace.Journeys.Economy;

public sealed class RewardJourneys
{
    /// <summary>
    /// Key of the campaign in the server's schedule, used both to copy the campaign and to take it
    /// out.
    /// </summary>
    private const string SeasonPass = "season_pass";

    private static ItemReference Coin => CommonItems.Coin;

    [Fact]
    public void IconsFlyFromTheLinesAndTheCounterCountsAfterTheLastLanding()
    {
        using var game = Journey.Launch();
        var before = game.Balance(Coin);
        // Coins come twice, first and last, so the screen has to add them up: 1000 + 250 is shown
        // as "+1 250", with a space between the thousands.
        var reward = Reward.Of(
            new ConsumablePack(Coin, 1000), new ConsumablePack(CommonItems.Wand, 2), new UnlimitedPack(CommonItems.Energy, 1800),
            new ConsumablePack(CommonItems.Magnet, 1), new ConsumablePack(Coin, 250));
        game.Offer([reward]);
        game.SeesText("+1 250");
        game.Picture("economy/reward-screen");
        // Showing the screen must credit nothing, so the balance is compared before the click.
        Assert.Equal(before, game.Balance(Coin));

        game.Click("Collect");
        game.Sees<ProjectileItemView>();
        // The balance rises at the click, while icons still fly. The counter is a separate number
        // that lags behind it until the landing.
        Assert.Equal(before + 1250, game.Balance(Coin));
        game.Picture("economy/icons-burst", settleSeconds: 0.35);
        game.Picture("economy/icons-flying", settleSeconds: 0.45);
        // Both flight pictures have been taken by now, yet the counter still stands at the old
        // figure.
        Assert.Equal(before, game.Counter(Coin)._burstAnimator!.Current);

        game.CounterShows(Coin, before + 1250);
        game.UntilInputIsOn();
        Assert.False(game.Shows<ProjectileItemView>());
        game.Picture("economy/counted");
    }

    // No icon in the win screen's row is left to guess, where a level can pay six currencies side by side: a tap on one
    // says what it is and what it is for, and a second tap puts the words away.
    [Fact]
    public void ATapOnAWinsRewardSaysWhatItIs()
    {
        using var game = Journey.Launch(Player.AtLevel(3));
        game.UntilBoardIsReady();
        game.SolveBoard();
        Gemlace.Journeys.Results.ResultSteps.Opened<Game.CoreKernel.Gemlace.UI.WinScreen, Game.CoreKernel.Gemlace.UI.WinScreenModel>(game);
        // The row can hold several rewards, so the entry is picked by its pack's item and not by
        // its place.
        var coins = game.Sees<Game.CoreKernel.Gemlace.UI.WinScreenRewardItemView>(entry => entry.Model.Pack.Reference.Equals(Coin));
        game.Wait(2);
        game.Click(coins.Node);
        game.SeesText("Coins: spend them on tricks, energy, shelf room and the shop.");
        game.Picture("results/win-reward-named", settleSeconds: 0.5);
        game.Click(coins.Node);
        // The words may take a moment to leave, so this polls for their absence where an immediate
        // check could fail.
        game.Until(() => !game.ShowsText("Coins: spend them on tricks, energy, shelf room and the shop."), "the words to go at the second tap");
    }

    // The win's coins burst out of the row they are paid from and swoop to the counter: within a second and a half of the
    // first one's start they have all left, and the row reads whole again, none of them over it.
    [Fact]
    public void AWinsFlyingCoinsLeaveItsRewardRowReadableWithinMoments()
    {
        using var game = Journey.Launch(Player.AtLevel(3));
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.Sees<Game.CoreKernel.Gemlace.UI.WinScreen>();
        game.Until(game.Shows<ProjectileItemView>, "the coins to fly");
        game.Picture("results/win-coins-flying", settleSeconds: 0.3);
        // The picture's 0.3 seconds and these 1.2 make up the second and a half that the last
        // assertion speaks of.
        game.Wait(1.2);

        game.Picture("results/win-coins-gone");
        var row = game.Sees<Game.CoreKernel.Gemlace.UI.WinScreenRewardItemView>(entry => entry.Model.Pack.Reference.Equals(Coin)).Node;
        Assert.True(row.ActiveInHierarchy, "The row's coins are hidden once the flight is over.");
        Assert.False(game.Shows<ProjectileItemView>(), "Coins still fly over the win screen a second and a half after they left the row.");
    }

    [Fact]
    public void OnATallScreenTheHeadingTheRewardAndTheButtonStayTogether()
    {
        using var game = Journey.Launch();
        game.Offer([Reward.Of(new ConsumablePack(Coin, 100), new ConsumablePack(CommonItems.Wand, 2))]);
        var screen = game.Sees<RewardScreen>();
        game.Wait(1);
        // Spread reads the live rectangles of the same open screen, so calling it again after the
        // resize gives the new layout. The two ratios may differ by one per cent: a usual 3.00
        // would allow 2.97 to 3.03.
        var usual = Spread();

        game.Resize(450, 1050);
        game.Picture("economy/reward-screen-tall", 1);
        Assert.InRange(Spread(), usual * 0.99f, usual * 1.01f);

        // Measured in widths of the title plate, which scales with the screen as the rest does.
        float Spread() =>
            (screen._header!.Node.WorldRect.Center.Y - screen._footer!.Node.WorldRect.Center.Y) / screen._header.Node.WorldRect.Width;
    }

    [Fact]
    public void AChestOpensOntoOnePageForEachGroup()
    {
        // Only the second reward names a group, so the two land on separate pages. The page of the
        // grouped reward comes up first although it is offered last, and Back turns to the next
        // page.
        using var game = Journey.Launch();
        var noAds = new Reward(
            [new RewardEntry(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned), new RewardView { Special = true })])
        {
            Settings = new RewardSettings { Group = "a" },
        };
        // Five of each configured item, so one page has to draw them all.
        var everything = Reward.Of(game.Get<ItemConfig>().Items.Select(item => new ConsumablePack(item, 5)));
        var screen = game.Offer([everything, noAds], RewardIconView.Injection(RewardIconView.Chest));
        game.Sees<RewardIconView>();
        game.Picture("economy/reward-chest", settleSeconds: 0.9);

        game.Sees<RewardEntryView>(line => line.Model.Pack is PermanentPack);
        game.Picture("economy/reward-special");
        game.Back();
        game.SeesText("+5");
        game.Picture("economy/reward-all-items");
        // Turning the page is not collecting: the permanent item is still not owned here.
        Assert.False(game.Get<ItemManager>().HasPermanent(CommonItems.NoAds));

        game.Click("Collect");
        // Ownership is read only after the screen has finished hiding, the point by which the
        // reward must be credited.
        game.Finish(screen.HideCompletion);
        Assert.True(game.Get<ItemManager>().HasPermanent(CommonItems.NoAds));
    }

    [Fact]
    public void ARewardLeftOnScreenIsOfferedAgainInTheGalleryAndCreditedOnce()
    {
        using var game = Journey.Launch();
        var before = game.Balance(Coin);
        game.Offer([Reward.Of(new ConsumablePack(Coin, 40))]);
        game.SeesText("+40");
        game.Picture("economy/reward-single");

        // The kill comes with the screen still open and nothing collected. The balance must be
        // unchanged, and the stored record must bring the same reward back in the gallery.
        game.KillAndRelaunch();
        Assert.Equal(before, game.Balance(Coin));
        game.EnterGallery();
        game.SeesText("+40");
        game.Click("Collect");
        game.SeesNo<RewardScreen>();

        // A further launch shows that the credit was saved and that no record is left to pay it
        // again.
        game.Relaunch();
        Assert.Equal(before + 40, game.Balance(Coin));
        Assert.Empty(game.Get<IProfileManager>().Get<RewardProfile>().Records);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheKnownPartOfARewardIsCreditedOnceAndTheRestIsKept(bool appliedAtOnce)
    {
        // Both cases end alike, with 7 coins credited and one record holding the unknown pack.
        // They differ in when the coins come: at once through Apply, or at Collect when the reward
        // was only stored.
        using var game = Journey.Launch();
        var before = game.Balance(Coin);
        // An item reference the game is not expected to know, which makes this pack impossible to
        // credit.
        var unknown = new ConsumablePack(new ItemReference(new string('f', 32)), 1);
        var model = new RewardModel([Reward.Of(new ConsumablePack(Coin, 7), unknown)], "journey");
        game.Get<RewardManager>().Store(model);
        if (appliedAtOnce)
            game.Get<RewardManager>().Apply(model);
        Assert.Equal(before + (appliedAtOnce ? 7 : 0), game.Balance(Coin));

        game.EnterGallery();
        // Only the stored reward opens a screen here. After Apply a record remains too, but it
        // holds nothing that can be paid yet, so no screen may appear.
        if (!appliedAtOnce)
            game.Click("Collect");
        game.SeesNo<RewardScreen>();
        Assert.Equal(before + 7, game.Balance(Coin));
        // The coins have been cut out of the record and only the unknown pack stays, so a later
        // restore cannot pay the 7 coins twice.
        var kept = Assert.Single(game.Get<IProfileManager>().Get<RewardProfile>().Records);
        Assert.Equal(unknown.Reference, Assert.Single(kept.Reward.Packs).Reference);
    }

    [Theory]
    [InlineData("gift")]
    [InlineData("gift, then a kill")]
    [InlineData("shown by its feature")]
    public void ARewardWhoseCampaignIsNotYetRunningIsCreditedOnceWhenItArrives(string how)
    {
        ScheduledCampaign? season = null;
        using var game = Journey.Launch(Player.AtLevel(32).WithEvents("BattlepassGlobal").BeforeLaunch(journey =>
        {
            // The hook can run again at a relaunch. Without this return it would look up a key
            // that is already removed, or take the season away again after the test has put it
            // back.
            if (season is not null)
                return;
            // The copy has to be taken before the removal below, and it starts at the journey's
            // present time so that it is already running when it is put back.
            season = journey.Server.Schedule.Loadable[SeasonPass] with { Start = journey.Clock.UtcNow };
            journey.Server.Schedule.Loadable.Remove(SeasonPass);
        }));
        game.UntilGalleryIsReady();
        var star = ItemReference.At("battlepass/items/PassStar");
        var rewards = game.Get<RewardManager>();
        var model = new RewardModel([Reward.Of(new ConsumablePack(star, 6))], "news");
        // The first two cases pay in the same way and part only at the kill further down.
        if (how == "shown by its feature")
        {
            // A feature that pays through its own screen keeps the restore away meanwhile.
            rewards.Store(model);
            rewards.Reserve(model);
            rewards.Apply(model, RewardScreenModel.For(model));
            game.Click("Collect", game.Sees<RewardScreen>().Node);
            game.SeesNo<RewardScreen>();
        }
        else
        {
            rewards.StoreAndApply(model);
        }

        game.Wait(1);
        // With the campaign absent its item is not registered, so the reward cannot be credited
        // and must stay owed as a single record.
        Assert.False(game.Get<ItemManager>().IsRegistered(star));
        Assert.Single(Owed(game));
        if (how == "gift, then a kill")
        {
            game.KillAndRelaunch();
            game.UntilGalleryIsReady();
            Assert.Single(Owed(game));
        }

        // The season comes with a later look at the schedule, while the player stays in the gallery.
        game.Server.Schedule.Loadable.Put(season!);
        // The schedule is changed first and refreshed after, since the refresh is what brings the
        // season to the game.
        game.RefreshManifest();
        var screen = game.Sees<RewardScreen>();
        game.SeesText("+6");
        game.Click("Collect", screen.Node);
        game.SeesNo<RewardScreen>();
        Assert.Equal(6, game.Balance(star));
        Assert.Empty(Owed(game));

        game.Step(2);
        game.KillAndRelaunch();
        // The wait for the item matters: until it is registered no screen could appear, and the
        // check for its absence would prove nothing.
        game.Until(() => game.Get<ItemManager>().IsRegistered(star), "the season");
        game.Wait(3);
        Assert.False(game.Shows<RewardScreen>());
        Assert.Equal(6, game.Balance(star));
        Assert.Empty(Owed(game));
    }

    [Fact]
    public void APackThatGivesNothingHoldsBackNoneOfTheRest()
    {
        // Two packs carry a zero amount beside 40 real coins. The coins must be credited without a
        // screen and the whole record discharged. If the empty packs kept it alive, the gallery
        // would offer it again after the relaunch.
        using var game = Journey.Launch(Player.AtLevel(12));
        game.UntilGalleryIsReady();
        var before = game.Balance(Coin);
        var reward = Reward.Of(
            new ConsumablePack(Coin, 40), new UnlimitedPack(CommonItems.Energy, 0), new RechargedPack(CommonItems.Energy, RechargeType.Capacity, 5, 0));
        game.Get<RewardManager>().StoreAndApply(new RewardModel([reward], "journey"));
        Assert.Equal(before + 40, game.Balance(Coin));
        Assert.Empty(Owed(game));

        game.Relaunch();
        game.UntilGalleryIsReady();
        Assert.False(game.Shows<RewardScreen>());
        Assert.Equal(before + 40, game.Balance(Coin));
    }

    [Fact]
    public void AScreenWhoseLinesFailStillClosesAndCredits()
    {
        using var game = Journey.Launch();
        var before = game.Balance(Coin);
        // The text is the message BrokenLine throws, so the two must change together.
        game.Expect("A broken line");
        Assets.Provide("journey/BrokenLine", new Template(() => new Node("Line").Add(new BrokenLine())));
        // The view names the template provided just above, so the key has to be the same in both
        // places.
        var view = new RewardView { Reference = new PrefabReference("journey/BrokenLine") };
        game.Offer([new Reward([new RewardEntry(new ConsumablePack(Coin, 5), view)])]);
        // Makes sure the failing line was really built, and not a usual one in its place.
        game.Sees<BrokenLine>();

        game.Back();
        game.SeesNo<RewardScreen>();
        Assert.Equal(before + 5, game.Balance(Coin));
    }

    [Fact]
    public void IconsThatFailStillReleaseTheCounterAndTheInput()
    {
        // The counter and the input wait for flying icons. Here the icons' animation does not
        // exist, so no landing can release them, and both must still come free.
        using var game = Journey.Launch();
        var before = game.Balance(Coin);
        game.Expect("Animation not found for Nowhere");
        // Registered before the transaction, so that its icons meet the broken animation.
        game.Get<ProjectileRepository>().Register(DataAsset.Parse<ProjectileConfig>(
            """
            { "groups": [{ "layer": 32, "fallback": {
                "$type": "ProjectileItem", "projectile": "economy/Projectile", "animation": { "$name": "Nowhere" } } }] }
            """, "Broken"));

        var context = new PositionTransactionContext(Vector2.Zero);
        // Applied straight to the item manager with a position, so no reward screen takes part in
        // the flight.
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Free, new ConsumablePack(Coin, 3), "journey", context));
        game.CounterShows(Coin, before + 3);
        game.UntilInputIsOn();
    }

    [Fact]
    public void AGrantIsShownOnceAndDischargedEvenBesideADebitOfAnUnknownItem()
    {
        // Five grants are sent. The coins and the energy become one stored reward, the wand debit
        // is taken at once, and the unknown debit and the "ItemProfile" grant change no balance.
        // All five must still be discharged.
        using var game = Journey.Launch(Player.New.AsDeveloper());
        // Gives the later debit of one wand something to take from.
        game.Credit(new ConsumablePack(CommonItems.Wand, 3));
        var (coins, wands) = (game.Balance(Coin), game.Balance(CommonItems.Wand));
        var profile = game.Get<IProfileManager>();
        var charger = game.Server.Get<ChargerService>();
        charger.Add(new Grant(profile.UserID, Coin.AssetId, 300));
        charger.Add(new Grant(profile.UserID, CommonItems.Energy.AssetId, 30, "UnlimitedPackCharge"));
        charger.Add(new Grant(profile.UserID, CommonItems.Wand.AssetId, -1));
        charger.Add(new Grant(profile.UserID, new string('f', 32), -1));
        charger.Add(new Grant(profile.UserID, Coin.AssetId, 1, "ItemProfile"));

        game.Press(Key.F1);
        game.Click("Search");
        game.Type("update ch");
        game.Click("Update Charges");
        game.Until(() => charger.PendingIds(profile.UserID).Count == 0, "the grants to be discharged");
        game.Minimise();
        game.Wait(1);
        Assert.Empty(profile.Get<Core.Charges.ChargeProfile>().Charges);
        Assert.Single(profile.Get<RewardProfile>().Records);
        // The debit has already been made, while the 300 coins wait for Collect.
        Assert.Equal((coins, wands - 1), (game.Balance(Coin), game.Balance(CommonItems.Wand)));

        game.EnterGallery();
        game.SeesText("+300");
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        // Exactly 300 more and not 301: the single coin of the "ItemProfile" grant is not
        // credited.
        Assert.Equal(coins + 300, game.Balance(Coin));
        // The grant of 30 became a period of 1800, sixty times as much. It already runs down,
        // hence the room of ten below it.
        Assert.InRange(game.Get<ItemManager>().Get<UnlimitedPack>(CommonItems.Energy).Period, 1790, 1800);
    }

    /// <summary>
    /// Copies the records into a new list, so a result does not change when the profile does.
    /// </summary>
    private static List<RewardRecord> Owed(Journey game) => [.. game.Get<IProfileManager>().Get<RewardProfile>().Records];

    /// <summary>
    /// Stands in for a reward line whose opening step fails, to show that the screen can still be
    /// closed and paid.
    /// </summary>
    private sealed class BrokenLine : RewardEntryView
    {
        public override void ShowInitiation() => throw new InvalidOperationException("A broken line");
    }
}
