using Game.Purchasing;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.DressUp;

internal sealed partial class DressUpPremiumEventsShopItem
{
    public const string RoyalBallAddress = "dressup/RoyalBallShopItem";
    public const string RoyalBallPreviewAddress = "dressup/RoyalBallShopPreview";

    private const float Height = 580;

    [Template(RoyalBallAddress)]
    private static Node BuildRoyalBall() => Build(DressUpFigures.RoyalBall);

    [Template(RoyalBallPreviewAddress)]
    private static Node BuildRoyalBallPreview() => DressUpFigures.RoyalBall.Dressed(250).Named("Preview");

    /// <summary>The dressed figure beside the title, what the event has become, its price or countdown, progress and trophy.</summary>
    private static Node Build(DressUpFigure figure)
    {
        const float width = EventsHubWindow.RowWidth;
        string[] forSale = [INITIAL_STATE, DISCOUNT_STATE], running = [DISCOUNT_STATE, REWARDED_ACCESS];

        // The badge says how many pieces the ball has in all, which the card's bar counts as they are won: "4 pieces in
        // all" beside "1/4". The figure stands on it, feet clear of it, the two centred on one line.
        const float badgeWidth = 300, badgeHeight = 80, badgeLeft = 50, badgeFoot = 24, figureHeight = 440;
        var badge = Kit.Tag("dressup.shop.badge", Tone.Plum, badgeWidth, badgeHeight).At(Anchor.LowerLeft, badgeLeft, badgeFoot);
        var dressed = figure.Preview(figureHeight, out var wearing);
        dressed.At(Anchor.LowerLeft, badgeLeft + (badgeWidth - dressed.Width) / 2, badgeFoot + badgeHeight + 8);
        var glow = Kit.Glow(520, Color.White.WithAlpha(0.5f)).Node.At(Anchor.MiddleLeft, -40, (badgeFoot + badgeHeight + 8 + figureHeight / 2) - Height / 2);
        var title = Kit.Title(default, 88).Sized(760, 116).At(Anchor.UpperLeft, 440, -26);

        var timer = Kit.Timer(420).At(Anchor.UpperLeft, 440, -160);
        timer.Node.ShownIn(running);
        // A struck price, with a discount or a way in for a video, is on sale.
        var sale = Kit.Tag("premiumshop.item.sale", Tone.Stop, 300, 80).At(Anchor.UpperLeft, 890, -158).ShownIn(running);
        var pitch = Kit.Caption("dressup.row.paid", 54).Sized(780, 84).At(Anchor.UpperLeft, 440, -170).Node.ShownIn(INITIAL_STATE);
        // The way in for a video sits on two lines beside its mark, as on the shop's other cards.
        var video = Kit.VideoLine("premiumshop.item.video").At(Anchor.UpperLeft, 440, -240).ShownIn(REWARDED_ACCESS);
        var bought = Kit.Tag("premiumshop.item.purchased", Tone.Go, 420, 96).At(Anchor.UpperLeft, 440, -160).ShownIn(PURCHASED_STATE);
        var done = Kit.Tag("premiumshop.item.completed", Tone.Go, 420, 96).At(Anchor.UpperLeft, 440, -160).ShownIn(COMPLETED_STATE);

        var bar = Kit.Bar(380, 76, Tone.Gold, Palette.Ink).At(Anchor.LowerLeft, 440, 60);
        var progress = bar.AddCaption();
        bar.Node.ShownIn(REWARDED_ACCESS, PURCHASED_STATE, COMPLETED_STATE);
        var progressAnimator = bar.Node.Add(new Animator()).On(REACT, Motion.Bump(bar.Node, 1.08f)).On(COMPLETE, Motion.Bump(bar.Node, 1.15f));
        var gift = Kit.Pressable("Reward", Kit.Icon(Icons.Gift, 110).Node.Playing(Motion.Wiggle)).At(Anchor.LowerLeft, 800, 44);

        // Low on the card, so that the struck price and the web's bonus stand wholly over it, clear of the lines above.
        var price = Kit.PriceButton(380, 140).At(Anchor.LowerRight, -30, 24);
        price.Node.ShownIn([.. forSale, REWARDED_ACCESS]);
        var priceView = price.WithPrice(new OverwritePurchasingPriceView(), tagsAbove: true);
        // The price in money is the button's whole caption: its coin would only show through the figures.
        price.Content.SetActive(false);

        var trophy = Kit.Icon((Sprite?)null, 150);
        var trophySeat = Kit.Group(trophy.Node).Sized(150).At(Anchor.UpperRight, -30, -30);
        trophySeat.SetActive(false);

        var card = Kit.Card(figure.Tone, width, Height, 56).Node
            .With(glow, dressed, badge.Node, title.Node, pitch, timer.Node, sale.Node, video, bought.Node, done.Node, bar.Node, trophySeat);
        var pressable = Kit.Pressable("DressUp card", card);
        var root = Kit.Group(pressable.Node, gift.Node, price.Node).Sized(width, Height).Named("Paid dress-up");
        var animator = root.Add(new Animator()).On(UNLOCK, Motion.Bump(card, 1.08f));
        var view = root.Add(new DressUpPremiumEventsShopItem
        {
            _animator = animator,
            _figure = wearing,
            _priceView = priceView,
            _stateViewContainer = root.WithStates(INITIAL_STATE, DISCOUNT_STATE, REWARDED_ACCESS, PURCHASED_STATE, COMPLETED_STATE),
            _title = title.Localized(),
            _timer = timer,
            _trophyImage = trophy,
            _badgeText = badge,
            _badgeParam = figure.Places.Count.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _progressSlider = bar,
            _progressAnimator = progressAnimator,
            _progressText = progress,
            _rewardTooltipAnchor = gift.Node,
            _tutorialHandAnchor = root.AddAnchor(),
            _tutorialAnchor = root.Add(new TutorialVeilDisplayElement()),
        });
        pressable.Clicked += view.OnClick;
        price.Clicked += view.OnPurchaseClick;
        gift.Clicked += view.ShowTooltip;
        var trophyButton = trophySeat.Add<Button>();
        trophySeat.Add<Graphic>();
        trophyButton.Clicked += view.OnTrophyPreviewClick;
        return root;
    }
}
