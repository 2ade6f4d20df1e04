/*
 * Lays out the quest window from top to bottom: the timer and info button, the card with the
 * points bar, the scrolling quests and a separator. Build hands these nodes to the view through
 * its fields. The scroll's content and the gift track become lists, which the window fills later
 * from the quest and gift templates.
 */
using Game.Quests;

namespace Game.DailyQuests;

internal sealed partial class DailyQuestWindow
{
    public const float BarWidth = 640;

    [Template(DailyQuestWindowModel.Address)]
    private static Node Build()
    {
        var timer = Kit.Timer(400).At(Anchor.MiddleLeft, 10);
        var info = Kit.InfoButton().At(Anchor.MiddleRight, -10);
        var header = Kit.Group(timer, info.Node)
            .Sized(DialogFrame.ContentWidth, 110);

        var point = Kit.Icon(QuestArt.DailyPoint, 150).At(Anchor.MiddleLeft, 20);
        // The gifts stand over the bar at their values, and their values are written under it.
        var bar = Kit.Bar(BarWidth, 64, Tone.Gold, Palette.Ink).At(Anchor.MiddleLeft, 230, 0);
        var caption = bar.AddCaption();
        // Has the bar's width and left offset, so a gift's place on the track matches its value on
        // the bar: half the cap falls at 320 of 640.
        var track = Kit.Group().Sized(BarWidth, 0).At(Anchor.MiddleLeft, 230, 0);
        var card = Kit.Well(DialogFrame.ContentWidth, 300).Node.With(point, bar.Node, track);

        var scroll = Kit.Scroll(20).FixedSize(DialogFrame.ContentWidth, 880);
        // The window shows this line only while the list can scroll.
        var mask = Kit.Shape(Palette.Tan, DialogFrame.ContentWidth - 80, 8, 4).Node.Named("ScrollSeparator");
        var dialog = Kit.Dialog("dailyquest.title", header, card, scroll.Node, mask);
        dialog.Node.RaisesCounters();

        var view = dialog.Add(new DailyQuestWindow
        {
            _quests = scroll.Content.AsList(DailyQuestItemView.Address),
            _resetTimer = timer,
            _scrollRect = scroll,
            _scrollBottomMask = mask,
            _dailyProgressBar = bar,
            _progressBarAnimator = bar.Node.Add<Animator>().Default("Idle").State(PROGRESS_BAR_EFFECT, Motion.Bump(bar.Node, 1.05f), then: "Idle"),
            _dailyProgressBarValue = caption,
            _thresholdViews = track.AsList(DailyQuestThresholdView.Address),
            _thresholdTrack = track,
            _progressSound = QuestArt.Fill,
            _pointAnchor = point.Node.AddAnchor(),
        });
        info.Clicked += view.OnInfoClick;
        return dialog;
    }
}
