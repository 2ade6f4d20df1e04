/*
 * Checks how old saves are brought up to date, at two levels. The first tests hand a Profile to
 * ProfileDataMigration, wait for it with Loop.Finish and look at the profile that comes back. The
 * others call the repairs directly on parsed JSON, which is changed in place, so results are read
 * from the same records that were passed in. Where repairs follow one another, the later one works
 * on what the earlier one left.
 */
using Core.Items;
using Newtonsoft.Json.Linq;

namespace Game.Tests;

public sealed class ProfileMigrationTests : IDisposable
{
    private const string NoAds = "61391c95416624e1cbf1d885f51e1d62";
    private const string Avatar = "98a0ca36bbfd8ac43aac8a5e8ba1f709";

    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// A step runs only if its version is above the stored one: from 0.6.1 the step 0.6.1 is
    /// skipped and 0.9.0 runs. A profile at 9.0.0 gets no step, and its version is not lowered to
    /// 1.4.0.
    /// </summary>
    [Theory]
    [InlineData("0.2.0", "0.3.1 0.6.1 0.9.0", "1.4.0")]
    [InlineData("0.6.1", "0.9.0", "1.4.0")]
    [InlineData("9.0.0", "", "9.0.0")]
    public void OnlyNewerStepsRun(string stored, string steps, string result)
    {
        var meta = new MetaSpy();
        var profile = Loop.Finish(new ProfileDataMigration([meta]).Migrate(new Profile("player") { CurrentVersion = new Version(stored) }));

        Assert.Equal(steps, string.Join(' ', meta.Versions));
        Assert.Equal(result, profile.CurrentVersion.ToString());
    }

    [Fact]
    public void AnObtainedItemBecomesAcquired()
    {
        var item = new ItemReference("42323ba9d4f274fe3a04bdecee0d0305");
        var profile = new Profile("player") { CurrentVersion = new Version(0, 6, 1) };
        profile.Get<ItemProfile>().Create(typeof(PermanentPack), item)!.Apply(new PermanentPack(item, PermanentStatus.Obtained));

        profile = Loop.Finish(new ProfileDataMigration([]).Migrate(profile));
        // The new flag is added to the old one; a status of Acquired alone would fail.
        Assert.Equal(PermanentStatus.Obtained | PermanentStatus.Acquired, profile.Get<ItemProfile>().Get<PermanentPack>(item).Status);
    }

    [Theory]
    [InlineData("us_Incent_01", 2)]
    [InlineData("incentive", 3)]
    public void IncentPlayersKeepOnlyTheRetiredOffersTheyBought(string campaign, int left)
    {
        var records = JObject.Parse($$"""
            { "AdjustProfile": { "Campaign": "{{campaign}}" }, "OfferProfile": { "Offers": [
              { "Reference": "{{NoAds}}" }, { "Reference": "{{NoAds}}", "Purchases": ["no_ads"] }, { "Reference": "other" } ] } }
            """);

        // The campaign us_Incent_01 loses the unbought NoAds offer, leaving 2, while "incentive"
        // does not match and keeps all 3. The offer "other" has no purchases either, but stays.
        OfferRepairs.RemoveUnboughtIncentOffers(records);
        Assert.Equal(left, records["OfferProfile"].Items("Offers").Count);
        // This must come second, because it drops NoAds offers whether bought or not and so would
        // hide what the first repair did.
        OfferRepairs.RemoveLegacyNoAdsOffers(records);
        Assert.Single(records["OfferProfile"].Items("Offers"));
    }

    [Fact]
    public void ACompletedLocationIsCountedAndPaysItsRewardAndTrophy()
    {
        var records = JObject.Parse($$"""
            { "EventLocationProfile": { "EventLocations": [
                { "Status": "InProgress", "Levels": [{ "SegmentAttempts": [] }, { "SegmentAttempts": [1] }] },
                { "Status": "Completed", "Reference": "{{EventLocationRepairs.FirstEventLocationGuid}}",
                  "Reward": { "Entries": [{ "Item": { "Pack": { "Reference": "{{Avatar}}" } } }] } } ] },
              "ECProfile": { "_profiles": [{ "__type": "ExtendedRewardsECProfile", "Records": [{ "ID": "EventRewards" }] }] } }
            """);

        EventLocationRepairs.CountCompletedLocations(records);
        EventLocationRepairs.MakeRewardsPermanent(records);
        LevelRepairs.ResetEmptySegmentAttempts(records);
        EventLocationRepairs.AwardFirstEventLocationTrophy(records);
        // The repeated call proves that the trophy is given once. SelectToken throws if its path
        // matches several tokens, so a second trophy entry would fail the last assertion just as
        // an Amount of 2 would.
        EventLocationRepairs.AwardFirstEventLocationTrophy(records);

        Assert.Equal(1, (int?)records.SelectToken("EventLocationProfile.CompletedLocations"));
        Assert.Single(records.SelectTokens("..SegmentAttempts"));
        Assert.Empty(records.FindContent("ECProfile", "ExtendedRewardsECProfile").Items("Records"));
        Assert.Equal(Avatar, (string?)records.FindContent("ECProfile", "ExtendedRewardsProfile")!.SelectToken("..Permanent[0].Reference"));
        Assert.Equal(1, (int?)records.FindContent("ECProfile", "ExtendedTrophiesProfile")!.SelectToken("..Amount"));
    }

    [Fact]
    public void ALocationSavedWithItsStatusAsANumberIsCountedAndEarnsTheTrophy()
    {
        // Of the numbers, 200 and 300 count as completed and 100 does not, hence 2. There is no
        // ECProfile here, so the award has to create it.
        var records = JObject.Parse($$"""
            { "EventLocationProfile": { "EventLocations": [
                { "Status": 100 }, { "Status": 200 }, { "Status": 300, "Reference": "{{EventLocationRepairs.FirstEventLocationGuid}}" } ] } }
            """);

        EventLocationRepairs.CountCompletedLocations(records);
        EventLocationRepairs.AwardFirstEventLocationTrophy(records);

        Assert.Equal(2, (int?)records.SelectToken("EventLocationProfile.CompletedLocations"));
        Assert.Equal(1, (int?)records.FindContent("ECProfile", "ExtendedTrophiesProfile")!.SelectToken("..Amount"));
    }

    private sealed class MetaSpy : IMetaProfileMigration
    {
        public List<Version> Versions { get; } = [];

        public void Migrate(Profile profile, Version version) => Versions.Add(version);
    }
}
