using Game.Tutorials;

namespace Game.Museum;

internal sealed partial class MuseumWindow
{
    public const string Address = "museum/MuseumWindow";

    private const string GemItem = "museum/items/MuseumGem";
    private const string PremiumGemItem = "museum/items/MuseumPremiumGem";
    private const float GemCounterWidth = 400;
    private const float HeaderGap = 12;

    // The title's plate, between the coin counter on its left and the close button on its right.
    private const float TitleWidth = 600, TitleShift = 150;

    // The title row, the two bars and the counters, with the gaps between them.
    private const float HeaderHeight = HeaderGap + 180 + HeaderGap + 64 + 8 + 20 + HeaderGap + Kit.CounterHeight + HeaderGap;

    // The build panel with its lift and a gap above it.
    private const float PanelReserve = MuseumBuildController.PanelHeight + MuseumBuildController.PanelLift + 20;

    [Template(Address)]
    private static Node Build()
    {
        var top = Kit.Shape(Color.White, 0, 0, 0).Stretch();
        var bottom = Kit.Shape(Color.White, 0, 0, 0).Band(Anchor.LowerCenter, 700);
        var title = Kit.TitlePlate(width: 900);
        var progress = Kit.Bar(900, 64);
        var progressText = progress.AddCaption();
        var keyMark = Kit.Bar(900, 20, Tone.Gold);
        var info = Kit.InfoButton();
        var rewardAnchor = Kit.Group().Sized(10).At(Anchor.LowerCenter);
        info.Node.With(rewardAnchor);
        var bars = Kit.Column(8, progress.Node, keyMark.Node);
        bars.LitAs(ProgressAnchor).AddAnchor(ProgressAnchor);
        var map = Kit.IconButton(MapButton, Icons.Globe, Tone.Neutral, 130, round: true);
        map.Node.AddAnchor(MapButton);
        var gems = Kit.Counter(new MuseumCurrencyWidget { _item = ItemReference.At(GemItem) }, GemCounterWidth);
        var premiumGems = Kit.Counter(new MuseumCurrencyWidget { _item = ItemReference.At(PremiumGemItem) }, GemCounterWidth);
        // Unlike the HUD's counters, these belong to the window and stay under whatever opens over it.
        gems.Canvas.OverrideSorting = premiumGems.Canvas.OverrideSorting = false;
        var counters = Kit.Row(40, gems.Node, premiumGems.Node);
        var header = Kit.Column(HeaderGap, Kit.Row(20, map.Node, title.Node, info.Node), bars, counters).At(Anchor.UpperCenter, 0, -HeaderGap);
        header.KeptClearOfWords();

        var roomContainer = new Node("Rooms").At(Anchor.MiddleLeft).Pivoted(0, 0.5f);
        // The rooms start under the gem counters, so that no counter lies over an object in a short window.
        var viewport = new Node("Room scroll", roomContainer).Stretch(0, HeaderHeight, 0, PanelReserve);
        viewport.Add<Graphic>();
        viewport.Add<RectMask>();
        var scroll = viewport.Add(new ScrollController { Content = roomContainer, Horizontal = true, Vertical = false });
        var center = Kit.Group().Sized(10).At(Anchor.MiddleCenter).IgnoreLayout();
        viewport.With(center);

        var (panel, card, build) = MuseumBuildController.BuildPanel();
        var backdrop = Kit.Group(top.Node, bottom.Node).Stretch();
        var fit = viewport.Add(new RoomFit
        {
            _rooms = roomContainer, _panel = card, _backdrop = backdrop, _top = HeaderHeight, _panelReserve = PanelReserve,
            _panelLift = MuseumBuildController.PanelLift,
        });
        var tips = TipsPopup.Build();
        var page = Kit.Page("museum.title", backdrop, viewport, header, panel, tips.Node);
        // The coins that some objects cost and that the tips pay stand on the page's top row, the tips' dimming
        // included, with the title between them and the close button, as the gallery's bar sets its level's name.
        page.Title.Node.Sized(TitleWidth, page.Title.Node.Height).At(Anchor.UpperCenter, TitleShift, page.Title.Node.AnchoredPosition.Y);
        fit.Window = page.Frame.Parent;
        var view = page.Add(new MuseumWindow
        {
            _roomTitle = title,
            _progressSlider = progress,
            _progressText = progressText,
            _keyMarkSlider = keyMark,
            _scrollController = scroll,
            _roomContainer = roomContainer,
            _centerAnchor = center,
            _buildController = build,
            _tipsPopup = tips,
            _rewardTooltipAnchor = rewardAnchor,
            _topGradient = top,
            _bottomGradient = bottom,
            _music = AudioReference.At("audio/music/museum"),
            _selectionSound = AudioReference.At("museum/sounds/select"),
        });
        // The gem counters have no plus: gems are won by playing levels, never bought. The HUD's coin counter stands
        // over the page, and comes back to it whenever a screen that raised it otherwise closes.
        page.Add(new WidgetController
        {
            Settings =
            [
                new ItemWidgetSettings(gems._item, WidgetState.ForegroundPart),
                new ItemWidgetSettings(premiumGems._item, WidgetState.ForegroundPart),
                // The first entry for a widget decides.
                new ItemWidgetSettings(CommonItems.Coin, WidgetState.ForegroundPart),
                .. Kit.CounterSettings(WidgetState.BackgroundFull, CommonItems.Energy),
            ],
        });
        info.Clicked += view.ShowTooltip;
        map.Clicked += view.OnShowMapClicked;
        return page;
    }
}
