/*
 * Feeds one shared block of trigger settings to the configurations of three kinds of run and
 * checks that each reads it alike through their common TriggerRunSettings. A second test leaves
 * the keys out to pin the defaults, and covers the qualifying keys that the tournament settings
 * have of their own. Read wraps the block in the smallest configuration each kind is given here.
 */
using Game.Battlepass;
using Game.Events;
using Game.MiniGames.Digger;
using Game.Tournaments;

namespace Game.Tests;

/// <summary>The season pass, the tournaments and the mini-games read the same keys for when their runs start and show.</summary>
public sealed class TriggerRunSettingsTests
{
    /// <summary>
    /// A fragment without outer braces, placed after the $type of each kind's settings. The three
    /// trigger lists differ from one another, so a list read from the wrong key would show.
    /// </summary>
    private const string Settings = """
        "autoProduce": false, "autoPrepare": false, "autoDisplay": false,
        "produceTriggers": [{ "trigger": "ApplicationStartedTrigger" }],
        "prepareTriggers": [{ "trigger": "GameStateChangedTrigger" }, { "trigger": "ApplicationStartedTrigger" }],
        "displayTriggers": [{ "trigger": "GameStateChangedTrigger" }],
        "produceRequirements": [{ "$type": "RequirementCoreLevel", "operator": "GE", "value": 22 }],
        "prepareRequirements": [{ "$type": "RequirementGameState", "value": "MetaState" }],
        "qualifyRequirements": [{ "$type": "RequirementCoreLevel", "operator": "GE", "value": 30 }],
        "displayRequirements": [{ "$type": "RequirementGameState", "value": "MetaState" }, { "$type": "RequirementCoreLevel", "operator": "GE", "value": 1 }]
        """;

    // What a tournament's configuration cannot do without.
    private const string Required = """ "timing": { "$type": "DurationTournamentTiming", "duration": "01:00:00" }, "balance": {} """;
    private const string Plain = """ "settings": { "$type": "TriggerTournamentSettings" } """;

    [Theory]
    [InlineData("pass")]
    [InlineData("tournament")]
    [InlineData("digger")]
    public void EveryKindReadsItsTriggersAndRequirements(string kind)
    {
        using var run = Run.Begin();
        var settings = Read(kind);
        // These flags are true when unsaid, as the next test shows, so false proves that the keys
        // were read.
        Assert.False(settings.AutoProduce || settings.AutoPrepare || settings.AutoDisplay);
        Assert.Equal(["ApplicationStartedTrigger"], settings.ProduceTriggers.Select(data => data.Trigger));
        Assert.Equal(["GameStateChangedTrigger", "ApplicationStartedTrigger"], settings.PrepareTriggers.Select(data => data.Trigger));
        Assert.Equal(["GameStateChangedTrigger"], settings.DisplayTriggers.Select(data => data.Trigger));
        // Only the lengths are compared. Display has two requirements and the others one each,
        // which tells display apart but not the other three from one another.
        Assert.Equal([1, 1, 1, 2], new[] { settings.ProduceRequirements, settings.PrepareRequirements, settings.QualifyRequirements, settings.DisplayRequirements }.Select(list => list.Count));
    }

    [Fact]
    public void UnsaidTheRunsStartAndShowAtOnceAndATournamentQualifiesOnItsOwnTriggers()
    {
        using var run = Run.Begin();
        // In this interpolated string the doubled braces give the JSON object's own braces, and
        // the single ones insert the fragments.
        var plain = DataAsset.Parse<TournamentConfig>($"{{ {Required}, {Plain} }}").Settings;
        Assert.True(plain.AutoProduce && plain.AutoPrepare && plain.AutoDisplay && ((TriggerTournamentSettings)plain).AutoQualify);
        Assert.Empty(plain.ProduceTriggers);
        Assert.Empty(plain.DisplayRequirements);

        // With two dollar signs it is the other way round: single braces are JSON and doubled ones
        // insert.
        var qualifying = (TriggerTournamentSettings)DataAsset.Parse<TournamentConfig>(
            $$"""{ {{Required}}, "settings": { "$type": "TriggerTournamentSettings", "autoQualify": false, "qualifyTriggers": [{ "trigger": "GameStateChangedTrigger" }] } }""").Settings;
        Assert.False(qualifying.AutoQualify);
        Assert.Equal("GameStateChangedTrigger", Assert.Single(qualifying.QualifyTriggers).Trigger);
    }

    /// <summary>
    /// Each kind gets the sections its configuration is given besides the settings. A name other
    /// than pass or tournament is read as digger, so a new kind needs its own case before the last.
    /// </summary>
    private static TriggerRunSettings Read(string kind) => kind switch
    {
        "pass" => DataAsset.Parse<BattlepassConfig>($$"""{ "timing": { "$type": "DurationBattlepassTiming", "duration": 3600 }, "balance": {}, "settings": { "$type": "TriggerBattlepassSettings", {{Settings}} } }""").Settings,
        "tournament" => DataAsset.Parse<TournamentConfig>($$"""{ {{Required}}, "settings": { "$type": "TriggerTournamentSettings", {{Settings}} } }""").Settings,
        _ => DataAsset.Parse<DiggerConfig>($$"""{ "settings": { "$type": "TriggerDiggerSettings", {{Settings}} }, "visual": {}, "balance": {} }""").Settings!,
    };
}
