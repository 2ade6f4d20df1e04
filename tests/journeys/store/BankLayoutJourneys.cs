using Game.Bank;
using Game.Purchasing;

namespace Gemlace.Journeys.Store;

public sealed class BankLayoutJourneys
{
    // Once the web's prices show, the coin and energy tiles and the advert row raised their struck price and bonus a
    // third over their buttons, where the tags hid the price's top.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void EveryItemsPriceTagsSitOnItsCardClearOfItsButton(int width, int height)
    {
        using var game = Journey.Launch(StoreSteps.WebShopper with { ScreenSize = new(width, height) });
        // As after a first payment on the web, which switches every price to the web's.
        game.Get<IProfileManager>().Get<PaymentLinksProfile>().PaymentType = PaymentType.PaymentLink;
        game.Get<PaymentLinksManager>().SetPaymentType(PaymentType.PaymentLink);
        game.OpenShop();
        game.Until(() => Tags(game).Any(), "the web's price tags");
        game.Picture($"store/tags-{width}x{height}");

        foreach (var view in Scene.FindAll<BankItemView>().Where(view => view.Node.ActiveInHierarchy && view._priceView is { } price && price.Node.ActiveInHierarchy))
        {
            var card = view.Node.WorldRect;
            var button = view._button!.Node.WorldRect;
            var tags = Shown(view._priceView!).ToList();
            // What else the card says: its amounts and its badge.
            var words = new[] { view._packs?.Node, view._tileTitle }.Concat(view._sale?.Node.Children ?? [])
                .Where(node => node is { ActiveInHierarchy: true }).Select(node => (node!.Name, Rect: node.WorldRect)).ToList();
            foreach (var tag in tags)
            {
                Assert.False(tag.Overlaps(button), $"{view.Model.ID}: a price tag {tag} lies on its button {button}");
                Assert.DoesNotContain(words, word => word.Rect.Overlaps(tag));
                Assert.True(tag.X >= card.X && tag.XMax <= card.XMax && tag.Y >= card.Y && tag.YMax <= card.YMax, $"{view.Model.ID}: a price tag {tag} runs out of its card {card}");
            }
        }
    }

    // Opened at a shelf, the shop brings the shelf's first card to the middle; the shelf's heading and first row stay
    // clear of the awning, in one column and in two.
    [Theory]
    [InlineData(540, 960, nameof(BankItemType.Pack))]
    [InlineData(900, 700, nameof(BankItemType.Pack))]
    [InlineData(540, 960, nameof(BankItemType.TicketAdsPack))]
    [InlineData(900, 700, nameof(BankItemType.TicketAdsPack))]
    public void TheShopOpenedAtAShelfShowsItsTopBelowTheAwning(int width, int height, string type)
    {
        var shelf = Enum.Parse<BankItemType>(type);
        using var game = StoreSteps.PastTheWelcomeKit(width, height);
        game.Get<EventDispatcher>().Dispatch(new BankEvent(BankEvent.SHOW, "journey", BankReason.User, scrollTarget: new BankScrollTarget(shelf)));
        var bank = game.Sees<BankWindow>();
        game.Finish(bank.Model.ShowCompletion);
        game.Picture($"store/opened-at-{shelf}-{width}x{height}");

        var viewport = bank._scrollRect.Viewport.WorldRect;
        var shown = Array.Find(bank._containers, each => each.Type == shelf)!.Node.WorldRect;
        Assert.True(shown.YMax <= viewport.YMax + 1, $"the shelf {shown} starts above the list's top {viewport}");
        Assert.True(shown.YMax > viewport.Y, $"the shelf {shown} is out of sight below {viewport}");
    }

    private static IEnumerable<Rect> Shown(PurchasingPriceView view) =>
        view.Node.SelfAndDescendants().Where(node => node.ActiveInHierarchy && node.Name is "Full price" or "Tag").Select(node => node.WorldRect);

    private static IEnumerable<Rect> Tags(Journey game) =>
        Scene.FindAll<BankItemView>().Where(view => view.Node.ActiveInHierarchy && view._priceView != null).SelectMany(view => Shown(view._priceView!));
}
