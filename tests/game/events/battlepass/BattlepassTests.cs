/*
 * Exercises the season pass from its parsed configuration to the rewards paid at its end. Most
 * tests launch a Journey and call Produce, which has the factory build a controller on a fresh
 * profile and waits for the run to become Active; SetScore then moves the score through the item
 * manager. The pass derives levels, reward states and chests from that score, and completing it
 * stores what is still owed. The retention test needs only a profile, and the offer test checks
 * how timed packs get their length from the offer that sells them.
 */
using Game.Battlepass;
using Game.Battlepass.Global;
using Game.Offers;

namespace Game.Tests;

public sealed class BattlepassTests
{
    // Thresholds 0, 100, 250; a free row with an ad reward at level 1, a paid row that needs a coin pack; a chest of
    // 50 coins every 100 points, three at most.
    private const string Config = """
        {
          "timing": { "$type": "DurationBattlepassTiming", "duration": 3600 },
          "settings": { "$type": "TriggerBattlepassSettings", "autoDisplay": false },
          "balance": {
            "scoreConfigs": [{ "$type": "TournamentScoreConfig", "id": "p", "scoreReference": "battlepass/items/PassStar" }],
            "passItems": ["battlepass/items/BasicPass", "battlepass/items/GoldPass"],
            "segmentation": [{
              "guid": "s1",
              "config": {
                "$type": "BattlepassRewardConfig",
                "levels": [0, 100, 250],
                "lines": [
                  { "levels": [{ "rewards": [{ "reward": { "entries": [["economy/items/Coin", 10]] } }] },
                               { "rewards": [{ "reward": { "entries": [["economy/items/Coin", 20]] }, "ads": true }] },
                               { "rewards": [{ "reward": { "entries": [["economy/items/Coin", 30]] } }] }] },
                  { "requirement": { "$type": "RequirementItemCheck", "value": true,
                                     "packs": [{ "$type": "PermanentPack", "reference": "battlepass/items/BasicPass", "status": "Acquired, Obtained" }] },
                    "levels": [{ "rewards": [{ "reward": { "entries": [["economy/items/Gem", 1]] } }] },
                               { "rewards": [{ "reward": { "entries": [["economy/items/Gem", 2]] } }] },
                               { "rewards": [{ "reward": { "entries": [["economy/items/Gem", 3]] } }] }] }
                ],
                "chestConfig": { "reward": { "entries": [["economy/items/Coin", 50]] }, "rewardPoints": 100, "rewardsLimit": 3 }
              }
            }]
          }
        }
        """;

    [Fact]
    public void RunsAreNumberedAndKeptByTheirRetention()
    {
        using var run = Run.Begin();
        var config = DataAsset.Parse<BattlepassConfig>(Config);
        var profile = new BattlepassProfile();
        var week = profile.Create(config.Reference, BattlepassRetention.KeepD7 | BattlepassRetention.KeepLast);
        // The configuration names no retention, so this is the default.
        Assert.Equal(BattlepassRetention.KeepD30, config.Retention);

        // Eight days old, it lives on as the newest run; a newer one, which no flag keeps, takes that from it.
        week.ConcludeTimestamp = TimeMachine.NowUnixSeconds() - 8 * 86400;
        profile.Clean();
        Assert.Same(week, Assert.Single(profile.Battlepass));
        Assert.Equal(2, profile.Create(config.Reference, BattlepassRetention.None).Number);
        profile.Clean();
        Assert.Empty(profile.Battlepass);
        // With all the records gone, numbering starts at 1 again.
        Assert.Equal(1, profile.Create(config.Reference, BattlepassRetention.KeepLast).Number);
    }

    [Fact]
    public void TheScoreClimbsTheLevelsAndEachRewardKnowsWhereItStands()
    {
        using var game = Journey.Launch();
        var (_, pass) = Produce(game);
        // The answer is the level, the points gathered since its threshold and the points needed
        // for the next. At 100 that is level 1 with 0 of the 150 up to 250. At 250, the last
        // threshold, it gives 3, one more than the last index, and shows the final step full.
        Assert.Equal((0, 0, 100), pass.GetProgress(0));
        Assert.Equal((1, 0, 150), pass.GetProgress(100));
        Assert.Equal((3, 150, 150), pass.GetProgress(250));

        // 120 reaches the thresholds 0 and 100 but not 250.
        SetScore(game, pass, 120);
        var rewards = pass.Rewards.Values.ToList();
        // An ID begins with the line's index and then the level's, so the free line comes first,
        // in level order.
        Assert.Equal(["0_0_0", "0_1_0", "0_2_0", "1_0_0", "1_1_0", "1_2_0"], rewards.Select(reward => reward.ID));
        // Locked goes before NotReached: the paid line's last reward lies at 250, beyond the
        // score, and still reads Locked. The ad reward counts as Available like any other reached
        // one.
        Assert.Equal(
            [BattlepassRewardItemStatus.Available, BattlepassRewardItemStatus.Available, BattlepassRewardItemStatus.NotReached,
             BattlepassRewardItemStatus.Locked, BattlepassRewardItemStatus.Locked, BattlepassRewardItemStatus.Locked],
            rewards.Select(reward => reward.GetStatus()));
        Assert.Equal(1, pass.Record.Level);

        var coins = game.Coins();
        rewards[0].Claim();
        game.Sees<RewardScreen>();
        game.Click("Collect");
        game.Until(() => game.Coins() == coins + 10, "the claimed coins");
        Assert.Equal(BattlepassRewardItemStatus.Claimed, rewards[0].GetStatus());

        // The first pass item is BasicPass, which the second line's requirement checks, and it is
        // given both of the status flags named there.
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Paid,
            new PermanentPack(pass.Config.Balance.PassItems[0], PermanentStatus.Acquired | PermanentStatus.Obtained), "test"));
        Assert.Equal([BattlepassRewardItemStatus.Available, BattlepassRewardItemStatus.Available, BattlepassRewardItemStatus.NotReached],
            rewards.Skip(3).Select(reward => reward.GetStatus()));
        // Left are the free line's second reward and the paid line's first two. With a line index
        // only that line is counted, and the free line's first reward is already claimed.
        Assert.Equal(3, pass.CalculateUnclaimedRewardsCount());
        Assert.Equal(1, pass.CalculateUnclaimedRewardsCount(0));
    }

    /// <summary>
    /// The last level lies at 1000 in this variant. 1250 is 250 past it, so two full steps pay two
    /// chests; 1650 makes six, cut to three. The limit holds for chests waiting, not for the whole
    /// run: with three claimed, 1400 has made four and pays one more, while 1399 has made only
    /// three and pays none.
    /// </summary>
    [Theory]
    [InlineData(0, 1250, 2)]
    [InlineData(0, 1650, 3)]
    [InlineData(3, 1400, 1)]
    [InlineData(3, 1399, 0)]
    [InlineData(0, 900, 0)]
    public void TheChestPaysEveryFullStepPastTheLastLevelUpToItsLimit(int claimed, int score, int chests)
    {
        using var game = Journey.Launch();
        var (_, pass) = Produce(game, Config.Replace("[0, 100, 250]", "[0, 500, 1000]"));
        // Only the claimed counter is set on the record, as the score is handed to the method
        // directly.
        pass.Record.ChestClaimedCounter = claimed;
        Assert.Equal(chests, pass.GetChestRewardCount(score));
    }

    [Fact]
    public void TheEndPaysWhatWasLeftAndIsStoredBeforeItIsShown()
    {
        using var game = Journey.Launch();
        var (_, pass) = Produce(game);
        // 400 passes every level and lies 150 beyond the last, which fills one chest step of 100.
        SetScore(game, pass, 400);
        var stored = game.Get<IProfileManager>().Get<RewardProfile>();
        var before = stored.Records.Count;

        // No frame is stepped between this call and the count, so the rewards have to be stored
        // within Complete itself, not when a screen shows them.
        pass.Complete();
        // In the frame that ends the run: the two free rewards and the chest, but not the ad reward nor the unbought row.
        Assert.Equal(before + 3, stored.Records.Count);
        Assert.Equal(BattlepassStatus.Result, pass.Status);
        Assert.Equal(1, pass.Record.ChestClaimedCounter);
    }

    [Fact]
    public void APlayerOutsideEverySegmentLeavesOneUnknownRunHoweverOftenItIsTried()
    {
        using var game = Journey.Launch();
        // The requirement is inserted after the exact guid text, so that piece of the
        // configuration must keep its spacing.
        var config = DataAsset.Parse<BattlepassConfig>(Config.Replace("\"guid\": \"s1\",",
            """ "guid": "s1", "requirements": [{ "$type": "RequirementCoreLevel", "operator": "GE", "value": 500 }], """));
        var profile = new BattlepassProfile();
        var controller = game.Get<BattlepassFactory>().Create(profile, config, null)!;
        using (game.Expecting("segment NOT determined"))
        {
            // Both tries fail on the level of 500, and the check below finds a single record after
            // them.
            Assert.Null(controller.Produce(null));
            Assert.Null(controller.Produce(null));
        }

        Assert.Equal(BattlepassStatus.Unknown, Assert.Single(profile.Battlepass).Status);
    }

    /// <summary>
    /// The first case sells the pass in an offer of one hour, the second in an offer without an
    /// end, which has no time to hand on and leaves the periods at 0.
    /// </summary>
    [Theory]
    [InlineData(3600, 3600, 3600)]
    [InlineData(0, 0, 0)]
    public void TimedRewardsOfAPassLastAsLongAsItsOfferAndAreEachReplacedOnce(long offerSeconds, long unlimited, long recharged)
    {
        using var game = Journey.Launch();
        // Only whether the value is above zero matters here; the duration itself is fixed at 3600,
        // so another positive number would not change the offer.
        var offer = DataAsset.Parse<BattlepassOfferConfig>(offerSeconds > 0
            ? """{ "timing": { "$type": "DurationOfferTiming", "duration": 3600 } }"""
            : """{ "timing": { "$type": "InfiniteOfferTiming" } }""");
        var record = game.Get<IProfileManager>().Get<OfferProfile>().Create(offer.Reference, offer.Retention);
        // The offer's hour counts from this moment, so nearly all of it is left when the product
        // is prepared.
        record.ProduceTimestamp = TimeMachine.NowUnixSeconds();
        var model = game.Get<Container>().Instantiate<BattlepassGlobalOfferModel>(offer, record, OfferParams.DEFAULT);
        var energy = CommonItems.Energy;
        var product = new OfferProductIAP
        {
            ID = "gold",
            Product = new Purchasing.Product("com.gemlace.test", 1, 0, new Reward([
                    new RewardEntry(new RechargedPack(energy, RechargeType.Capacity, 5)),
                    new RewardEntry(new RechargedPack(energy, RechargeType.Interval, 2)),
                    new RewardEntry(new UnlimitedPack(energy)),
                    new RewardEntry(new UnlimitedPack(CommonItems.Magnet)),
                    new RewardEntry(new UnlimitedPack(CommonItems.Wand, 60)),
                ])),
        };

        var packs = model.PrepareProduct(product).Reward.Entries.Select(entry => entry.Pack).ToList();
        // The second of tolerance covers the clock ticking over between producing the offer and
        // preparing the product.
        Assert.InRange(((RechargedPack)packs[0]).Period, recharged - 1, recharged);
        // The Interval pack keeps its period of 0 in both cases; only the Capacity pack takes the
        // offer's time.
        Assert.Equal(0, ((RechargedPack)packs[1]).Period);
        Assert.InRange(((UnlimitedPack)packs[2]).Period, unlimited - 1, unlimited);
        Assert.InRange(((UnlimitedPack)packs[3]).Period, unlimited - 1, unlimited);
        // A pack that states its own period keeps it.
        Assert.Equal(60, ((UnlimitedPack)packs[4]).Period);
    }

    /// <summary>
    /// Waits because the run may not have started when the controller hands it back. A test can
    /// pass altered JSON to change thresholds.
    /// </summary>
    private static (BattlepassController Controller, BattlepassModel Pass) Produce(Journey game, string json = Config)
    {
        var config = DataAsset.Parse<BattlepassConfig>(json);
        var controller = game.Get<BattlepassFactory>().Create(new BattlepassProfile(), config, null)!;
        var pass = controller.Produce(null)!;
        game.Until(() => pass.Status == BattlepassStatus.Active, "the run to start");
        return (controller, pass);
    }

    /// <summary>
    /// The transaction carries a difference, not a total: the wanted score less what the pass holds
    /// now, so 120 on a pass at 0 adds 120.
    /// </summary>
    private static void SetScore(Journey game, BattlepassModel pass, int score) =>
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Game, new ConsumablePack(pass.ScoreItem, score - pass.ScoreAmount), "test"));
}
