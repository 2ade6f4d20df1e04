/*
 * Builds the season pass's card and the widget component that drives it. Build makes the parts,
 * sorts them into two independent sets of looks (crown or chest, active or locked), then hands the
 * labels, bar, clock and state containers to a new BattlepassWidget. From there UpdateView and
 * AnimateRewardLine only write into these same objects, so a part that is replaced here must also
 * be the one given to the view.
 */
namespace Game.Battlepass.Global.UI;

internal sealed partial class BattlepassWidget
{
    public const string Address = "battlepass/Widget";
    public const string Name = "Season pass widget";

    private const float Size = 200;

    [Template(Address)]
    private static Node Build()
    {
        // The crown, its bar and the clock each keep a band of the card, so that "10/20" never runs under the clock.
        var crown = Kit.Icon("battlepass/art/widget", 108).Node.Named("Crown").At(0, 42).Playing(Motion.Wiggle);
        var level = Kit.Caption(size: 50).Sized(90, 56).At(0, 17);
        var chest = Kit.Icon("battlepass/art/chest", 110).Node.At(0, 34);
        var currency = Kit.Caption(size: 44).Sized(120, 50).At(0, -2);
        var levelLook = Kit.Group(crown, level.Node).Sized(Size).ShownIn(LEVEL_STATE);
        var chestLook = Kit.Group(chest, currency.Node).Sized(Size).ShownIn(CHEST_STATE);
        var progress = Kit.Group(levelLook, chestLook).Sized(Size).Named("Progress");
        // Crown or chest is chosen here, apart from the active or locked choice made on the whole
        // card below. UpdateView sets the two containers separately, so turning to the chest
        // leaves the bar and the clock shown.
        var progressStates = progress.WithStates(LEVEL_STATE, CHEST_STATE);

        var bar = Kit.Bar(168, 42, Tone.Gold, Palette.Ink.WithAlpha(0.6f));
        var points = bar.AddCaption();
        points.FontSize = 40;
        var barSeat = Kit.Group(bar.Node).Sized(168, 42).At(0, -34).ShownIn(ACTIVE_STATE);
        // The clock is written at the smallest type the game uses, as large as the rest of the bar reads.
        var timer = Kit.CardTimer();
        var timerSeat = Kit.Group(timer.Node).Sized(Kit.CardClockWidth, Kit.CardTimerHeight).At(Anchor.LowerCenter, 0, -26).ShownIn(ACTIVE_STATE);
        var lockedText = Kit.Caption(size: 40).Sized(190, 50).At(Anchor.LowerCenter, 0, 4).ShownIn(LOCKED_STATE);
        var lockIcon = Kit.Icon(Icons.Lock, 70).Node.At(Anchor.LowerRight, -8, 70).ShownIn(LOCKED_STATE);
        // A crown still locked has no level to show, only its lock and the wins to go.
        lockIcon.Add(new StateViewActivity { Target = level.Node, Default = true, [LOCKED_STATE] = false });
        var badge = Kit.Badge(size: 64);
        badge.Node.At(Anchor.UpperRight, 6, 6);
        var anchor = Kit.Group().Sized(10).At(Anchor.LowerCenter, 0, 0).Named("Tooltip anchor");

        // The card is 200 - 12 = 188 units a side against the glow's 200, so the light reaches
        // past its edges.
        var look = Kit.Card(Tone.Plum, Size - 12, Size - 12).Node.With(
            Kit.Glow(Size, Palette.Sunlight.WithAlpha(0.5f)).Node, progress, barSeat, timerSeat, lockedText.Node, lockIcon, badge.Node, anchor);
        var states = look.WithStates(ACTIVE_STATE, LOCKED_STATE);
        // Both locale keys take the number of levels left: UpdateView uses the first from 2
        // upwards and the second at exactly 1.
        var view = new BattlepassWidget
        {
            _animator = Kit.WidgetAnimator(look),
            _stateViewContainer = states,
            _progressStateViewContainer = progressStates,
            _timer = timer,
            _notification = badge.Node,
            _notificationText = badge.Target,
            _fill = bar,
            _progressText = points,
            _localProgressLevelText = level,
            _localProgressCurrencyText = currency,
            _lockedStatusText = lockedText.Localized(),
            _tooltipAnchor = anchor,
            _completeLevelsLocaleKey = "battlepass.widget.levels",
            _completeLevelLocaleKey = "battlepass.widget.level",
        };
        // The handler is a method of the view, so the button can only be made once the view
        // exists.
        var button = Kit.Pressable(Name, look).OnClick(view.OnClick);
        return new Node("Season pass", button.Node).Sized(Size, Size).Add(view).Node;
    }
}
