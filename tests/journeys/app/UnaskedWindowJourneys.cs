using Core.UI;
using Game.DailyPicture;
using Game.DailyQuests;
using Game.DailyReward;
using Module.Game.EventsHub;
using Game.EventLocations;
using Game.Offers;
using Gemlace.Journeys.Quests;

namespace Gemlace.Journeys.App;

public sealed class UnaskedWindowJourneys
{
    // The first offer loses the launch's one turn to the day's gifts; the player then plays the day's picture. Back on
    // its page after the win, a tap on a tab goes where it leads, with no offer opening over it; the offer waits for the
    // next visit.
    [Theory]
    [InlineData("main.hud.tab.home")]
    [InlineData("main.hud.tab.museum")]
    public void ATapOnATabBringsNoWindowThatThePlayerDidNotAskFor(string tab)
    {
        var shown = new List<string>();
        using var game = Journey.Launch(Player.AtLevel(21).WithOffers("WelcomeKit")
            .BeforeLaunch(_ => RootContainer.Instance.Inject(new ShownWindows(shown))) with { MeetsDailyGift = true });
        game.Sees<DailyRewardWindow>();
        game.UntilInputIsOn();
        game.Back();
        game.SeesNo<DailyRewardWindow>();
        game.Wait(3);

        game.Click("main.hud.tab.daily");
        game.Click("DailyLevel_0");
        game.SeesNo<DailyPictureWindow>();
        game.WinByClicks();
        game.Sees<DailyPictureWindow>();
        game.Wait(3);
        shown.Clear();

        game.Click(tab);
        game.Wait(6);
        Assert.DoesNotContain(nameof(OfferWindow), shown);
        Assert.False(game.Shows<OfferWindow>());

        // The next visit brings it.
        if (tab != "main.hud.tab.home")
            game.Click("main.hud.tab.home");
        game.WinTheNextLevel();
        game.Sees<OfferWindow>();
    }

    // A player comes back a day later to the old day's quest gifts, the day's gifts and the goodbye of a story that ran
    // out meanwhile. Each comes by itself, so each visit brings one, in the queue's order, and none is lost.
    [Fact]
    public void AReturningPlayerMeetsOneWindowAVisitAndTheRestOnLaterVisits()
    {
        var shown = new List<string>();
        using var game = Journey.Launch(Player.AtLevel(45).WithEvents(DailyQuestMetaManager.FeatureName, "NarrativeStoryLocation")
            .BeforeLaunch(journey =>
            {
                journey.Clock.Zone = QuestSteps.East;
                RootContainer.Instance.Inject(new Unasked(shown, journey));
            }) with { MeetsDailyGift = true });
        game.UntilNotLoading();
        var locations = game.Get<EventLocationsManager>();
        game.Until(() => locations.Controllers.OfType<NarrativeStoryController>().Any(story => story.Status == EventStatus.InProgress), "the story to run");
        var story = locations.Controllers.OfType<NarrativeStoryController>().Single();
        Faults.Drill.CloseWhatOpensByItself(game);
        story.MarkVisited();

        // The player comes by on the story's last day, finishes two quests and leaves them uncollected; back the
        // next day, an hour after the story's end.
        game.Relaunch(TimeSpan.FromSeconds(story.Countdown) - TimeSpan.FromHours(22));
        game.UntilNotLoading();
        for (var visit = 0; visit < 4; visit++)
            Faults.Drill.CloseWhatOpensByItself(game);
        game.DailyProfile().Quests[0].Complete = true;
        game.DailyProfile().Quests[1].Complete = true;
        game.NoAds();
        game.Relaunch(TimeSpan.FromHours(23));
        game.UntilNotLoading();
        shown.Clear();

        var due = new[] { nameof(DailyRewardWindow), DailyQuestMetaManager.LeftOverHeader, nameof(NarrativeStoryFinishWindow), nameof(DailyQuestWindow) };
        var visits = new List<List<string>>();
        for (var visit = 0; visit < 6 && due.Except(visits.SelectMany(each => each)).Any(); visit++)
        {
            if (visit > 0)
                game.WinTheNextLevel();

            visits.Add(Visit(game, shown));
        }

        var told = string.Join(" | ", visits.Select((each, index) => $"visit {index + 1}: {string.Join(", ", each)}"));
        TestContext.Current.SendDiagnosticMessage(told);
        Assert.All(visits, each => Assert.True(each.Count <= 1, $"More than one window came by itself in a visit: {told}"));
        Assert.Equal(due.Order(), visits.SelectMany(each => each).Order());
        // In the queue's order: the old day's gifts, which draw the new day, the goodbye, which holds the story's
        // campaign, then the day's gifts.
        Assert.Equal([[DailyQuestMetaManager.LeftOverHeader], [nameof(NarrativeStoryFinishWindow)], [nameof(DailyRewardWindow)]], visits.Take(3));
    }

    // The windows that come by themselves in one visit to the gallery, each closed as the player would once it is in.
    private static List<string> Visit(Journey game, List<string> shown)
    {
        var quiet = 0;
        while (quiet < 8)
        {
            game.Wait(1);
            if (Faults.Drill.IsWindowOpen(game))
            {
                quiet = 0;
                Faults.Drill.CloseWhatOpensByItself(game, settleSeconds: 1);
            }
            else
                quiet++;
        }

        var seen = shown.ToList();
        shown.Clear();
        return seen;
    }

    // Notes each window that opens over the gallery by name, and a reward screen by its header: a screen that pays for
    // the level just won comes with it and is left out.
    private sealed class Unasked(List<string> windows, Journey game)
    {
        [EventHandler(WindowEvent.SHOW_COMPLETION)]
        private void OnShown(WindowEvent shown)
        {
            if (!game.Shows<Module.Game.MetaGallery.Runtime.UI.BoardView>())
                return;
            if (shown.Model is not Core.Rewards.RewardScreenModel screen)
                windows.Add(shown.Window.Name);
            else if (screen.Header.Key == DailyQuestMetaManager.LeftOverHeader)
                windows.Add(screen.Header.Key);
        }
    }
}
