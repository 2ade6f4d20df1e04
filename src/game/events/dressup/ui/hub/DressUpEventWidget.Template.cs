using Game.Purchasing;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.DressUp;

internal sealed partial class DressUpEventWidget
{
    public const string SummerStrollAddress = "dressup/SummerStrollRow";
    public const string RoyalBallAddress = "dressup/RoyalBallRow";
    public const string CosyWinterAddress = "dressup/CosyWinterRow";

    private const float Width = EventsHubWindow.RowWidth, Height = EventsHubWindow.RowHeight;

    // The royal ball's offer sells it at half its price.
    private const string RoyalBallDiscount = "50";

    [Template(SummerStrollAddress)]
    private static Node BuildSummerStroll() => Build(DressUpFigures.SummerStroll, "dressup.summer.title", "dressup.row.text");

    [Template(RoyalBallAddress)]
    private static Node BuildRoyalBall() => Build(DressUpFigures.RoyalBall, "dressup.royal.title", "dressup.row.paid", RoyalBallDiscount);

    [Template(CosyWinterAddress)]
    private static Node BuildCosyWinter() => Build(DressUpFigures.CosyWinter, "dressup.winter.title", "dressup.row.text");

    /// <summary>
    /// The dressed figure beside the title, countdown and the share of item types worn; a paid event's row has a gold
    /// frame, its price on an unlock button where the bar would be, and a sale badge while its offer runs.
    /// </summary>
    private static Node Build(DressUpFigure figure, LocalizationText title, LocalizationText text, string discount = "")
    {
        string[] over = [nameof(EventStatus.Completed), nameof(EventStatus.Timeout)];
        var dressed = figure.Preview(420, out var wearing).At(Anchor.MiddleLeft, 70, 0);
        var glow = Kit.Glow(460, Color.White.WithAlpha(0.5f)).Node.At(Anchor.MiddleLeft, -20, 0);
        var heading = Kit.Title(title, 92).Sized(820, 120);
        var caption = Kit.Caption(text, 54).Sized(820, 80).Node.Named("Pitch");
        var timer = Kit.Timer(400);
        var ended = Kit.Caption("dressup.row.ended", 60).Sized(420, 84).Node.ShownIn(over);
        // A lasting event has no countdown to show, and says so where a running one shows its time.
        var lasting = Kit.Caption("dressup.row.lasting", 56).Sized(600, 84).Aligned(Anchor.MiddleLeft).Node.Inactive();

        var bar = Kit.Bar(620, 76, Tone.Gold, Palette.Ink).At(Anchor.MiddleLeft, 0, 0);
        var progress = bar.AddCaption();
        var progressAnimator = bar.Node.Add(new Animator()).On(REACT, Motion.Bump(bar.Node, 1.08f)).On(COMPLETE, Motion.Bump(bar.Node, 1.15f));
        var gift = Kit.Pressable("Reward", Kit.Icon(Icons.Gift, 104).Node.Playing(Motion.Wiggle)).At(Anchor.MiddleLeft, 640, 0);
        var progressWrapper = Kit.Group(bar.Node, gift.Node).Sized(760, 110).Named("Progress");

        var unlock = Kit.PriceButton(420, 130).At(Anchor.MiddleLeft, 0, 0);
        unlock.Node.Named("dressup_widget_unlock");
        var priceView = unlock.WithPrice(new OverwritePurchasingPriceView());
        // The price in money is the button's whole caption: its coin would only show through the figures.
        unlock.Content.SetActive(false);
        var purchaseWrapper = Kit.Group(unlock.Node).Sized(420, 130).Named("Purchase");

        // The lines close up around what the row shows: a lasting event has no countdown, and a paid one has no bar
        // while its price is on offer, so nothing leaves an empty band.
        var lines = new Node("Lines", heading.Node, caption, timer.Node, lasting, ended, progressWrapper, purchaseWrapper).FitContent();
        lines.Add(new VerticalLayoutGroup { Spacing = 8, ChildAlignment = Anchor.UpperLeft, ControlWidth = false, ControlHeight = false });
        lines.At(Anchor.MiddleLeft, 420, 0);

        var badge = Kit.Tag("dressup.row.sale", Tone.Stop, 220, 76);
        var badgeWrapper = Kit.Group(badge.Node).Sized(220, 76).At(Anchor.UpperRight, -20, -20).Named("Discount");
        var trophy = Kit.Icon((Sprite?)null, 140);
        var trophySeat = Kit.Group(trophy.Node).Sized(140).At(Anchor.LowerRight, -30, 30);
        var frame = Kit.Shape(Color.White.WithAlpha(0), Width, Height, 56);
        (frame.Outline, frame.OutlineWidth) = (Tone.Gold.Top, 12);
        var paidFrame = frame.Node.Named("Paid frame");
        var mark = Kit.Badge().Node.At(Anchor.UpperRight, 10, 10);

        var card = EventsHubWindow.RowCard(figure.Tone).Node
            .With(glow, dressed, paidFrame, lines, badgeWrapper, mark);
        var pressable = Kit.Pressable("DressUp row", card);
        var look = EventsHubWindow.Row(pressable.Node, trophySeat).Named("Look");
        var animator = look.Add(new Animator())
            .On(UNLOCK, "Open", Motion.Bump(look, 1.05f))
            .On(IDLE, "Open")
            .On(COMPLETE, "Done", Motion.Bump(look, 1.08f))
            .On(COMPLETED, "Done")
            .On(INACTIVE, "Closed");
        var root = EventsHubWindow.Row(look).Named("DressUp row");
        // A tutorial's hand points at the figure, which it may cover, rather than at the countdown and progress.
        var handSpot = Kit.Group().Named("Hand spot").Sized(1).At(Anchor.MiddleCenter);
        dressed.With(handSpot);
        var handAnchor = handSpot.AddAnchor();
        var lit = root.Add(new TutorialVeilDisplayElement());
        var view = root.Add(new DressUpEventWidget
        {
            _stateViewContainer = root.WithStates(Enum.GetNames<EventStatus>()),
            _figure = wearing,
            _timer = timer.Target,
            _timerWrapper = timer.Node,
            _lastingNote = lasting,
            _progressWrapper = progressWrapper,
            _trophyImage = trophy,
            _notification = mark,
            _progressSlider = bar,
            _progressAnimator = progressAnimator,
            _progressText = progress,
            _rewardTooltipAnchor = gift.Node,
            _animator = animator,
            _lockedTapSound = AudioReference.At("dressup/sounds/locked-tap"),
            _paidFrame = paidFrame,
            _priceView = priceView,
            _purchaseWrapper = purchaseWrapper,
            _badgeText = badge,
            _badgeParam = discount,
            _badgeWrapper = badgeWrapper,
            _tutorialHandAnchor = handAnchor,
            _tutorialAnchor = lit,
        });
        timer.Node.HiddenIn(over);
        paidFrame.SetActive(false);
        purchaseWrapper.SetActive(false);
        trophySeat.SetActive(false);
        mark.SetActive(false);
        badgeWrapper.SetActive(false);
        pressable.Clicked += view.OnClick;
        unlock.Clicked += view.OnUnlockClick;
        gift.Clicked += view.ShowTooltip;
        trophySeat.Add<Graphic>();
        trophySeat.Add<Button>().Clicked += view.OnTrophyPreviewClick;
        return root;
    }
}
