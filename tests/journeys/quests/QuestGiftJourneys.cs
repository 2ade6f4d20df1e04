/*
 * Taps the gifts on the daily and weekly progress bars and checks that each tap opens a tooltip
 * and a second one closes it. Both tests let the opening animation end first, because the tap
 * points are computed from where the nodes stand at that moment. They then hand their gifts and
 * bar to one shared helper.
 */
using Game.DailyQuests;
using Game.Quests;
using Game.WeeklyQuests;

namespace Gemlace.Journeys.Quests;

public sealed class QuestGiftJourneys
{
    [Fact]
    public void ADailyGiftShowsWhatItHoldsWhenTappedWhereTheBarCrossesIt()
    {
        using var game = Journey.Launch(QuestSteps.DailyPlayer());
        var window = game.Sees<DailyQuestWindow>();
        game.Finish(window.Model.ShowCompletion);
        game.Until(() => !window.InAnimation, "the bar to settle");
        TapEachGiftInItsMiddle(game, window._thresholdViews.ActiveInstances<DailyQuestThresholdView>(), window._dailyProgressBar.Node);
    }

    [Fact]
    public void AWeeklyGiftOnEitherBarShowsWhatItHoldsWhenTappedInItsMiddle()
    {
        using var game = Journey.Launch(QuestSteps.WeeklyPlayer());
        var window = game.MeetWeeklyBoard();
        game.Finish(window.Model.ShowCompletion);
        game.Until(() => !window.InAnimation, "the bars to settle");
        foreach (var progress in new[] { window._dailyProgressView, window._weeklyProgressView })
            TapEachGiftInItsMiddle(game, progress._thresholdViews.ActiveInstances<WeeklyQuestThresholdView>(), progress._dailyProgressBar.Node);
    }

    /// <summary>
    /// Works for either window's gift type through the common generic base. The list must not be
    /// empty, or the loop would pass without a single tap.
    /// </summary>
    private static void TapEachGiftInItsMiddle<T>(Journey game, IReadOnlyList<QuestThresholdView<T>> gifts, Node bar)
    {
        Assert.NotEmpty(gifts);
        foreach (var gift in gifts)
        {
            // Where the bar runs across the gift, between its drawing and its value.
            var crossing = new Vector2(gift.Node.WorldRect.Center.X, bar.WorldRect.Center.Y);
            // The point takes its X from the gift and its Y from the bar. If the layout moved the
            // bar off the gift, this fails before a tap lands elsewhere.
            Assert.True(gift.Node.WorldRect.Contains(crossing));
            // The rectangles are in world space while the click needs a screen point, so the
            // gift's own camera converts it.
            var middle = Camera.For(gift.Node)!.WorldToScreen(crossing);
            game.ClickAt(middle);
            game.Sees<Tooltip>();
            // A second tap on the same gift closes what the first one opened.
            game.ClickAt(middle);
            game.SeesNo<Tooltip>();
        }
    }
}
