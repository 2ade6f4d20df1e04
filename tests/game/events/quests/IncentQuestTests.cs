/*
 * Checks how a network name picks a quest list and how a profile keeps its mission records. The
 * settings are parsed from inline text and the profile is filled by hand, so no game is launched;
 * a Run surrounds each test.
 */
using Game.IncentQuests;
using Game.Quests;

namespace Game.Tests;

public sealed class IncentQuestTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("Big PLAYFIELD Ads", "first")]
    [InlineData("playfield and moreplay", "first")]
    [InlineData("moreplay", "second")]
    [InlineData("Organic", null)]
    [InlineData("   ", null)]
    [InlineData(null, null)]
    public void ANetworkTakesTheFirstListWhoseKeyItsNameHoldsInAnyLetterCase(string? network, string? expected)
    {
        // The empty key is part of every string, so it has to be ignored, or "moreplay" and
        // "Organic" would land on the first list. A name holding both keys goes to the earlier
        // list.
        var settings = DataAsset.Parse<IncentQuestSettings>("""
            { "$type": "IncentQuestSettings", "networks": [
              { "id": "first", "networkKeys": ["", "playfield"] },
              { "id": "second", "networkKeys": ["MorePlay"] },
            ] }
            """);

        Assert.Equal(expected, settings.GetNetwork(network)?.ID);
        Assert.Same(expected is null ? settings.DefaultQuests : settings.GetNetwork(network)!.Quests, settings.GetQuests(network));
    }

    [Fact]
    public void AMissionKeepsItsRecordWhenItComesBackAndNeverGoesDown()
    {
        var profile = new IncentQuestProfile();
        var reference = QuestReference.At("quests/incent/ReachStage4");
        var record = profile.GetOrCreateQuest(reference);
        record.Progress = 3;

        Assert.Same(record, profile.GetOrCreateQuest(QuestReference.At("quests/incent/ReachStage4")));
        // The largest long is a finish time no clock reaches, so the mission does not expire.
        Assert.Equal(long.MaxValue, record.FinishTimestamp);
        var model = new IncentReachStageTaskModel();
        model.Initialize(Assets.Get<QuestConfig>(reference), record, new IncentQuestTracker(null!));
        // The lower result, 2, is accepted with true, yet the record stays at 3: true does not
        // mean that progress rose.
        Assert.True(model.TryApply(new IncentReachStageTaskResult(2)));
        Assert.Equal(3, record.Progress);
        profile.ClearQuests();
        Assert.Empty(profile.Quests);
    }
}
