using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.DressUp;

internal sealed partial class DressUpEventWidget
{
    public const string SummerStrollAddress = "dressup/SummerStrollRow";
    public const string RoyalBallAddress = "dressup/RoyalBallRow";
    public const string CosyWinterAddress = "dressup/CosyWinterRow";

    private const float Height = 460;

    [Template(SummerStrollAddress)]
    private static Node BuildSummerStroll() => Build(DressUpFigures.SummerStroll, "dressup.summer.title", "dressup.row.text");

    [Template(RoyalBallAddress)]
    private static Node BuildRoyalBall() => Build(DressUpFigures.RoyalBall, "dressup.royal.title", "dressup.row.paid");

    [Template(CosyWinterAddress)]
    private static Node BuildCosyWinter() => Build(DressUpFigures.CosyWinter, "dressup.winter.title", "dressup.row.text");

    /// <summary>The dressed figure beside the title, countdown and the share of item types worn.</summary>
    private static Node Build(DressUpFigure figure, LocalizationText title, LocalizationText text)
    {
        const float width = EventsHubWindow.RowWidth;
        var dressed = Kit.Group([Kit.Picture(figure.Figure, 280, 420).Node, .. figure.Items.Where((_, index) => index % 2 == 0)
            .Select(item => Kit.Picture(figure.Item(item.Name), 280, 420).Node)]).Sized(280, 420).At(Anchor.MiddleLeft, 70, 0);
        var glow = Kit.Glow(460, Color.White.WithAlpha(0.5f)).Node.At(Anchor.MiddleLeft, -20, 0);
        var heading = Kit.Title(title, 92).Sized(820, 120).At(Anchor.UpperLeft, 420, -30);
        var caption = Kit.Caption(text, 54).Sized(820, 80).At(Anchor.UpperLeft, 420, -150).Node;
        var timer = Kit.Timer(400).At(Anchor.UpperLeft, 420, -240);
        var ended = Kit.Caption("dressup.row.ended", 60).Sized(420, 84).At(Anchor.UpperLeft, 420, -240).Node.ShownIn(nameof(EventStatus.Completed), nameof(EventStatus.Timeout));
        var bar = Kit.Bar(620, 76, Tone.Gold, Palette.Ink).At(Anchor.UpperLeft, 420, -350);
        var progress = bar.AddCaption();
        var price = Kit.Text(default, 60, Ink.White);
        var priceTag = Kit.Group(Kit.Pill(240, 92).Node, price.Node).Sized(240, 92).At(Anchor.UpperLeft, 1060, -342).Named("Price");
        var badge = Kit.Tag("dressup.row.sale", Tone.Stop, 220, 76).Node.At(Anchor.UpperRight, -20, -20).Named("Discount");
        var mark = Kit.Badge().Node.At(Anchor.UpperRight, 10, 10);
        var card = Kit.Card(figure.Tone, width, Height, 56).Node.With(glow, dressed, heading.Node, caption, timer.Node, ended, bar.Node, priceTag, badge, mark);
        var pressable = Kit.Pressable("DressUp row", card);
        var root = Kit.Group(pressable.Node).Sized(width, Height).Named("DressUp row");
        var handAnchor = root.AddAnchor();
        var lit = root.Add(new TutorialVeilDisplayElement());
        var view = root.Add(new DressUpEventWidget
        {
            _stateViewContainer = root.WithStates(Enum.GetNames<EventStatus>()),
            _timer = timer.Target,
            _timerWrapper = timer.Node,
            _progressSlider = bar,
            _progressText = progress,
            _notification = mark,
            _badgeWrapper = badge,
            _priceText = price,
            _tutorialHandAnchor = handAnchor,
            _tutorialAnchor = lit,
        });
        priceTag.SetActive(figure == DressUpFigures.RoyalBall);
        mark.SetActive(false);
        badge.SetActive(false);
        pressable.Clicked += view.OnClick;
        return root;
    }
}
