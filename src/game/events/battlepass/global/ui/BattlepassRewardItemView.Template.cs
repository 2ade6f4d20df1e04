namespace Game.Battlepass.Global.UI;

internal sealed partial class BattlepassRewardItemView
{
    public const string FreeAddress = "battlepass/FreeReward";
    public const string AdAddress = "battlepass/AdReward";
    public const string PremiumAddress = "battlepass/PremiumReward";
    public const float Width = 320, Height = 300;
    public const string TicketClaim = "battlepass.reward.claim.ticket";
    private const float ClaimWidth = 250, ClaimHeight = 84;

    [Template(FreeAddress)]
    private static Node BuildFree() => Build(Tone.Cream, ad: false);

    [Template(AdAddress)]
    private static Node BuildAd() => Build(Tone.Cream, ad: true);

    [Template(PremiumAddress)]
    private static Node BuildPremium() => Build(Tone.Gold, ad: false);

    private static Node Build(Tone tone, bool ad)
    {
        var (look, icon, count) = Look();
        var glow = Kit.Glow(300).Node.ShownIn(READY_STATE).Playing(node => Motion.Breathe(node));
        var check = Kit.Icon(Icons.Check, 96).Node.At(Anchor.LowerRight, -14, 14).ShownIn(CLAIMED_STATE);
        var lockIcon = Kit.Icon(Icons.Lock, 84).Node.At(Anchor.UpperRight, -10, -10).ShownIn(NOT_BOUGHT_STATE, NOT_REACHED_STATE);
        var claim = ad ? Kit.AdButton("battlepass.reward.claim", ClaimWidth, ClaimHeight) : Kit.Button("battlepass.reward.claim", Tone.Go, ClaimWidth, ClaimHeight);
        // A held ticket stands in for the ad: the button then says that it spends one, not how many are held.
        var placement = ad ? claim.WithPlacement(TicketClaim, countsTickets: false) : null;
        // The ad button has states of its own, so its seat is what the reward's states show and hide. It sits in the
        // card's foot, under the amount, so that it never reaches the next level's card.
        var claimSeat = Kit.Group(claim.Node).Sized(ClaimWidth, ClaimHeight).At(Anchor.LowerCenter, 0, 14).ShownIn(READY_STATE);
        var dim = Kit.Shape(Palette.Night.WithAlpha(0.35f), Width - 16, Height - 16, 40).Node.ShownIn(CLAIMED_STATE, NOT_BOUGHT_STATE);
        var anchor = Kit.Group().Sized(10).At(Anchor.UpperCenter, 0, 0).Named("Tooltip anchor");
        var card = Kit.Card(tone, Width - 16, Height - 16, 40).Node.With(glow, look, dim, check, lockIcon, anchor);

        var animator = card.Add<Animator>().On(CLAIMED_ANIMATOR_STATE, new Clip(0.3f).Scale(card, [1, 0.9f, 1.05f, 1]));
        var unlockAnimator = look.Add<Animator>().On(UNLOCK_ANIMATOR_STATE, new Clip(0.2f).Scale(look, [1, 1.25f, 1]).Rotate(look, [0, -8, 6, 0]));
        var root = Kit.Group(card, claimSeat).Sized(Width, Height).Preferred(Width, Height);
        var states = root.WithStates(NOT_REACHED_STATE, READY_STATE, CLAIMED_STATE, NOT_BOUGHT_STATE);
        var view = new BattlepassRewardItemView
        {
            _stateViewContainer = states,
            _icon = icon,
            _count = count,
            _reward = look,
            _rewardTemplate = new Template(() => Look().Root, "Flying reward"),
            _controller = copy => new AnimatorController().Default("Fly", new Clip(0.8f).MoveY(copy, 0, 220, Ease.OutCubic).Scale(copy, [1, 1.3f, 0.8f]).Alpha(copy, 1, 0, Ease.InQuad)),
            _placementView = placement,
            _animator = animator,
            _unlockAnimator = unlockAnimator,
            _tooltipAnchor = anchor,
            _notReachedTooltipText = "battlepass.reward.locked",
            _notBoughtTooltipText = "battlepass.reward.notbought",
            _collectSfx = AudioReference.At("battlepass/sounds/collect"),
        };
        var button = Kit.Pressable("Reward", root).OnClick(view.OnClick);
        claim.Clicked += view.OnClick;
        return button.Node.Add(view).Node;
    }

    private static (Node Root, Image Icon, Label Count) Look()
    {
        var icon = Kit.Icon((Sprite?)null, 130);
        var count = Kit.Text(default, 52, Ink.Brown).Sized(260, 62);
        // The prize and its amount stand in the card's upper part; its foot is kept for the claim button.
        var root = Kit.Group(icon.Node.At(0, 72), count.Node.At(0, -22)).Sized(Width - 40, Height - 40).Named("Reward look");
        return (root, icon, count);
    }
}
