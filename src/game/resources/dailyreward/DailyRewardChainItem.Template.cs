namespace Game.DailyReward;

internal sealed partial class DailyRewardChainItem
{
    public const string Address = "dailyreward/ChainItem";
    public const float Spacing = 26;

    [Template(Address)]
    private static Node Build()
    {
        const float height = 230;
        var line = Kit.Shape(Palette.Tan, 18, height + Spacing, 0).At(-410, -(height + Spacing) / 2);
        var point = Kit.Card(Tone.Muted, 84, 78, 42).At(-410, 4).With(Kit.Icon(Icons.Check, 96).ShownIn(COMPLETED_STATE));
        point.Node.Add(new StateViewTone { Default = Tone.Gold, [LOCKED_STATE] = Tone.Muted });

        var pack = Kit.Pack(180).At(-220, 12);
        var collect = Kit.AdButton("dailyreward.watch", 380, 140);
        var locked = Kit.Button(Icons.Lock, default, Tone.Muted, 380, 140).Named("Locked").ShownIn(LOCKED_STATE);
        var buttons = Kit.Group(Kit.Group(collect).ShownIn(ACTIVE_STATE), locked, Kit.Amount("dailyreward.taken", 72).Sized(360, 100).ShownIn(COMPLETED_STATE));
        var row = Kit.Well(820, height).At(Anchor.MiddleRight).With(pack, buttons.At(190, 8));

        var root = Kit.Group(line, point, row).Sized(DialogFrame.ContentWidth, height);
        var view = root.Add(new DailyRewardChainItem
        {
            _placementView = collect.WithPlacement(),
            _collectStateView = root.WithStates(LOCKED_STATE, ACTIVE_STATE, COMPLETED_STATE),
            _pack = pack,
            _collectButton = collect,
            _nextLineSegment = line,
            _animator = root.Add<Animator>().On(LOCK_TRIGGER, Motion.Refuse(buttons), then: "Idle").On(OPEN_TRIGGER, Motion.PopIn(buttons), then: "Idle"),
        });
        collect.Clicked += view.OnCollectClick;
        locked.Clicked += view.OnLockedClick;
        return root;
    }
}
