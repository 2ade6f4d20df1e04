/*
 * Launches the game in Spanish once for each offer, brings that offer's window up and fails with
 * the list of texts that overflow their boxes. The test sets up the player, and Open then does
 * whatever is needed to make the window appear.
 */
using Game.Offers;

namespace Gemlace.Journeys.Offers;

/// <summary>Spanish runs longer than English: every offer's window still holds its texts.</summary>
public sealed class SpanishOfferJourneys
{
    /// <summary>
    /// Start time for the rows flagged true; the others keep the player's own.
    /// </summary>
    private static readonly DateTime Saturday = new(2026, 6, 6, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData("WelcomeKit", 14, false)]
    [InlineData("AdGifts", 22, false)]
    [InlineData("PiggyBank", 24, false)]
    [InlineData("TreasureTrail", 30, false)]
    [InlineData("CoinRush", 33, true)]
    [InlineData("EnergySurge", 37, false)]
    [InlineData("CoinShower", 40, false)]
    [InlineData("AdMarathon", 42, false)]
    [InlineData("SafetyNet", 46, false)]
    [InlineData("JewelBox", 49, false)]
    [InlineData("TicketBooth", 53, false)]
    [InlineData("GoldProgressOffer", 57, false)]
    [InlineData("WeekendPicnic", 58, true)]
    public void An_offer_window_in_Spanish_keeps_its_texts_in_their_boxes(string offer, int level, bool onSaturday)
    {
        // The language and start are set on top of the energy change, so Energy Surge's player
        // keeps the low bar.
        using var game = OfferSteps.Meet(offer, level, player => (offer == "EnergySurge" ? player.ShortOfEnergy() : player) with
        {
            Language = "es",
            StartUtc = onSaturday ? Saturday : player.StartUtc,
        });
        var window = Open(game, offer);
        // Taken before the check, so a failing offer still leaves its picture.
        game.Picture($"spanish/offers/{offer}", settleSeconds: 1);

        var spilt = Journey.SpiltTexts(window);
        Assert.True(spilt.Count == 0, $"Texts that run out of their boxes: {string.Join(" | ", spilt)}");
    }

    /// <summary>
    /// An offer without a case needs no step here: its window is expected to come up by itself.
    /// Safety Net gets there by a relaunch with only 20 coins left.
    /// </summary>
    private static Node Open(Journey game, string offer)
    {
        switch (offer)
        {
            case "CoinRush":
                game.Click("main.hud.tab.shop");
                break;
            case "PiggyBank":
                game.UntilGalleryIsReady();
                game.Click("Offer widget");
                break;
            case "SafetyNet":
                game.SetBalance(CommonItems.Coin, 20);
                game.Relaunch();
                break;
            case "CoinShower":
                // Returns early because this window is awaited by its own type and in its active
                // phase, not through Opened.
                return game.Sees<CoinShowerWindow>(window => window._activePhase).Node;
        }

        return game.Opened<OfferWindow>().Node;
    }
}
