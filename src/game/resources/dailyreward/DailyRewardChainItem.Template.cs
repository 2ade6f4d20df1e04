/*
 * Builds one row of the daily gift chain: a line and a point on the left, and a panel with the
 * gift pack and its buttons. Build creates the nodes first, then hands them to the view with their
 * states and animators, and last connects the clicks to the view's handlers.
 */
namespace Game.DailyReward;

internal sealed partial class DailyRewardChainItem
{
    public const string Address = "dailyreward/ChainItem";
    public const float Spacing = 26;

    [Template(Address)]
    private static Node Build()
    {
        const float height = 230;
        // A row and the gap after it, 230 + 26 = 256, so the line reaches the next row when rows
        // stand Spacing apart.
        var lineHeight = height + Spacing;
        // Two shapes of the same size lie on one spot, and the line's state decides between tan
        // and green. Shifting by half the length, -128, makes it run downwards from the row.
        var line = Kit.Group(
            Kit.Shape(Palette.Tan, 18, lineHeight, 0).Node.ShownIn(DEFAULT_STATE),
            Kit.Shape(Tone.Go.Bottom, 18, lineHeight, 0).Node.ShownIn(ACTIVE_STATE)).Sized(18, lineHeight).At(-410, -lineHeight / 2);
        var point = Kit.Card(Tone.Muted, 84, 78, 42).At(-410, 4).With(Kit.Icon(Icons.Check, 96).ShownIn(COMPLETED_STATE));
        // Gold covers the active and completed states alike; only the locked state is muted.
        point.Node.Add(new StateViewTone { Default = Tone.Gold, [LOCKED_STATE] = Tone.Muted });

        var pack = Kit.Pack(180, onCream: true).At(-220, 12);
        var collect = Kit.AdButton("dailyreward.watch", 380, 140);
        // Kept as a node of its own, so that the lock animations move the padlock and not the
        // button around it.
        var padlock = Kit.Icon(Icons.Lock, 96).Node;
        var locked = Kit.Button(default, Tone.Muted, 380, 140).Named("Locked").With(padlock);
        var buttons = Kit.Group(collect.Node, locked.Node, Kit.Text("dailyreward.taken", 72, Ink.Brown).Sized(360, 100).ShownIn(COMPLETED_STATE));
        var row = Kit.Well(820, height).At(Anchor.MiddleRight).With(pack, buttons.At(190, 8));

        var root = Kit.Group(line, point, row).Sized(DialogFrame.ContentWidth, height);
        // The line has its own states apart from the root's three, so it can change separately
        // from the row. Most triggers play a clip and return to Idle. A press on the locked button
        // instead shrinks it to 0.9 and stays in Held until the release, which overshoots to 1.05
        // before settling at 1.
        var view = root.Add(new DailyRewardChainItem
        {
            _placementView = collect.WithPlacement(Kit.UseTicket),
            _collectStateView = root.WithStates(LOCKED_STATE, ACTIVE_STATE, COMPLETED_STATE),
            _lineStateView = line.WithStates(DEFAULT_STATE, ACTIVE_STATE),
            _pack = pack,
            _collectButton = collect,
            _nextLineSegment = line,
            _lockAnimator = padlock.Add<Animator>()
                .On(LOCK_TRIGGER, Motion.Refuse(padlock), then: "Idle")
                .On(OPEN_TRIGGER, new Clip(UnlockOpenSeconds).Scale(padlock, [1, 1.3f, 1.3f, 0.6f]).Rotate(padlock, [0, -14, 14, 0]), then: "Idle"),
            _adAnimator = collect.Node.Add<Animator>().State(AD_APPEAR, Motion.PopIn(collect.Node), then: "Idle"),
            _pointAnimator = point.Node.Add<Animator>().On(COMPLETE_TRIGGER, Motion.Bump(point.Node), then: "Idle").On(ACTIVATE_TRIGGER, Motion.Bump(point.Node, 1.35f), then: "Idle"),
            _lockedButton = locked,
            _lockedButtonAnimator = locked.Node.Add<Animator>()
                .On(PRESSED, new Clip(0.05f).Scale(locked.Node, 1, 0.9f), then: "Held")
                .State("Held", new Clip(0.01f).Scale(locked.Node, 0.9f, 0.9f))
                .On(RELEASED, new Clip(0.18f).Scale(locked.Node, [0.9f, 1.05f, 1]), then: "Idle"),
            _completedSound = Sounds.Reward,
        });
        // Connected last, because the handlers belong to the view, which needs the buttons to
        // exist first.
        collect.Clicked += view.OnCollectClick;
        locked.Clicked += view.OnLockedClick;
        return root;
    }
}
