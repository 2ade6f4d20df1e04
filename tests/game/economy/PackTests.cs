/*
 * Checks the packs that express amounts of items: how they are formatted, merged and multiplied,
 * and how wallets and rewards built from them are saved, expired and paged. Most tests use bare
 * references, which have no item name, so a pack prints as ":15" with nothing before the colon.
 * The run begun for each test supplies the language, clock and assets that these operations read.
 * Tests of expiry move that clock through TimeMachine.Timelapse instead of waiting.
 */
namespace Game.Tests;

public sealed class PackTests : IDisposable
{
    private static readonly ItemReference Coins = new("coins");
    private static readonly ItemReference Gems = new("gems");

    private readonly IDisposable _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Short amounts keep at most one decimal and drop it when it is zero, so 1050 becomes 1k and
    /// -2500 becomes -2.5k. Enum.Parse reads a comma-separated list as combined flags, which is how
    /// the last case asks for two at once; there an amount of one gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(1234567, "DigitGrouping", "1 234 567")]
    [InlineData(-123, "DigitGrouping", "-123")]
    [InlineData(1234, "PrefixPlus", "+1 234")]
    [InlineData(1050, "ShortLiteral", "1k")]
    [InlineData(-2500, "ShortLiteral", "-2.5k")]
    [InlineData(1_100_000, "ShortLiteral", "1.1M")]
    [InlineData(1, "PrefixPlus, ExcludeOne", "")]
    public void AmountsAreFormatted(int amount, string format, string text) =>
        Assert.Equal(text, new ConsumablePack(Coins, amount).Format(Enum.Parse<Format>(format)));

    // A count towards a target groups its digits as every amount does.
    [Fact]
    public void ACountTowardsATargetGroupsItsDigitsAsAmountsDo() =>
        Assert.Equal(("30/1 500", "999/1 000", "5/8"), (30.FormatProgress(1500), 999.FormatProgress(1000), 5.FormatProgress(8)));

    [Fact]
    public void AShortAmountTakesTheDecimalMarkOfThePlayersLanguage()
    {
        // Only the decimal mark follows the language; digit groups are still parted by a space.
        // Switching back to English below shows that the mark is looked up on each call.
        Language.Set(Locale.ES);
        Assert.Equal(("-2,5k", "1,1M", "1 234"), (ShortLiteral(-2500), ShortLiteral(1_100_000), new ConsumablePack(Coins, 1234).Format(Format.DigitGrouping)));
        Language.Set(Locale.EN);
        Assert.Equal("-2.5k", ShortLiteral(-2500));

        static string ShortLiteral(int amount) => new ConsumablePack(Coins, amount).Format(Format.ShortLiteral);
    }

    [Fact]
    public void PacksMergeByItemAndKindInTheOrderOfFirstOccurrence()
    {
        // Packs are joined only when both item and kind match, so the transient 2 stays apart from
        // the consumable 5 + 10 = 15. The statuses 6 and 9 have no bit in common and combine into
        // one that prints two names. The null is skipped.
        var merged = Transaction.Merge(
        [
            new ConsumablePack(Coins, 5), new PermanentPack(Gems, (PermanentStatus)6), null, new TransientPack(Coins, 2),
            new ConsumablePack(Coins, 10), new PermanentPack(Gems, (PermanentStatus)9),
        ]);
        Assert.Equal([":15", ":Acquired, Obtained", ":2"], merged.Select(pack => pack.ToString()));
    }

    [Fact]
    public void MultiplyingRoundsUpAndKeepsLongPeriodsExact()
    {
        Assert.Equal(8, new ConsumablePack(Coins, 5).Multiply(1.5f).Amount);
        // Rounding goes towards positive infinity, not away from zero: 7.5 becomes 8 above, and
        // -7.5 becomes -7 here.
        Assert.Equal(-7, new TransientPack(Coins, -5).Multiply(1.5f).Amount);
        // This period exceeds the range of int, and a float would lose its final 1, so negation
        // has to stay in long arithmetic.
        Assert.Equal(-10_000_000_001, new UnlimitedPack(Coins, 10_000_000_001).Negate().Period);
        // A recharged pack has no negative form, so negating one throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => new RechargedPack(Coins).Negate());
    }

    [Fact]
    public void MultiplyingByAWholeNumberScalesCountsAndTimes()
    {
        IPack[] packs = [new ConsumablePack(Coins, 5), new TransientPack(Coins, -4), new UnlimitedPack(Gems, 600), new PermanentPack(Gems, PermanentStatuses.Owned)];

        // Counts and periods are scaled, 600 seconds to 1800, while an ownership status has no
        // quantity and passes through unchanged.
        var tripled = packs.Multiply(3).ToList();

        Assert.Equal((15, -12, 1800L), (((AmountPack)tripled[0]).Amount, ((AmountPack)tripled[1]).Amount, ((UnlimitedPack)tripled[2]).Period));
        Assert.Equal(PermanentStatuses.Owned, ((PermanentPack)tripled[3]).Status);
        Assert.Equal(10, new ConsumablePack(Coins, 5).Multiply(2).Amount);
    }

    [Fact]
    public void AWalletKeepsItsSavedForm()
    {
        // Compared character for character after a round trip, so renaming or reordering a saved
        // property fails here. Such a change would also affect wallets that players have already
        // stored.
        const string saved = """{"Consumables":[{"Reference":"coins","Amount":3}],"Transient":[],"Unlimited":"""
            + """[{"Reference":"gems","Timestamp":5}],"Permanent":[{"Reference":"gems","Status":10},{"Reference":"coins","Status":5}]}""";
        var wallet = Json.Deserialize<ItemProfile>(saved)!;

        Assert.Equal(saved, Json.Serialize(wallet));
        Assert.Equal(3, wallet.Get<ConsumablePack>(Coins).Amount);
        // A timestamp of 5 lies far in the past, so the unlimited time has run out and the pack
        // counts as empty. A permanent record saved without a status is empty too.
        Assert.True(wallet.Get<UnlimitedPack>(Gems).Empty);
        Assert.True(Json.Deserialize<PermanentRecord>("""{"Reference":"gems"}""")!.ToPack().Empty);
    }

    [Fact]
    public void SavedRewardsComeBackWholeAndExpireAfterThirtyDays()
    {
        var reward = Reward.Of(new UnlimitedPack(Gems, 60), new RechargedPack(Coins, RechargeType.Interval, 2, 9))
            .Add(new RewardEntry(new PermanentPack(Coins, PermanentStatuses.Owned), new RewardView { Special = true }));
        reward.Header = "title";
        var profile = new RewardProfile();
        profile.Add(reward, "test");
        // The second add of the same reward changes nothing, which Records.Single() below relies
        // on.
        profile.Add(reward, "again");

        var saved = Json.Serialize(profile);
        profile = Json.Deserialize<RewardProfile>(saved)!;
        Assert.Equal(saved, Json.Serialize(profile));
        Assert.Equal(
            reward.Packs.Select(pack => pack.ToString()), profile.Records.Single().Reward.Packs.Select(pack => pack.ToString()));

        // At exactly thirty days the record is still kept; one second more and Cleanup drops it.
        TimeMachine.Timelapse = 30 * TimeMachine.DAY_IN_S;
        profile.Cleanup();
        Assert.True(profile.Has(reward.ID));
        TimeMachine.Timelapse++;
        profile.Cleanup();
        Assert.Empty(profile.Records);
    }

    [Fact]
    public void EveryChangeToTheStoredRewardsIsSaved()
    {
        var profile = new RewardProfile();
        var first = Reward.Of(new ConsumablePack(Coins, 5)).Clone();
        var second = Reward.Of(new ConsumablePack(Gems, 1)).Clone();
        (string Step, Action Change, bool Saved)[] steps =
        [
            ("a reward is stored", () => profile.Add(first, "test"), true),
            ("it is stored again", () => profile.Add(first, "again"), false),
            ("another is stored", () => profile.Add(second, "test"), true),
            ("one is withdrawn", () => profile.Remove(first.ID), true),
            ("a missing one is withdrawn", () => profile.Remove(first.ID), false),
            ("the other expires", () =>
            {
                TimeMachine.Timelapse = 31 * TimeMachine.DAY_IN_S;
                profile.Cleanup();
            }, true),
        ];

        // The steps share one profile and must run in order, since each starts from what the last
        // one left. Resetting the flag before each change makes Dirty speak for that change alone.
        // On failure the message states what actually happened, the opposite of what was expected.
        foreach (var (step, change, saved) in steps)
        {
            ProfileRecord.Reset();
            change();
            Assert.True(saved == ProfileRecord.Dirty, $"{step}: {(saved ? "not saved" : "saved")}");
        }

        Assert.Empty(profile.Records);
    }

    [Fact]
    public void AnAuthoredRewardIsPagedByGroupWithLikeEntriesSummedAndHiddenOnesLeftOut()
    {
        var prizes = DataAsset.Parse<Prizes>(
            """
            { "price": ["economy/items/Coin", 90],
              "gate": { "$type": "RequirementCoreLevel", "operator": "GE", "value": 12 },
              "rewards": [
                { "entries": [["economy/items/Coin", 5], ["economy/items/Wand", 1], ["economy/items/Coin", 2]] },
                { "settings": { "group": "a" }, "entries": [
                    [{ "$type": "UnlimitedPack", "reference": "economy/items/Energy", "period": 60 }],
                    [{ "$type": "ConsumablePack", "reference": "economy/items/Coin", "amount": 1 }, { "hidden": true }]] }] }
            """, "Prizes");
        Assert.Equal("Coin:90", prizes.Price.ToString());
        Assert.True(((RequirementCoreLevel)prizes.Gate).Check(13));

        // The grouped reward's page comes before the ungrouped one. The two coin entries sum to 5
        // + 2 = 7, and the hidden coin appears on neither page.
        var pages = new RewardScreenModel(prizes.Rewards).Rewards.Select(page => string.Join(' ', page.Select(entry => entry.Pack)));
        Assert.Equal(["Energy:1 min", "Coin:7 Wand:1"], pages);
    }

    /// <summary>
    /// Covers both ways of writing a value: Price has a concrete type and is read from a short
    /// array, while Gate is an interface and needs "$type" to pick its class.
    /// </summary>
    private sealed class Prizes : DataAsset
    {
        public required ConsumablePack Price { get; init; }

        public required IRequirement Gate { get; init; }

        public List<Reward> Rewards { get; init; } = [];
    }
}
