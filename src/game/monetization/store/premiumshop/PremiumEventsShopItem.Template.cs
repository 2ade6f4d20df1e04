using Game.Purchasing;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.PremiumEventsShop;

internal sealed partial class PremiumEventsShopItem
{
    public const string RoyalTreasuresAddress = "premiumshop/RoyalTreasuresItem";

    private const float Height = 640;
    private const float TrophyCorner = 200;
    private const float OwnedMarkY = -270;

    /// <summary>The type of the way in for a video in the hub's row.</summary>
    public const float HubVideoType = 52;

    // A royal blue card, so that its gold price button stands out from it as every paid button does from its card.
    [Template(RoyalTreasuresAddress)]
    private static Node BuildRoyalTreasures() => Build("eventlocations/art/royal-treasures-badge", "premiumshop.item.royal_treasures", Tone.Neutral, levels: 6);

    /// <summary>The location's picture beside its title, its price or what it has become, its countdown and progress.</summary>
    /// <param name="about">What the place holds, in a line, while it is for sale.</param>
    /// <summary>
    /// The way in for a video in the hub's row, where it has the room between the countdown and the progress, left of
    /// the struck price over the price: its two lines keep nearly the countdown's type there with the film mark drawn
    /// smaller and the lines set close. Squeezed into the card's own layout they shrank to the smallest type.
    /// </summary>
    private static void AsHubRowVideo(Node video, float left)
    {
        // It ends above the price's top, which its first line reaches over.
        const float width = 610, height = 122, mark = 72, gap = 12;
        video.Sized(width, height).At(Anchor.UpperLeft, left, -200);
        video.Children[0].Sized(mark, mark).At(Anchor.MiddleLeft, 0, 0);
        var label = video.GetInChildren<Label>()!;
        label.Node.Sized(width - mark - gap, height).At(Anchor.MiddleLeft, mark + gap, 0);
        (label.FontSize, label.LineSpacing) = (HubVideoType, 1f);
    }

    private static Node Build(string picture, string about, Tone tone, int levels)
    {
        const float width = EventsHubWindow.RowWidth;
        string[] forSale = [INITIAL, DISCOUNT], running = [DISCOUNT, REWARDED_ACCESS], owned = [PURCHASED, RESTARTED, COMPLETED];

        var art = Kit.Picture(picture, 400, 400).At(Anchor.MiddleLeft, 30, 0);
        var badge = Kit.Tag("premiumshop.item.badge", Tone.Plum, 300, 80).At(Anchor.UpperLeft, 80, -24);
        // The title stops short of the trophy's corner, which shows while the trophy is still to be won.
        var title = Kit.Title(default, 88).Sized(width - 470 - TrophyCorner, 116).At(Anchor.UpperLeft, 470, -26);

        var timer = Kit.Timer(420).At(Anchor.UpperLeft, 470, -160);
        timer.Node.ShownIn(running);
        var sale = Kit.Tag("premiumshop.item.sale", Tone.Stop, 300, 80).At(Anchor.UpperLeft, 920, -162).ShownIn(running);
        // The way in for a video gets the room between the countdown and the progress, on two lines beside its mark.
        var video = Kit.VideoLine("premiumshop.item.video").At(Anchor.UpperLeft, 470, -252).ShownIn(REWARDED_ACCESS);
        // On sale the line stands where a countdown would; with a discount, under it.
        var aboutFirst = Kit.Message(about, 56).Aligned(Anchor.MiddleLeft).Sized(780, 156).At(Anchor.UpperLeft, 470, -156).Node.ShownIn(INITIAL);
        var aboutNext = Kit.Message(about, 56).Aligned(Anchor.MiddleLeft).Sized(780, 156).At(Anchor.UpperLeft, 470, -252).Node.ShownIn(DISCOUNT);
        // Once bought the card has no countdown or price, so its mark sits midway between the title and the progress.
        var bought = Kit.Tag("premiumshop.item.purchased", Tone.Go, 420, 96).At(Anchor.UpperLeft, 470, OwnedMarkY).ShownIn(PURCHASED);
        var done = Kit.Tag("premiumshop.item.completed", Tone.Go, 420, 96).At(Anchor.UpperLeft, 470, OwnedMarkY).ShownIn(COMPLETED);
        var again = Kit.Tag("premiumshop.item.restarted", Tone.Neutral, 420, 96).At(Anchor.UpperLeft, 470, OwnedMarkY).ShownIn(RESTARTED);

        var bar = Kit.Bar(380, 76, Tone.Gold, Palette.Ink).At(Anchor.LowerLeft, 470, 60);
        var progress = bar.AddCaption();
        bar.Node.ShownIn([REWARDED_ACCESS, .. owned]);

        // Low on the card, so that the struck price and the web's bonus stand wholly over it, clear of the lines above.
        var price = Kit.PriceButton(400, 140).At(Anchor.LowerRight, -40, 24);
        price.Node.ShownIn([.. forSale, REWARDED_ACCESS]);
        var priceView = price.WithPrice(new OverwritePurchasingPriceView(), tagsAbove: true);
        // The price in money is the button's whole caption: its coin would only show through the figures.
        price.Content.SetActive(false);

        var trophy = Kit.Icon((Sprite?)null, 150);
        var trophySeat = Kit.Group(trophy.Node).Sized(150).At(Anchor.UpperRight, -30, -30).Named("Trophy");
        trophySeat.SetActive(false);

        var card = Kit.Card(tone, width, Height, 56).Node
            .With(art.Node, badge.Node, title.Node, timer.Node, sale.Node, video, aboutFirst, aboutNext, bought.Node, done.Node, again.Node, bar.Node, trophySeat);
        var pressable = Kit.Pressable("Location row", card);
        var root = Kit.Group(pressable.Node, price.Node).Sized(width, Height).Named("Paid location");

        // Among the hub's rows the card takes their height, so that it lines up with the row beside it: the picture is a
        // little smaller, the lines close up under the countdown, and the line about the place keeps left of the price
        // and the struck price over it.
        void AsHubRow()
        {
            const float left = 420, line = 570;
            foreach (var node in new[] { root, pressable.Node, card })
                node.Height = EventsHubWindow.RowHeight;
            art.Node.Sized(360, 360);
            title.Node.Sized(width - left - TrophyCorner, 110).At(Anchor.UpperLeft, left, -8);
            timer.Node.At(Anchor.UpperLeft, left, -116);
            sale.Node.At(Anchor.UpperLeft, 870, -118);
            aboutFirst.Sized(860, 150).At(Anchor.UpperLeft, left, -140);
            aboutNext.Sized(line, 96).At(Anchor.UpperLeft, left, -220);
            AsHubRowVideo(video, left);
            bar.Node.At(Anchor.LowerLeft, left, 24);
            // In from the edge by as much as the struck price and the bonus coins' tag over it reach past its side.
            price.Node.Sized(340, 120).At(Anchor.LowerRight, -50, 14);
        }
        var animator = root.Add(new Animator()).On(UNLOCK, Motion.Bump(card, 1.08f));
        // A tutorial's hand points at the picture, which it may cover, rather than at the lines beside it.
        var handSpot = Kit.Group().Named("Hand spot").Sized(1).At(Anchor.MiddleCenter);
        art.Node.With(handSpot);
        var view = root.Add(new PremiumEventsShopItem
        {
            _tutorialHandAnchor = handSpot.AddAnchor(),
            _tutorialAnchor = root.Add(new TutorialVeilDisplayElement()),
            _animator = animator,
            _priceView = priceView,
            _stateViewContainer = root.WithStates(INITIAL, DISCOUNT, REWARDED_ACCESS, PURCHASED, RESTARTED, COMPLETED),
            _title = title.Localized(),
            _badgeText = badge,
            _badgeParam = levels.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _timer = timer,
            _trophyImage = trophy,
            _progressSlider = bar,
            _progressText = progress,
            _asHubRow = AsHubRow,
        });
        pressable.Clicked += view.OnClick;
        price.Clicked += view.OnPurchaseClick;
        var trophyButton = trophySeat.Add<Button>();
        trophySeat.Add<Graphic>();
        trophyButton.Clicked += view.OnTrophyPreviewClick;
        return root;
    }
}
