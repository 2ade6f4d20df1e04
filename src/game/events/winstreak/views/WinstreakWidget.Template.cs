/*
 * Builds the widget's node tree and hands the nodes that change at run time to a new
 * WinstreakWidget through its required fields. States and animator clips are registered here under
 * the constants of the widget's other part, which later switches them by the same names, so both
 * sides have to change together. The tree comes first, then the view that refers to it, then the
 * button whose click goes to that view.
 */
namespace Game.Winstreak;

internal sealed partial class WinstreakWidget
{
    public const string Address = "winstreak/Widget";

    /// <summary>
    /// Side of the square root node; the card inside is 12 smaller, so 188.
    /// </summary>
    private const float Size = 200;

    [Template(Address)]
    private static Node Build()
    {
        var ring = Kit.Picture("winstreak/art/widget-ring", 170, 170);
        // Starts empty; OnInitialize and Animate set the amount, from 0 for an empty leg to 1 for
        // a full one.
        var fill = Kit.Picture("winstreak/art/widget-fill", 170, 170).Named("Fill");
        (fill.Type, fill.FillMethod, fill.FillAmount) = (ImageType.Filled, FillMethod.Clockwise, 0);
        var flame = Kit.Icon("winstreak/art/widget", 120).Named("Flame");
        // The stop worked towards, in the pink disc that numbers the stops on the ladder. A stop's reward that waits takes
        // its place in the ring, so that the widget shows what a tap brings rather than a number.
        var number = Kit.Badge(Tone.Pink, 96);
        // The group follows the state while the disc inside is switched by ShowRewardWaits, so
        // neither setting overwrites the other.
        var numberSeat = Kit.Group(number.Node).ShownIn(STARTED_STATE);
        var lockIcon = Kit.Icon(Icons.Lock, 80).Node.At(Anchor.LowerRight, -10, 40).ShownIn(LOCKED_STATE);
        var badge = Kit.Badge(size: 64);
        badge.Node.At(Anchor.UpperRight, 6, 6);
        // Stays hidden until UpdateNotification counts a checkpoint not yet seen.
        var gift = Kit.Icon(Icons.Gift, 130).Named("Reward waits").Node.At(0, 26).Inactive();
        var timer = Kit.CardTimer();
        // Hidden in the one state for which OnInitialize starts no countdown.
        var timerSeat = Kit.Group(timer.Node).Sized(Kit.CardClockWidth, Kit.CardTimerHeight).At(Anchor.LowerCenter, 0, -16).HiddenIn(ACTIVE_STATE);
        var look = Kit.Card(Tone.Plum, Size - 12, Size - 12).Node.With(
            Kit.Glow(Size, Palette.Sunlight.WithAlpha(0.5f)).Node, ring.Node.At(0, 12), fill.Node.At(0, 12), flame.Node.At(0, 16).Playing(Motion.Wiggle),
            numberSeat.At(0, 28), gift.Playing(Motion.Wiggle), lockIcon, timerSeat, badge.Node);
        var states = look.WithStates(ACTIVE_STATE, STARTED_STATE, LOCKED_STATE);
        // PROGRESS and POSITION are pulses that Animate triggers. LOCKED is a bool that picks the
        // flame's alpha, 0.5 or 1; both ends of those clips are equal, so they set a value rather
        // than fade.
        var animator = look.Add<Animator>()
            .On(PROGRESS, new Clip(0.5f).Scale(ring.Node, [1, 1.06f, 1]))
            .On(POSITION, new Clip(0.4f).Scale(look, [1, 1.2f, 0.95f, 1]))
            .Switch(LOCKED, new Clip(0.01f).Alpha(flame, 0.5f, 0.5f), new Clip(0.01f).Alpha(flame, 1, 1));
        var view = new WinstreakWidget
        {
            _fill = fill,
            _notification = badge.Node,
            _notificationText = badge.Target,
            _rewardWaits = gift,
            _timer = timer,
            _checkpointText = number.Target,
            _stopNumber = number.Node,
            _completeLevelLocaleKey = "winstreak.widget.level",
            _completeLevelsLocaleKey = "winstreak.widget.levels",
            _stateViewContainer = states,
            _animator = animator,
        };
        // Made after the view because the click handler is a method of that instance.
        var button = Kit.Pressable("Win streak widget", look).OnClick(view.OnClick);
        return new Node("Win streak", button.Node).Sized(Size, Size).Add(view).Node;
    }
}
