/*
 * Builds the row's node tree for the events hub and hands its moving parts to the widget. The
 * pieces for all the states lie on one card, and each names the states in which it is seen, so the
 * widget changes the row's look by setting a single state name. The whole card is wrapped in a
 * pressable whose click goes to the widget's OnClick.
 */
using Module.Game.EventsHub;

namespace Game.LavaQuest;

internal sealed partial class LavaQuestWidget
{
    [Template(Address)]
    private static Node Build()
    {
        var timer = Kit.Timer(420, "main.hud.lavaquest.timer");
        var bar = Kit.Bar(420, 64, Tone.Gold);
        var progress = bar.AddCaption();
        var progressSeat = Kit.Row(16, Kit.Icon(LavaQuestArt.Flag, 84).Node, bar.Node).HiddenIn(NoInternetState);
        // The bump falls back to Idle by itself, so the widget only has to set the trigger when
        // the score grows.
        var progressAnimator = progressSeat.Add<Animator>().Default("Idle").On("React", Motion.Bump(progressSeat, 1.1f), then: "Idle");

        var hint = Kit.Caption(size: 52).Sized(600, 110).Localized();
        var running = Kit.Column(14, timer.Node, progressSeat).At(170, -70).ShownIn(ActiveState, StartedState, CooldownState);
        // Takes the same spot as the caption below; their states don't overlap, so only one of the
        // two is seen.
        var resting = Kit.Caption("lavaquest.row.cooldown", 52).Sized(600, 80).At(170, 60).Node.ShownIn(CooldownState);
        var lockedSeat = Kit.Row(16, Kit.Icon(Icons.Lock, 90).Node, hint.Target.Node).At(170, -60).ShownIn(LockedState);
        var offline = Kit.Caption("lavaquest.row.offline", 52).Sized(600, 110).At(170, -60).Node.ShownIn(NoInternetState);
        var caption = Kit.Caption("lavaquest.row.text", 52).Sized(600, 80).At(170, 60).Node.ShownIn(ActiveState, StartedState);
        var mark = Kit.Badge().Node.At(Anchor.UpperRight, 10, 10);
        var emblem = Kit.Icon(LavaQuestArt.Emblem, 380).At(-420, 6);
        var card = EventsHubWindow.RowCard(Tone.Stop).Node.With(
            Kit.Glow(460, Color.White).At(-420, 0), emblem,
            Kit.Title("lavaquest.title", 96).Sized(600, 130).At(170, 140),
            caption, resting, running, lockedSeat, offline, mark);
        var states = card.WithStates(ActiveState, StartedState, LockedState, CooldownState, NoInternetState);
        // The Locked switch fades the emblem to 55% and back, apart from the state container, so
        // the widget sets both.
        var animator = card.Add<Animator>()
            .Default("Open")
            .Switch("Locked", new Clip(0.2f).Alpha(emblem, 1, 0.55f), new Clip(0.2f).Alpha(emblem, 0.55f, 1));
        var view = new LavaQuestWidget
        {
            _notification = mark,
            _descriptionText = hint,
            _stateViewContainer = states,
            _animator = animator,
            _timer = timer,
            _progressText = progress,
            _progressSlider = bar,
            _progressAnimator = progressAnimator,
            // The bubble points at the lock and its words, below them, over as little of the next row as it can.
            _tooltipAnchor = lockedSeat,
        };
        return EventsHubWindow.Row(Kit.Pressable("LavaQuest row", card).OnClick(view.OnClick)).Add(view);
    }
}
