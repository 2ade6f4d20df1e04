/*
 * Draws the event's card and hands it to a FlasksMetaWidget. Two independent state containers
 * drive it: one swaps the padlock for the clock, the other lights the badge. OnInitialize and
 * RefreshNotifier later switch them by name.
 */
namespace Game.Flasks;

internal sealed partial class FlasksMetaWidget
{
    private const float Size = 200;

    [Template(FlasksMetaWidgetModel.Address)]
    private static Node Build()
    {
        var timer = Kit.CardTimer();
        var art = Kit.Icon(FlasksArt.Widget, 150).Node.At(0, 14);
        var padlock = Kit.Icon(Icons.Lock, 80).Node.At(Anchor.LowerRight, -8, 40).ShownIn("locked");
        var time = Kit.Group(timer.Node).Sized(Kit.CardClockWidth, Kit.CardTimerHeight).At(Anchor.LowerCenter, 0, -16).ShownIn("unlocked");
        var looks = Kit.Group(art, padlock, time).Sized(Size - 12, Size - 12);
        // These names, and those of the notifier below, have to match the strings that the widget
        // assigns to State, because ShownIn ties each node's visibility to one of them.
        var lockStates = looks.WithStates("locked", "unlocked");
        var badge = Kit.Badge();
        var mark = Kit.Group(badge.Node).Sized(84).At(Anchor.UpperRight, 6, 6).ShownIn("active");
        var marks = Kit.Group(mark).Sized(Size, Size);
        var notifier = marks.WithStates("inactive", "active");
        var look = Kit.Card(Tone.Neutral, Size - 12, Size - 12).Node.With(Kit.Glow(Size, Color.Hex(0xff86c8, 0.45f)).Node, looks);
        var view = new FlasksMetaWidget
        {
            _timer = timer,
            _anchor = look.Add<Core.UI.Targets.Anchor>(),
            _lockContainer = lockStates,
            _notifierContainer = notifier,
        };
        var button = Kit.Pressable("Flasks widget", look).OnClick(view.OnClick);
        // The marks sit beside the button, not inside it, so the badge is no part of the pressable
        // look.
        return new Node("Flasks", button.Node, marks).Sized(Size, Size).Add(view).Node;
    }
}
