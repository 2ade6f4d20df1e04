/*
 * Builds the node tree of the pass screen and wires it to the view that drives it. Build takes the
 * fixed upper part from Header and the scrolling list from Track, lays both out in one screen,
 * then creates the view from the pieces they return. Click handlers are attached last, because
 * they are methods of that view. The sizes handed over here are the ones the view uses to turn a
 * score into a position on the long bar, so layout and arithmetic must change together.
 */
namespace Game.Battlepass.Global.UI;

internal sealed partial class BattlepassMainScreen
{
    public const string Address = "battlepass/MainScreen";
    /// <summary>
    /// Both the activate and the upgrade button take this name, so a search by name has to allow
    /// for the one that is hidden.
    /// </summary>
    public const string PassButton = "Pass button";
    public const string LocalBar = "Level bar";

    // Tall enough that the pass button sits above the progress panel rather than on its edge.
    private const float HeaderHeight = 470;
    /// <summary>
    /// Used both as the gap above the first row in Track and as part of _topPadding, so the bar's
    /// arithmetic follows when it changes.
    /// </summary>
    private const float TopSpace = 40;
    /// <summary>
    /// ScrollTop joins TopSpace in _topPadding, 16 + 40 = 56, and ScrollBottom joins the chest's
    /// height in _bottomPadding.
    /// </summary>
    private const float ScrollTop = 16, ScrollBottom = 36;

    [Template(Address)]
    private static Node Build()
    {
        var (header, parts) = Header();
        var (list, listView, bar, chest) = Track();
        var scroll = Kit.Scroll(0, list);
        // The headings start 470 down and are 80 tall, so they end at 550; an inset of 560 leaves
        // 10 between them and the list.
        scroll.Node.Stretch(0, HeaderHeight + 90, 0, 0);
        var headings = Kit.Group(
            Kit.Tag("battlepass.main.free", Tone.Neutral, 300, 80).Node.At(-400, 0),
            Kit.Tag("battlepass.main.premium", Tone.Gold, 300, 80).Node.At(400, 0)).Sized(1320, 80).At(Anchor.UpperCenter, 0, -HeaderHeight);

        var screen = Kit.Screen("battlepass.title", header, headings, scroll.Node);
        var view = screen.Add(new BattlepassMainScreen
        {
            _linesList = listView,
            _scrollRect = scroll,
            _globalProgress = bar,
            _currentLevelProgress = parts.LocalBar,
            _localProgressText = parts.LocalText,
            _localProgressLevelText = parts.LevelText,
            _localProgressCurrencyText = parts.CurrencyText,
            _localProgressContainer = parts.LocalStates,
            _passButtonStateView = parts.PassStates,
            _passButtonAnimator = parts.PassAnimator,
            _upgradeAnimator = parts.UpgradeAnimator,
            _animatorParticles = parts.Particles,
            _timer = parts.Timer,
            _chestView = chest,
            _localProgressBarTooltip = "battlepass.main.progress",
            _topPadding = (int)(ScrollTop + TopSpace),
            _bottomPadding = (int)(BattlepassChestView.Height + ScrollBottom),
            _itemHeight = (int)BattlepassLineItemView.Height,
            _progressDuration = 0.45f,
            _fillSfx = AudioReference.At("battlepass/sounds/fill"),
            _unlockSfx = AudioReference.At("battlepass/sounds/unlock"),
        });
        // Both looks of the pass button open the same offer; the state container decides which of
        // them is seen.
        parts.Activate.Clicked += view.OnActivateClick;
        parts.Upgrade.Clicked += view.OnActivateClick;
        parts.Info.Clicked += view.OnInfoClick;
        parts.BarButton.OnClick(view.OnProgressBarClick);
        return screen.Node;
    }

    // The lines with the bar that runs down their badges, and the chest after the last.
    private static (Node List, ListView Lines, ProgressBar Bar, BattlepassChestView Chest) Track()
    {
        var fill = Kit.Shape(Tone.Gold.Top, 0, 0, 18).Named("Fill");
        fill.BottomFill = Tone.Gold.Bottom;
        (fill.Node.AnchorMin, fill.Node.AnchorMax, fill.Node.Pivot) = (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        // The fill hangs from the track's top edge and starts with no height. The -8 takes 4 off
        // each side, so a track 40 wide gets a fill 32 wide.
        fill.Node.SizeDelta = new Vector2(-8, 0);
        var track = Kit.Shape(Palette.Ink.WithAlpha(0.55f), 40, 0, 20).Named("Track").With(fill.Node);
        (track.Node.AnchorMin, track.Node.AnchorMax, track.Node.Pivot) = (new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f));
        track.Node.SizeDelta = new Vector2(40, 0);
        // The anchors already stretch the track over the column's full height; left in the layout,
        // it would be placed as one more row above the lines.
        track.Node.IgnoreLayout();
        var bar = track.Node.Add(new ProgressBar { _fill = fill.Node, _direction = ProgressBardDirection.Vertical });

        var lines = Kit.Column(0).Named("Lines").AsList(BattlepassLineItemView.Address);
        var chest = BattlepassChestView.Build();
        // The track spans the whole column, top space, rows and chest, so a full bar ends at the
        // foot of the chest and not at the last row. CalculateTotalHeight has to add up the same
        // pieces.
        var list = new Node("Track", track.Node, Kit.Space(TopSpace), lines.Node, chest.Node).AsColumn(0, Anchor.UpperCenter).FitContent();
        return (list, lines, bar, chest);
    }

    private static (Node Root, HeaderParts Parts) Header()
    {
        var timer = Kit.Timer(400).At(Anchor.UpperLeft, 60, -10);
        var info = Kit.InfoButton(110);
        info.Node.At(Anchor.UpperLeft, 480, 0);

        // Activate and Go Gold lead to the pass offer and its prices, so both wear the gold of a purchase; pink is for title plates.
        var activate = Kit.Button("battlepass.main.activate", Tone.Gold, 520).Breathing().Named(PassButton);
        activate.Node.ShownIn(BUTTON_ACTIVATE_STATE);
        var upgrade = Kit.Button("battlepass.main.upgrade", Tone.Gold, 520).Breathing().Named(PassButton);
        upgrade.Node.ShownIn(BUTTON_UPGRADE_STATE);
        var activated = Kit.Tag("battlepass.main.activated", Tone.Gold, 520, 120).Node.ShownIn(BUTTON_ACTIVATED_STATE);
        var looks = Kit.Group(activate.Node, upgrade.Node, activated).Sized(520, 150);
        // The three looks share one seat, and UpdateActivateButtonState picks the one to show.
        var passStates = looks.WithStates(BUTTON_ACTIVATE_STATE, BUTTON_UPGRADE_STATE, BUTTON_ACTIVATED_STATE);
        // The button shrinks away as the gold pass arrives and its look changes at the smallest point, so the badge that
        // replaces it grows back in the same motion rather than staying shrunk and faded.
        var passAnimator = looks.Add<Animator>().On(HideName, new Clip(0.334f).Scale(looks, [1, 0.6f, 1]).Alpha(looks, [1, 0.2f, 1]));
        looks.At(Anchor.UpperRight, -50, 0);
        var glow = Kit.Glow(620, Palette.Sunlight.WithAlpha(0.7f));
        glow.Node.At(Anchor.UpperRight, 0, 40);
        // The default clip holds the glow at alpha 0 and the upgrade clip runs 0, 1, 0, so nothing
        // is seen before or after its one second.
        var upgradeAnimator = glow.Node.Add<Animator>().Default("Off", new Clip(0.01f).Alpha(glow, 0, 0))
            .On(UpgradeName, new Clip(1f).Alpha(glow, [0, 1, 0]).Scale(glow.Node, [0.6f, 1.3f, 1]));
        var particles = Kit.Sparkles(620, 220, rate: 8).Node.At(Anchor.UpperRight, -10, -20);

        var crown = Kit.Icon("battlepass/art/widget", 190).Node;
        var levelText = Kit.Title(default, 84).Sized(120, 90).At(0, -22);
        // The crown's number is the level that the bar fills towards, not one already reached.
        var next = Kit.Tag("battlepass.main.next", Tone.Gold, 170, 54).Node.At(0, -92);
        var levelLook = Kit.Group(crown, levelText.Node, next).Sized(200).ShownIn(LEVEL_STATE);
        var chestIcon = Kit.Icon("battlepass/art/chest", 180).Node;
        var currency = Kit.Caption(default, 56).Sized(190, 64).At(0, -70);
        var chestLook = Kit.Group(chestIcon, currency.Node).Sized(200).ShownIn(CHEST_STATE);
        // The crown with its level and the chest with its amount take turns in this seat, by the
        // state that InitializeLocalBar sets.
        var badge = Kit.Group(levelLook, chestLook).Sized(200).At(-520, 0);
        var localBar = Kit.Bar(900, 90, Tone.Go, Palette.Ink.WithAlpha(0.6f));
        var localText = localBar.AddCaption();
        var barButton = Kit.Pressable(LocalBar, localBar.Node);
        barButton.Node.At(110, 0);
        // Measured from the row's centre, the badge covers -620 to -420 and the bar -340 to 560,
        // which leaves 80 between them and keeps both inside the row's 1320.
        var progressRow = Kit.Group(badge, barButton.Node).Sized(1320, 220).At(Anchor.LowerCenter, 0, 30);
        var localStates = progressRow.WithStates(LEVEL_STATE, CHEST_STATE);

        var panel = Kit.Card(Tone.Plum, 1360, 260, 60).Node.At(Anchor.LowerCenter, 0, 10);
        var root = Kit.Group(panel, glow.Node, timer.Node, info.Node, looks, particles, progressRow)
            .Band(Anchor.UpperCenter, HeaderHeight - 20).Named("Header");
        return (root, new HeaderParts(timer, info, activate, upgrade, passStates, passAnimator, upgradeAnimator, particles, localBar, localText,
            levelText, currency, localStates, barButton));
    }

    /// <summary>
    /// Carries the header's controls to Build, since the view that needs them does not exist yet.
    /// Several neighbours have the same type, such as the two animators and the three labels, so
    /// swapping two arguments still compiles and only shows on screen.
    /// </summary>
    private sealed record HeaderParts(
        Timer Timer, KitButton Info, KitButton Activate, KitButton Upgrade, StateViewContainer PassStates, Animator PassAnimator, Animator UpgradeAnimator,
        Node Particles, ProgressBar LocalBar, Label LocalText, Label LevelText, Label CurrencyText, StateViewContainer LocalStates,
        Button BarButton);
}
