/*
 * Checks that a button for the token offer works only while that offer runs. The journey empties
 * the token balance, pulls the plunger to bring up the offer's window, then leaves it once by Back
 * and once by a purchase, trying a button after each. Button builds one for the controller's
 * offer, and FulfillProbe notes what it answers at the moment FULFILL is raised.
 */
using Game.MiniGames.Plinko;
using Game.Offers;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Offers;

namespace Gemlace.Journeys.Plinko;

public sealed class PlinkoOfferButtonJourneys
{
    [Fact]
    public void AButtonForTheTokenOfferIsThereOnlyWhileItsWindowCanOpen()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("Plinko"));
        game.AwaitCampaign<LoadablePlinkoModel>();
        var main = game.OpenLuckyDrop();
        var plinko = main.Model.PlinkoModel;
        // With no tokens left, the pull below brings up the offer instead of a round.
        game.SetBalance(plinko.ScoreItem, 0);

        var head = Journey.PointOf(main.Plunger.Head);
        game.Drag(head, head - new System.Numerics.Vector2(0, 120));
        var window = game.Sees<ContextOfferWindow>();
        var controller = game.Get<OfferManager>().Controllers.OfType<ContextOfferController>()
            .Single(candidate => candidate.Settings.Context == PlinkoOfferContext.PlinkoNotEnoughResource);
        var button = Button(game, controller);
        Assert.True(button.GetConditionState(out _));
        Assert.True(button.Node.ActiveSelf);
        // Injected before Back, since the probe has to be listening when the offer ends.
        var probe = new Node("Probe").Add(new FulfillProbe { Button = button });
        game.Get<Container>().InjectTree(probe.Node);

        game.Back();
        // Also met when the controller has no model at all, not just a fulfilled one.
        game.Until(() => controller.Model is not { IsFulfill: false }, "the offer to end");

        // Once its window has closed the offer has ended: a button for it neither passes its check nor opens anything.
        Assert.False(button.GetConditionState(out _));
        // Not even in the moment the offer ends, while its controller still holds it.
        Assert.Equal([false], probe.Answers);
        // Show is called although the check fails, so the refusal must come from Show itself.
        button.Show();
        game.Wait(1);
        Assert.False(game.Shows<ContextOfferWindow>());
        Assert.False(Button(game, controller).Node.ActiveSelf);

        // A bought pack leaves the offer running: then the button passes its check and does open it again.
        game.UntilInputIsOn();
        game.Drag(head, head - new System.Numerics.Vector2(0, 120));
        game.Sees<ContextOfferWindow>();
        game.Click(game.Product<OfferProductPack>("tokens_coins").GetInChildren<Button>()!.Node);
        game.Click("Collect");
        // The balance was set to 0, so 5 is what the pack alone brought.
        game.Until(() => plinko.ItemScore == 5, "the tokens to be credited");
        game.SeesNo<ContextOfferWindow>();
        button = Button(game, controller);
        Assert.True(button.Node.ActiveSelf);
        button.Show();
        game.Sees<ContextOfferWindow>();
    }

    private sealed class FulfillProbe : Component
    {
        public required OfferButton Button { get; init; }

        public List<bool> Answers { get; } = [];

        /// <summary>
        /// Adds one answer per event, so a lone false also proves that FULFILL came exactly once.
        /// </summary>
        [EventHandler(OfferEvent.FULFILL)]
        private void OnFulfill() => Answers.Add(Button.GetConditionState(out _));
    }

    private static OfferButton Button(Journey game, OfferController controller)
    {
        var node = new Node("Offer button");
        var button = node.Add(new OfferButton { _offer = controller.Config, _checkForTutorial = false, _source = "test" });
        game.Get<Container>().InjectTree(node);
        return button;
    }
}
