namespace Game.DailyReward;

internal sealed partial class DailyRewardWindow
{
    /// <summary>What the free gift was, said over the window and no wider than its panel.</summary>
    public const string NoticeAddress = "dailyreward/Notice";

    // How far over the list's foot the sign that the chain goes on reaches.
    private const float MoreBelowHeight = 170;

    [Template(NoticeAddress)]
    private static Node BuildNotice()
    {
        // Low over the window, on the chain's later gifts, so that the free gift's card and its timer stay in sight.
        var notice = TextNotice.Build(DialogFrame.ContentWidth);
        notice.Children[0].At(0, -300);
        return notice;
    }

    [Template(DailyRewardWindowModel.Address)]
    private static Node Build()
    {
        var gift = Kit.Pack(220);
        var take = Kit.Button("dailyreward.take", Tone.Go, 380, 150).Breathing().At(Anchor.MiddleRight, -34, 8).ShownIn(NO_TIMER_STATE);
        var freeTimer = Kit.Timer(360).At(Anchor.MiddleRight, -34).ShownIn(HAS_TIMER_STATE);
        var free = Kit.Card(Tone.Plum, DialogFrame.ContentWidth, 300).With(
            Kit.Group(Kit.Rays(400), Kit.Icon(Icons.Gift, 230).Node.Playing(Motion.Wiggle)).At(-340, 0), gift.At(-70, 10), take, freeTimer);

        var chainTimer = Kit.Timer(340).ShownIn(HAS_TIMER_STATE);
        var heading = Kit.Strip(DialogFrame.ContentWidth, 100, 40, Kit.Body("dailyreward.chain"), chainTimer);
        var chain = Kit.Scroll(DailyRewardChainItem.Spacing).FixedSize(DialogFrame.ContentWidth, 860);

        // The chain's foot, while it scrolls: a line, and over the cut row at the list's foot a fade and a round arrow
        // down, as the top bar's shelf has at its ends, so that the row does not read as the last.
        var fade = Kit.Shape(Tone.Cream.Bottom.WithAlpha(0), DialogFrame.ContentWidth, MoreBelowHeight, 0);
        (fade.BottomFill, fade.RaycastTarget) = (Tone.Cream.Bottom, false);
        var arrow = Kit.IconButton(ChainMoreBelow.ArrowName, Icons.Down, Tone.Neutral, 96, round: true);
        var more = fade.Node.With(arrow.At(Anchor.LowerCenter, 0, 24).Node).Named("More below")
            .At(Anchor.UpperCenter, 0, MoreBelowHeight).IgnoreLayout();
        var separator = Kit.Shape(Palette.Tan, DialogFrame.ContentWidth - 80, 8, 4).Node.Named("ScrollSeparator").With(more);
        var sign = separator.Add(new ChainMoreBelow { _scroll = chain, _sign = more });
        arrow.Clicked += sign.TurnOn;

        var dialog = Kit.Dialog("dailyreward.title", free, heading, chain, separator);
        dialog.Node.RaisesCounters();
        var view = dialog.Add(new DailyRewardWindow
        {
            _freeGiftStateView = free.Node.WithStates(NO_TIMER_STATE, HAS_TIMER_STATE),
            _freeGift = gift,
            _freeGiftTimer = freeTimer,
            _freeGiftButton = take,
            _chainRewards = chain.Content.AsList(DailyRewardChainItem.Address),
            _chainRewardsStateView = heading.WithStates(NO_TIMER_STATE, HAS_TIMER_STATE),
            _chainRewardsTimer = chainTimer,
            _scrollRect = chain,
            _scrollBottomSeparator = separator,
            _minElementsForScroll = 4,
        });
        take.Clicked += view.OnFreeGiftClick;
        return dialog;
    }
}
