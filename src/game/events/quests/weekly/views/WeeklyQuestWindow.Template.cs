/*
 * Builds the board window's nodes and ties them to WeeklyQuestWindow. Build makes the header, the
 * two bar cards, the quest list and the refresh row, hands them to the window's required fields,
 * and connects the clicks last, since the handlers belong to the finished view. Bar gives both
 * cards one layout and varies only the icon, gift template, height and tone.
 */
using Game.CoreKernel.Helpers.UI;
using Game.Quests;

namespace Game.WeeklyQuests;

internal sealed partial class WeeklyQuestWindow
{
    /// <summary>
    /// The bar and its track share this width, because gifts are placed by their share of the track
    /// and must line up with the fill.
    /// </summary>
    private const float BarWidth = 620;

    [Template(Address)]
    private static Node Build()
    {
        var day = Kit.Text(new LocalizationText("weeklyquest.day", 1), 56, Ink.Brown).Sized(300, 90).At(Anchor.MiddleLeft, 10);
        var timer = Kit.Timer(360).At(Anchor.MiddleCenter, 40);
        var info = Kit.InfoButton().At(Anchor.MiddleRight, -10);
        var header = Kit.Group(day.Node, timer, info.Node).Sized(DialogFrame.ContentWidth, 100);

        // Taller than the week's card, because the day's gifts are 470 high with their rewards
        // listed below.
        var daily = Bar(QuestArt.WeeklyDayPoint, WeeklyQuestDailyThresholdView.Address, 480, Tone.Go);
        var weekly = Bar(QuestArt.WeeklyPoint, WeeklyQuestThresholdView.Address, 290, Tone.Gold);

        var scroll = Kit.Scroll(16).FixedSize(DialogFrame.ContentWidth, 580);
        var price = Kit.PackLine(110, Format.DigitGrouping);
        var refresh = Kit.Button(Icons.Retry, "weeklyquest.refresh", Tone.Gold, 640, 140);
        var refreshRow = Kit.Row(20, refresh.Node, price.Node).Named("Refresh");
        var dialog = Kit.Dialog("weeklyquest.title", header, daily.Card, weekly.Card, scroll.Node, refreshRow);
        dialog.Node.RaisesCounters();

        var view = dialog.Add(new WeeklyQuestWindow
        {
            _dayOfWeekLocalization = day.Localized(),
            _resetTimer = timer,
            _dailyProgressView = daily.View,
            _weeklyProgressView = weekly.View,
            _quests = scroll.Content.AsList(WeeklyQuestItemView.Address),
            _scrollRect = scroll,
            _refreshButtonContainer = refreshRow,
            _refreshPackView = price.Node.Add(new SingleConsumablePackView { _image = price._image, _label = price._label, _format = Format.DigitGrouping }),
        });
        info.Clicked += view.OnInfoClick;
        refresh.Clicked += view.OnRefreshCompletedClick;
        return dialog;
    }

    private static (Node Card, QuestsProgressView View) Bar(Sprite point, string threshold, float height, Tone tone)
    {
        var icon = Kit.Icon(point, 140).At(Anchor.MiddleLeft, 20);
        var bar = Kit.Bar(BarWidth, 60, tone, Palette.Ink).At(Anchor.MiddleLeft, 230, 0);
        var caption = bar.AddCaption();
        // With no height and the bar's own position, the track lies along the bar's middle, which
        // is where a gift's own middle has to be.
        var track = Kit.Group().Sized(BarWidth, 0).At(Anchor.MiddleLeft, 230, 0);
        var card = Kit.Well(DialogFrame.ContentWidth, height).Node.With(icon.Node, bar.Node, track);
        var view = card.Add(new QuestsProgressView
        {
            _dailyProgressBar = bar,
            _progressBarAnimator = bar.Node.Add<Animator>().Default("Idle").State("Effect", Motion.Bump(bar.Node, 1.05f), then: "Idle"),
            _dailyProgressBarValue = caption,
            _thresholdViews = track.AsList(threshold),
            _thresholdTrack = track,
            _anchor = icon.Node.AddAnchor(),
            _progressSound = QuestArt.Fill,
        });
        return (card, view);
    }
}
