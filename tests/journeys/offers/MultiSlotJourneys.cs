/*
 * Walks the treasure trail, a row of free and paid steps taken strictly in order, with a token bar
 * and a bonus at the end. The tests cover the whole walk, what is paid when time runs out, and how
 * the row and its price tags behave when web checkout is on. Each one meets the offer and reads
 * its model from Running, then checks the model and the views side by side. Take is the usual way
 * through a step, while Slot and ButtonOf find a step's view by the product id "trail" plus its
 * index, so the index in Models and Products has to match that id.
 */
using Core.UI;
using Game;
using Game.Offers;
using Gemlace.Journeys.Store;

namespace Gemlace.Journeys.Offers;

public sealed class MultiSlotJourneys
{
    private const string Trail = "TreasureTrail";

    [Fact]
    public void Slots_are_taken_in_order_and_the_bonus_follows_the_last()
    {
        using var game = OfferSteps.Meet(Trail, 30);
        var window = game.Opened<MultiSlotOfferWindow>();
        var (offer, coins) = ((MultiSlotOfferModel)game.Running(Trail)!, game.Coins());
        // The third step is clicked out of turn: it must answer with the locked notice and leave
        // the purchase count at zero.
        game.Click("Take", Slot(game, 2));
        game.SeesText("offer.trail.locked");
        game.Picture("offers/trail-locked");
        Assert.Equal(0, offer.PurchaseCount);
        // Only the step whose turn it is looks open.
        Assert.Equal([false, true, true], Enumerable.Range(0, 3).Select(slot => ButtonOf(game, slot).Tone == Tone.Muted));
        game.Wait(4);

        for (var slot = 0; slot < offer.Products.Count; slot++)
        {
            Take(game, offer, slot);
            if (slot == 0)
            {
                // The picture settles for just 0.55 seconds so that the token is still in the air
                // when TokenFlies looks. The rest stop below waits equally long, so its missing
                // token is judged at the same moment of the flight.
                game.Picture("offers/trail-token", settleSeconds: 0.55);
                Assert.True(TokenFlies(window));
                // The first step's five tokens show on the bar beside the token, not under it.
                game.Picture("offers/trail-0", 4);
                var token = game.Sees<Core.UI.Targets.Anchor>(anchor => anchor._id == MultiSlotOfferWindow.RECEIVER).Node;
                var (fill, beside) = (window._progressBar._fill.WorldRect, token.WorldRect);
                // The fill has to reach past the token by more than a fifth of the token's width.
                // A token 50 wide that ends at 100 needs a fill that ends beyond 110.
                Assert.True(fill.Max.X - beside.Max.X > beside.Width / 5, $"the fill ends at {fill.Max.X}, the token at {beside.Max.X}");
            }

            // With step 4 taken, the rest stop trail5 is in view and still holds its pack. The
            // next round takes it, so its pack is checked now.
            if (slot == 4)
                AssertLonePack(game);
            if (slot == 5)
            {
                // The rest stop pays no token: none flies, and the bar stays put.
                game.Wait(0.55);
                Assert.False(TokenFlies(window));
                game.Wait(4);
                // The same 80 of 90 as after step 4, which is what shows that the bar did not
                // move.
                Assert.Equal(80 / 90f, window._progressBar.Value, 0.001f);
            }

            if (slot is not (1 or 4))
                continue;

            game.Picture($"offers/trail-{slot}", 4);
            // The bar's value is the share of 90 tokens gathered: 25 after the second step, about
            // 0.278, and 80 after the fifth, about 0.889.
            Assert.Equal(slot == 1 ? 25 / 90f : 80 / 90f, window._progressBar.Value, 0.001f);
        }

        game.Wait(4);
        game.Collect();
        game.SeesNo<MultiSlotOfferWindow>();
        // The 3850 coins are the gain of the whole walk, counted from the balance before the first
        // step and read after the last reward is collected.
        Assert.Equal((coins + 3850, OfferStatus.Success), (game.Coins(), offer.Status));
    }

    [Fact]
    public void Unlocked_packs_are_paid_when_time_runs_out()
    {
        using var game = OfferSteps.Meet(Trail, 30);
        game.Opened<MultiSlotOfferWindow>();
        var offer = (MultiSlotOfferModel)game.Running(Trail)!;
        Take(game, offer, 0);
        game.Wait(4);
        game.CloseOffer();

        game.OpenShop();
        game.Click("Next gift");
        game.Picture("offers/trail-bank");
        game.CloseBubble();
        // The second step is bought from the shop and not from the offer's window, and must move
        // the trail on all the same.
        game.Buy("offer_trail1");
        game.ConfirmPurchase();
        game.Collect();
        game.Click("main.hud.tab.home");
        game.Picture("offers/trail-widget", 2);
        // The two counted here are trail2 and trail3, unlocked by the purchase but not taken.
        Assert.Equal("2", game.Sees<MultiSlotOfferWidget>()._notification.Target.Text);
        // Read after the first two steps are paid, so the gain checked below belongs only to the
        // two left untaken.
        var (coins, wands) = (game.Coins(), game.Balance(CommonItems.Wand));

        game.Skip(TimeSpan.FromHours(4));
        game.Until(() => offer.IsDispose, "the offer to end");
        game.Collect();

        Assert.Equal((coins + 200, wands + 1), (game.Coins(), game.Balance(CommonItems.Wand)));
        // The steps paid out at the end are entered in the record like those the player took, in
        // order, and trail4 is not among them.
        Assert.Equal(["trail0", "trail1", "trail2", "trail3"], offer.Record.Purchases);
        // No reward may stay behind in the profile, where it would still be waiting after it was
        // paid.
        Assert.Empty(game.Get<IProfileManager>().Get<RewardProfile>().Records);
    }

    [Fact]
    public void A_free_step_left_untaken_comes_at_the_end_as_a_gift_and_not_as_a_purchase()
    {
        using var game = OfferSteps.Meet(Trail, 30);
        game.Opened<MultiSlotOfferWindow>();
        var offer = (MultiSlotOfferModel)game.Running(Trail)!;
        game.CloseOffer();
        var coins = game.Coins();

        game.Skip(TimeSpan.FromHours(4));
        game.Until(() => offer.IsDispose, "the offer to end");
        var screen = game.Sees<RewardScreen>();
        game.Wait(1);
        // Both headers are checked on the reward screen's own node, so the same words elsewhere in
        // the scene have no say.
        Assert.True(game.ShowsText(RewardScreenModel.DefaultHeader, screen.Node), "The free step does not come as a gift.");
        Assert.False(game.ShowsText("rewardScreen.purchase.header", screen.Node), "Nothing was bought, yet the screen thanks for a purchase.");
        game.Picture("offers/trail-free-step-at-the-end");
        game.Collect();

        Assert.Equal(coins + 50, game.Coins());
        // Without a purchase the offer ends as Timeout although its free step was paid; Success is
        // the status of the finished trail above.
        Assert.Equal(OfferStatus.Timeout, offer.Status);
    }

    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void A_paid_step_that_the_row_brings_under_the_pointer_sells_once_the_row_has_moved(int width, int height)
    {
        // The shipped website sells packs from $1.50, so the first paid step is paid in the game alone.
        using var game = OfferSteps.Meet(Trail, 30, player => player.WithWebCheckout(1.5f) with { ScreenSize = new(width, height) });
        var window = game.Opened<MultiSlotOfferWindow>();
        var offer = (MultiSlotOfferModel)game.Running(Trail)!;
        game.Wait(2);
        game.Picture($"offers/trail-prices-{width}x{height}", 0);
        // The point is kept from before the row moves and clicked twice: first it takes the free
        // step, then it meets the paid one that has slid under it.
        var free = Journey.PointOf(ButtonOf(game, 0).Node);
        game.ClickAt(free);
        game.Until(() => offer.Models[0].IsCollected, "the free step to be taken");
        // The window takes no clicks while the row moves. Clicking as soon as IsCollected turns
        // true could fall into that time and be lost.
        game.Until(() => window.CanvasGroup.Interactable, "the row to move up");

        // The row has brought the paid step to where the free one was; once it has moved, the window takes clicks
        // again, and the store asks before anything is paid.
        Assert.True(Journey.RectOf(ButtonOf(game, 1).Node).Contains(free), "the paid step does not stand where the free one stood");
        game.ClickAt(free);
        game.Picture($"offers/trail-paid-step-after-the-move-{width}x{height}", 0);
        game.SeesStoreSheet();
        game.CancelPurchase();
        // Cancelling at the store must leave the step unsold, so the click alone never collects
        // it.
        Assert.False(offer.Models[1].IsCollected);
    }

    // As after a first payment on the web: the $0.99 step is paid in the game only, the later ones on the website.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void A_steps_price_tags_leave_its_padlock_and_its_price_in_sight(int width, int height)
    {
        using var game = OfferSteps.Meet(Trail, 30, player => player.WithWebCheckout(1.5f) with { ScreenSize = new(width, height) });
        game.Opened<MultiSlotOfferWindow>();
        // The payment type is chosen only once web checkout is open, and it is set in the profile
        // as well as in the manager.
        game.Until(() => game.Get<Game.Purchasing.AghanimStoreController>().IsAvailable, "web checkout to open");
        game.Get<IProfileManager>().Get<Game.Purchasing.PaymentLinksProfile>().PaymentType = Game.Purchasing.PaymentType.PaymentLink;
        game.Get<Game.Purchasing.PaymentLinksManager>().SetPaymentType(Game.Purchasing.PaymentType.PaymentLink);
        var offer = (MultiSlotOfferModel)game.Running(Trail)!;
        Take(game, offer, 0);
        game.Wait(3);
        game.Picture($"offers/trail-tags-{width}x{height}", 0);

        var slots = Scene.FindAll<MultiSlotOfferItemIAPView>().Where(view => view.Node.ActiveInHierarchy).ToList();
        // Exactly two paid steps must be on show, so the loop cannot pass by finding none.
        Assert.Equal(2, slots.Count);
        foreach (var slot in slots)
        {
            var card = slot.Node.WorldRect;
            var price = slot._button.Node.WorldRect;
            // Null when the step is already open. The padlock check below is then skipped, while
            // the checks against the price and the card still apply.
            var padlock = slot.Node.SelfAndDescendants().FirstOrDefault(node => node.Name == "Padlock" && node.ActiveInHierarchy)?.WorldRect;
            var tags = slot._priceView.Node.SelfAndDescendants()
                .Where(node => node.ActiveInHierarchy && node.Name is "Full price" or "Tag" or "Store only").Select(node => node.WorldRect).ToList();
            Assert.NotEmpty(tags);
            foreach (var tag in tags)
            {
                Assert.False(tag.Overlaps(price), $"a tag {tag} lies over the price's button {price} of {slot.Model.Product.ID}");
                Assert.False(padlock is { } shut && tag.Overlaps(shut), $"a tag {tag} lies over the padlock {padlock} of {slot.Model.Product.ID}");
                // Tags are held to the card from top to bottom: on a card from 100 to 300, a tag
                // from 290 to 310 fails.
                Assert.True(tag.Y >= card.Y && tag.YMax <= card.YMax, $"a tag {tag} runs out of its step {card}");
            }
        }
    }

    /// <summary>
    /// Only active children count as flying, so a token left inactive in the container is not
    /// mistaken for one.
    /// </summary>
    private static bool TokenFlies(MultiSlotOfferWindow window) => window._flyContainer.Children.Any(token => token.ActiveSelf);

    /// <summary>The rest stop pays half an hour of free play alone, on the larger pack of a lone reward.</summary>
    private static void AssertLonePack(Journey game)
    {
        // Single fails on a second active pack as well as on none, which is what makes the reward
        // a lone one.
        var pack = Assert.Single(game.Sees<MultiSlotOfferItemView>(view => view.Model.Product.ID == "trail5")._packs.ActiveInstances<PackView>());
        var unlimited = Assert.IsType<UnlimitedPack>(pack.Model);
        Assert.Equal((CommonItems.Energy, 1800L), (unlimited.Reference, unlimited.Period));
        Assert.Equal(190, pack.Node.Size.X);
    }

    private static KitButton ButtonOf(Journey game, int index) => Slot(game, index).GetInChildren<KitButton>()!;

    private static Node Slot(Journey game, int index) => game.Sees<MultiSlotOfferItemView>(view => view.Model.Product.ID == $"trail{index}").Node;

    /// <summary>
    /// Takes one step and returns when the model has it as collected. The steps before it must
    /// already be taken, or the wait for its turn does not end in success. Only an OfferProductIAP
    /// passes through the store, so a free step skips the confirmation.
    /// </summary>
    private static void Take(Journey game, MultiSlotOfferModel offer, int index)
    {
        game.Until(() => offer.Models[index].IsSelected, "the slot's turn");
        game.Wait(2);
        game.Click("Take", Slot(game, index));
        if (offer.Products[index] is OfferProductIAP)
            game.ConfirmPurchase();
        game.Until(() => offer.Models[index].IsCollected, "the slot to be taken");
    }
}
