/*
 * Follows one player through the missions tied to an incentivised install, from the attribution
 * result to the completed state after a relaunch. The install result makes the widget appear, the
 * widget opens the window, and unlocking a gallery stage moves a mission on. Checks go back and
 * forth between the mission manager's data, the views on screen and the analytics event. The steps
 * build on each other: the stage count read early decides which page is unlocked later and which
 * mission completes.
 */
using Game.IncentQuests;
using Gemlace.Journeys.Economy;
using Gemlace.Platform;
using Module.Game.MetaGallery.Runtime.UI;

namespace Gemlace.Journeys.Quests;

public sealed class MissionJourneys
{
    /// <summary>
    /// The player first has no missions widget, so its later appearance can be put down to the
    /// attribution result alone.
    /// </summary>
    [Fact]
    public void AnIncentivisedInstallMeetsItsNetworksMissionsAndAnUnlockedStageCompletesOne()
    {
        using var game = Journey.Launch(Player.AtLevel(30));
        game.NoAds();
        game.UntilGalleryIsReady();
        Assert.False(game.Shows<IncentQuestWidget>());

        PlatformServices.Get<AttributionStandIn>().Attribute(new AttributionResult("Big PLAYFIELD Ads", "Spring_incent4_es"));
        var widget = game.Sees<IncentQuestWidget>();
        var missions = game.Get<IncentQuestTaskManager>();
        Assert.Equal(["ReachStage2", "ReachStage4", "ReachStage6", "ReachStage10"], missions.Quests.Select(context => context.Quest.QuestConfig.AssetName));
        var reached = game.Gallery.ReachedStage;
        // Three stages open: the first mission is done already, the second one stage short.
        Assert.Equal(3, reached);
        // Progress is the number of stages reached, so the second mission stands at 3 of 4 here
        // and one more unlock completes it.
        game.Until(() => missions.Quests[1].Quest.GetProgress() == reached, "the reached stage to be counted");
        Assert.True(missions.Quests[0].Quest.IsCompleted);
        game.Picture("quests/missions-widget");

        game.Click(widget.Node);
        game.Sees<IncentQuestWindow>();
        game.Until(() => game.Analytics("incent_missions_display").Any(), "the showing to be reported");
        Assert.Equal("widget", game.Analytics("incent_missions_display").Single()["popup_type"]);
        game.Picture("quests/missions-window", settleSeconds: 1);
        game.Back();
        game.SeesNo<IncentQuestWindow>();

        game.Credit(new ConsumablePack(CommonItems.Coin, 5000));
        // With three stages reached, this looks for the page whose node name ends in "(Stage_4)".
        var page = game.Sees<PageView>(view => view.Node.Name.EndsWith($"(Stage_{reached + 1})", StringComparison.Ordinal));
        // Scrolls until the unlock button takes clicks. The limit of 20 turns lets a button that
        // stays out of reach fail at the click below instead of looping on.
        for (var turn = 0; turn < 20 && !game.CanClick(page._unlockNowButton.Node); turn++)
        {
            game.Scroll(-2);
            game.Wait(0.4);
        }

        game.Click(page._unlockNowButton.Node);
        game.Until(() => game.Gallery.ReachedStage > reached, "the next stage to unlock");
        game.Until(() => missions.Quests[1].Quest.IsCompleted, "the second mission to complete");

        game.UntilGalleryIsReady();
        game.Click(game.Sees<IncentQuestWidget>().Node);
        var row = game.Sees<IncentQuestItemView>(item => item.Model.Quest.QuestConfig.AssetName == "ReachStage4");
        game.Until(() => row._stateViewContainer.State == "completed", "the mission to show completed");
        game.Picture("quests/missions-completed", settleSeconds: 1);
        game.Back();

        // The completed state has to come back from what was saved, so the view is read again in
        // the new run.
        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Click(game.Sees<IncentQuestWidget>().Node);
        row = game.Sees<IncentQuestItemView>(item => item.Model.Quest.QuestConfig.AssetName == "ReachStage4");
        Assert.Equal("completed", row._stateViewContainer.State);
        game.Back();

        // A later result that names no incentivised campaign takes the widget away again.
        PlatformServices.Get<AttributionStandIn>().Attribute(new AttributionResult("Organic", "Spring"));
        game.SeesNo<IncentQuestWidget>();
    }
}
