/*
 * Pins the arithmetic and the stored records of the lava quest: drawing finishers, looking up
 * stages and prices, picking levels, sharing rewards, and keeping the profile. The balance tests
 * parse the JSON constant below, one of them after splicing in a key. The level, pack, share and
 * timer tests call static functions with plain numbers, and the last two work on records in a
 * profile.
 */
using Game.LavaQuest;

namespace Game.Tests;

public sealed class LavaQuestRulesTests
{
    /// <summary>
    /// Uneven on purpose: segment B has no participantsOnStage, which makes the balance faulty, and
    /// the levels are out of order with index 1 given twice. Tests rely on these exact numbers.
    /// </summary>
    private const string Balance = """
        {
          "$type": "LoadableLavaQuestConfig",
          "balance": {
            "revivePrices": [["economy/items/Coin", 10], ["economy/items/Coin", 20], ["economy/items/Coin", 30]],
            "segments": [
              { "id": "A", "maxLevels": 3, "participantsAmount": 20, "participantsOnStage": [{ "from": 10, "to": 12 }, { "from": 5, "to": 5 }] },
              { "id": "B", "maxLevels": 3, "participantsAmount": 20 }
            ],
            "levels": [{ "index": 2, "id": "second" }, { "index": 1, "id": "first" }, { "index": 1, "id": "copy" }]
          }
        }
        """;

    /// <summary>
    /// Place i in the weights stands for i + 1 finishers, and the first running sum that reaches
    /// draw times the total wins. With weights 1 and 3, a draw of 0.2 gives 0.8, within the first
    /// sum of 1, so one finisher; 0.3 gives 1.2, so two. A draw of 0 stops at the first place even
    /// if its weight is 0, and an empty list gives 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 1 }, 0f, 1)]
    [InlineData(new[] { 0, 0, 1 }, 0.01f, 3)]
    [InlineData(new[] { 0, 0, 1 }, 1f, 3)]
    [InlineData(new[] { 1, 1 }, 0.5f, 1)]
    [InlineData(new[] { 1, 1 }, 0.51f, 2)]
    [InlineData(new[] { 1, 3 }, 0.2f, 1)]
    [InlineData(new[] { 1, 3 }, 0.3f, 2)]
    [InlineData(new int[0], 0.7f, 1)]
    public void TheFinishersAreDrawnByWeightAndABoundaryGoesToTheLowerCount(int[] weights, float draw, int finishers)
    {
        var segment = new LavaQuestBalanceSegment();
        segment.SetParticipantsWeights(weights);
        Assert.Equal(finishers, segment.GetParticipantsOnStageWeighted(draw));
    }

    [Fact]
    public void StagesClampTheScoreAndLookupsFallBack()
    {
        using var run = Run.Begin();
        var config = DataAsset.Parse<LoadableLavaQuestConfig>(Balance);
        var balance = config.Balance;
        var segment = balance.GetSegment("A")!;

        // A score before the first stage uses it, one past the list the last; a range of one number always gives it.
        Assert.InRange(segment.GetParticipantsOnStage(-3), 10, 12);
        Assert.Equal(5, segment.GetParticipantsOnStage(9));
        // An unknown id falls back to the first segment instead of failing.
        Assert.Same(balance.Segments[0], balance.GetSegment("gone"));
        Assert.Same(balance.Segments[1], balance.GetSegment("B"));
        Assert.Null(balance.GetNotification("lavaquest_start"));
        // The count includes the copy that shares index 1, and the smallest index is found
        // although it is not listed first.
        Assert.Equal((3, 1), (config.LevelsCount, config.MinLevelIndex));

        // A segment with no stages is a balance that cannot run.
        Assert.Equal("segment B has no stages, or a stage whose range is reversed", balance.Fault);
        // With no segments there is nothing to fall back to, so the lookup gives null.
        Assert.Null(new LavaQuestBalance().GetSegment("A"));
        Assert.Equal("it has no segments", new LavaQuestBalance().Fault);
    }

    /// <summary>
    /// The revive number counts from 0 into the three prices. Outside the list, -1 as well as 5,
    /// there is no price unless revives are unlimited, and then the last one, 30, applies.
    /// </summary>
    [Theory]
    [InlineData(0, false, 10)]
    [InlineData(2, false, 30)]
    [InlineData(5, false, null)]
    [InlineData(-1, false, null)]
    [InlineData(5, true, 30)]
    [InlineData(-1, true, 30)]
    public void RevivesCostTheirPlaceInTheListAndTheLastOnceUnlimited(int revive, bool unlimited, int? price)
    {
        using var run = Run.Begin();
        // The new key is spliced in before revivePrices, whose quoted name must occur just once in
        // the constant.
        var json = Balance.Replace("\"revivePrices\"", $"\"reviveUnlimited\": {(unlimited ? "true" : "false")}, \"revivePrices\"", StringComparison.Ordinal);
        var balance = DataAsset.Parse<LoadableLavaQuestConfig>(json).Balance;
        Assert.Equal(price is not null, balance.TryGetRevivePrice(revive, out var pack));
        Assert.Equal(price, (pack as ConsumablePack)?.Amount);
        // The JSON does not set this time, so 120 is what the balance answers by default.
        Assert.Equal(120, balance.ReviveTimeAmount);
    }

    /// <summary>
    /// The sum is pack * maxLevels + score + minIndex, held to an upper limit. The first row gives
    /// 1 * 5 + 0 + 1 = 6; the fourth would give 5 * 3 + 0 + 1 = 16 and is held at 9.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1, 1, 10, 6)]
    [InlineData(5, 5, 1, 1, 10, 10)]
    [InlineData(2, 3, 0, 1, 9, 3)]
    [InlineData(0, 3, 5, 1, 9, 9)]
    [InlineData(0, 3, 0, 4, 9, 4)]
    public void TheNextLevelFollowsTheScoreWithinThePack(int score, int maxLevels, int pack, int minIndex, int count, int level) =>
        Assert.Equal(level, LoadableLavaQuestModel.LevelIndexOf(score, maxLevels, pack, minIndex, count));

    /// <summary>
    /// 10 / 4 = 2.5 becomes 2 while 7 / 2 = 3.5 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 2)]
    [InlineData(7, 2, 4)]
    [InlineData(5, 2, 2)]
    [InlineData(6, 3, 2)]
    public void PartPacksRoundHalvesToTheEvenCount(int levels, int maxLevels, int packs) =>
        Assert.Equal(packs, LoadableLavaQuestModel.PackCountOf(levels, maxLevels));

    /// <summary>
    /// The share is a float product rounded up, so 1000 / 3 gives 334. Float rounding shows in the
    /// rows of 21: 21 * (1f / 7) lands just above 3 and becomes 4, whereas 21 * (1f / 3) comes out
    /// as exactly 7. Integer division would change the former.
    /// </summary>
    [Theory]
    [InlineData(1000, 3, 334)]
    [InlineData(1000, 4, 250)]
    [InlineData(10, 3, 4)]
    [InlineData(21, 7, 4)]
    [InlineData(21, 3, 7)]
    [InlineData(5, 1, 5)]
    public void EachFinisherGetsTheirPartRoundedUp(int amount, int finishers, int share)
    {
        using var run = Run.Begin();
        var entry = new RewardEntry(ItemReference.At("economy/items/Coin"), amount);
        var part = LoadableLavaQuestModel.Share(entry, 1f / finishers);
        Assert.Equal(share, ((ConsumablePack)part.Pack).Amount);
    }

    [Fact]
    public void APackThatIsNotCountedIsGivenWhole()
    {
        using var run = Run.Begin();
        var entry = new RewardEntry(new UnlimitedPack(ItemReference.At("economy/items/Energy"), 1800));
        // The very same entry comes back, not an equal copy.
        Assert.Same(entry, LoadableLavaQuestModel.Share(entry, 1f / 3));
    }

    /// <summary>
    /// Seconds are divided by 60 and the rest dropped: 3599 gives 59, and the last 59 seconds give
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(3599, 59)]
    [InlineData(3600, 60)]
    [InlineData(59, 0)]
    public void TheTimerReportsWholeMinutesLeft(long seconds, int minutes) => Assert.Equal(minutes, LavaQuestTracker.Minutes(seconds));

    [Fact]
    public void ARecordReadWithoutItsKeysStartsEmptyAndTruncatingKeepsAllButTheLevels()
    {
        using var run = Run.Begin();
        var profile = Json.Deserialize<LoadableLavaQuestProfile>("""{ "Records": [{ "__type": "LavaQuestRecord", "ID": "a", "Started": true }] }""")!;
        var record = Assert.Single(profile.Records);
        Assert.True(record.Started);
        Assert.Equal((0, 0, 0L, false, null), (record.Attempt, record.CurrentState.PlayerScore, record.CooldownEndDate, record.Seen, record.Segment));
        // The lists must be empty rather than null, because the lines below add to them straight
        // away.
        Assert.Empty(record.BotAvatars);
        Assert.Empty(record.Levels);

        record.BotAvatars.Add("cat");
        record.Levels.Add(new LavaQuestLevelRecord("first", 1));
        record.CurrentState.PlayerScore = 2;
        record.CooldownEndDate = 100;
        record.Truncate();
        Assert.Empty(record.Levels);
        Assert.Equal(("cat", 2, 100L, true), (record.BotAvatars[0], record.CurrentState.PlayerScore, record.CooldownEndDate, record.Started));

        // The pause ends at its second: on it the race is open again.
        Assert.True(record.IsOnCooldown(99));
        Assert.False(record.IsOnCooldown(100));

        // Taken after truncating, so the score has to survive both the truncation and a round trip
        // through JSON.
        var json = Json.Serialize(profile);
        Assert.Equal(2, Json.Deserialize<LoadableLavaQuestProfile>(json)!.Records[0].CurrentState.PlayerScore);
    }

    [Fact]
    public void TheProfileKeepsTheThreeNewestRecords()
    {
        using var run = Run.Begin();
        var profile = new LoadableLavaQuestProfile();
        foreach (var id in new[] { "a", "b", "c", "d" })
            profile.Add(new LavaQuestRecord(id));
        // Records stay in the order they were added, so the fourth pushes out the one at the
        // front.
        Assert.Equal(["b", "c", "d"], profile.Records.Select(record => record.ID));
    }
}
