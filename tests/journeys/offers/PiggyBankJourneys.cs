/*
 * Plays a player's piggy bank from empty to broken in one long journey, then checks the bar's fill
 * by plain arithmetic. The journey's steps build on each other: a won level gives the first
 * balance, and the credits after it are sized to reach 900 and then to pass the 1 500 maximum. Two
 * local functions serve it, one to look up the bank's model and one to hold the gallery widget's
 * label against that model.
 */
using Game.Offers;
using Gemlace.Journeys.Economy;

namespace Gemlace.Journeys.Offers;

public sealed class PiggyBankJourneys
{
    [Fact]
    public void Wins_fill_the_bank_and_breaking_it_pays_no_more_than_its_maximum()
    {
        using var game = OfferSteps.Meet("PiggyBank", 24);
        game.UntilGalleryIsReady();
        game.Click("Offer widget");
        game.Opened<PiggyBankOfferWindow>();
        game.Picture("offers/piggy-empty");
        Assert.False(game.CanClick("Buy"));
        game.CloseOffer();

        game.ClickTile(24);
        game.WinByClicks();
        game.Until(() => Bank().GetAccumulated() > 0, "the level's share");
        var saved = Bank().GetAccumulated();
        game.Relaunch(TimeSpan.FromMinutes(1));
        game.SeesText($"{saved.ToNumberGroups()}/1 500");
        game.UntilGalleryIsReady();
        game.Picture("offers/piggy-widget");
        BalanceFitsItsBar();

        // Reaching the mark opens the bank by itself, and it can be broken from then on.
        game.Credit(new ConsumablePack(Bank().CurrencyReference, 900 - saved));
        game.Opened<PiggyBankOfferWindow>();
        Assert.True(game.CanClick("Buy"));
        game.CloseOffer();
        BalanceFitsItsBar();

        // One unasked window a visit: full, it opens again on the next one.
        game.Relaunch(TimeSpan.FromMinutes(1));
        game.UntilGalleryIsReady();
        // The balance goes from 900 to 1 600, 100 past the maximum: the purchase must pay 1 500
        // and leave nothing, which the unclamped read below proves.
        game.Credit(new ConsumablePack(Bank().CurrencyReference, 700));
        game.Opened<PiggyBankOfferWindow>();
        game.Picture("offers/piggy-full", 1);
        // Both are taken before the purchase: the coins to measure the payout, the model to read
        // its end state once the widget has gone.
        var (coins, bank) = (game.Coins(), Bank());
        game.Click("Buy");
        game.ConfirmPurchase();
        game.Collect();
        game.SeesNo<PiggyBankOfferWidget>();
        Assert.Equal((coins + 1500, 0, OfferStatus.Success), (game.Coins(), bank.GetAccumulated(withClamp: false), bank.Status));

        // Looked up anew at each call, since the game relaunches between uses.
        PiggyBankOfferModel Bank() => game.Offers().GetModel<PiggyBankOfferModel>()!;

        void BalanceFitsItsBar()
        {
            var widget = game.Sees<PiggyBankOfferWidget>();
            var (label, bar) = (widget._balanceLabel, widget._fill.Node);
            Assert.Equal($"{Bank().GetAccumulated().ToNumberGroups()}/1 500", label.PlainText);
            Assert.True(label.TextBounds.Width <= bar.Width - bar.Height * 0.5f, $"\"{label.PlainText}\" runs into the ends of its bar.");
        }
    }

    /// <summary>
    /// With a maximum of 300, 50 of 100 is half of the first half, 0.25; 200 is halfway from 100 to
    /// 300, 0.75; 400 stops at 1. With no minimum the whole bar is one scale: 75 of 300 is 0.25.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 0.25f)]
    [InlineData(200, 100, 0.75f)]
    [InlineData(400, 100, 1)]
    [InlineData(75, 0, 0.25f)]
    public void Half_of_the_bar_leads_to_the_minimum(int amount, int minimum, float progress) =>
        Assert.Equal(progress, OfferProductPiggyBankView.GetProgress(amount, minimum, 300));
}
