/*
 * Builds the node tree of the season chest in code and returns the view wired to it. Three things
 * change by state or trigger: the chest look, the heading above it, and the reward that flies up.
 * Looks are bound to state names through ShownIn and WithStates, and BattlepassChestView later
 * switches them by setting those names on the two containers. Clicks are connected last, because
 * their handlers are methods of the finished view.
 */
namespace Game.Battlepass.Global.UI;

internal sealed partial class BattlepassChestView
{
    public const string Name = "Season chest";
    public const float Width = 1320, Height = 560;

    /// <summary>The chest as the main screen holds it, at the end of its list.</summary>
    public static BattlepassChestView Build()
    {
        // Each content state has a plain name and one with the purchased suffix, such as "locked"
        // and "locked_purchased". Looks that don't depend on the purchase must list both, or they
        // vanish once the pass is owned.
        string[] locked = [CONTENT_LOCKED_STATE, $"{CONTENT_LOCKED_STATE}_{CONTENT_PURCHASED_STATE}"];
        string[] active = [CONTENT_ACTIVE_STATE, $"{CONTENT_ACTIVE_STATE}_{CONTENT_PURCHASED_STATE}"];
        string[] full = [CONTENT_FULL_STATE, $"{CONTENT_FULL_STATE}_{CONTENT_PURCHASED_STATE}"];
        // Plain names only, so the lock icon goes away when the state gains its purchased suffix,
        // whatever the chest holds.
        string[] unpaid = [CONTENT_LOCKED_STATE, CONTENT_ACTIVE_STATE, CONTENT_FULL_STATE];

        var rays = Kit.Rays(520, Palette.Sunlight.WithAlpha(0.55f)).ShownIn(full);
        var closed = Kit.Icon("battlepass/art/chest", 320).Node.ShownIn([.. locked, .. active]);
        var open = Kit.Icon("battlepass/art/chest-open", 340).Node.ShownIn(full).Playing(node => Motion.Breathe(node, 1.06f));
        var lockIcon = Kit.Icon(Icons.Lock, 110).Node.At(110, -90).ShownIn(unpaid);
        var shade = Kit.Shape(Palette.Night.WithAlpha(0.3f), 300, 240, 60).Node.ShownIn(locked);
        var chest = Kit.Group(rays, closed, open, shade, lockIcon).Sized(360, 360).Named("Chest look");
        // These six names must match what InitializeChestState composes from the state and the
        // suffix.
        var content = chest.WithStates(CONTENT_LOCKED_STATE, $"{CONTENT_LOCKED_STATE}_{CONTENT_PURCHASED_STATE}", CONTENT_ACTIVE_STATE,
            $"{CONTENT_ACTIVE_STATE}_{CONTENT_PURCHASED_STATE}", CONTENT_FULL_STATE, $"{CONTENT_FULL_STATE}_{CONTENT_PURCHASED_STATE}");
        // The clip is filed under ClaimName, whose hash is the ClaimTrigger that ClaimReward sets,
        // so both must come from the same constant.
        var animator = chest.Add<Animator>().On(ClaimName, new Clip(0.5f).Scale(chest, [1, 1.25f, 0.9f, 1]).Rotate(chest, [0, -6, 6, 0]));

        var bar = Kit.Bar(640, 70, Tone.Gold, Palette.Ink.WithAlpha(0.6f));
        var barText = bar.AddCaption();
        // A default clip needs no trigger: the view starts the pulse by enabling this animator and
        // rebinding it, and Initialize switches it off.
        var barAnimator = bar.Node.Add<Animator>().Default("Pulse", new Clip(0.5f).Scale(bar.Node, [1, 1.06f, 1]));
        var coin = Kit.Icon(Icons.Coin, 84).Node.At(Anchor.MiddleLeft, -60, 0);
        var barSeat = Kit.Group(bar.Node, coin).Sized(640, 70).At(0, -220);

        // Above the chest, its place on the track: far, next, or collecting.
        var far = Kit.Tag("battlepass.main.chest", Tone.Muted, 300, 80).Node.ShownIn(PROGRESS_LOCKED_STATE);
        var next = Kit.Tag("battlepass.main.chest", Tone.Neutral, 300, 80).Node.ShownIn(PROGRESS_NEXT_STATE);
        var collecting = Kit.Tag("battlepass.main.chest", Tone.Gold, 300, 80).Node.ShownIn(PROGRESS_ACTIVE_STATE);
        var heading = Kit.Group(far, next, collecting).Sized(300, 80).At(0, 230);
        // A second container, separate from the chest look, because the place on the track changes
        // by score alone and not by purchase.
        var progress = heading.WithStates(PROGRESS_LOCKED_STATE, PROGRESS_NEXT_STATE, PROGRESS_ACTIVE_STATE);

        var flyIcon = Kit.Icon((Sprite?)null, 140);
        // The reward flies up over the pass's backdrop, so its count is lettered as on colour.
        var flyCount = Kit.Caption(default, 72).Sized(300, 80);
        var fly = Kit.Group(flyIcon.Node.At(0, 30), flyCount.Node.At(0, -60)).Sized(300, 220).At(0, 40).IgnoreLayout().Named("Chest reward");
        // The clip ends by deactivating the node, so the flown reward does not stay over the
        // chest.
        var flyAnimator = fly.Add<Animator>().On(BattlepassChestFlyRewardView.ShowName,
            new Clip(1.2f).MoveY(fly, 40, 300, Ease.OutCubic).Scale(fly, [0.4f, 1.3f, 1, 1]).Alpha(fly, [0, 1, 1, 0]).Active(fly, false));
        var flyView = fly.Add(new BattlepassChestFlyRewardView { _icon = flyIcon, _count = flyCount, _animator = flyAnimator });

        var info = Kit.InfoButton(100).Node.At(260, 120);
        var anchor = Kit.Group().Sized(10).At(0, 160).Named("Tooltip anchor");
        // The pressable wraps the chest look alone, which leaves the bar and the info button
        // outside its tap area.
        var pressable = Kit.Pressable(Name, chest);
        var root = Kit.Group(heading, pressable.Node, barSeat, info, anchor, fly).Sized(Width, Height).Preferred(Width, Height).Named("Chest");
        var view = root.Add(new BattlepassChestView
        {
            _progressStateContainer = progress,
            _contentStateContainer = content,
            _animator = animator,
            _progressBarAnimator = barAnimator,
            _progressBar = bar,
            _progressBarText = barText,
            _flyRewardView = flyView,
            _tooltipRect = anchor,
            _lockedTooltipKey = "battlepass.chest.locked",
            _lockedPurchasedTooltipKey = "battlepass.chest.locked.purchased",
        });
        pressable.OnClick(view.OnClick);
        info.Get<Button>()!.Clicked += view.OnInfoClick;
        return view;
    }
}
