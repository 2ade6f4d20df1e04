using Core.Items;
using Game.Bank;
using Game.CoinsRush;
using Game.CoreKernel.Gemlace.UI;
using Game.Offers;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Offers;
using Gemlace.Journeys.Store;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.UI;

/// <summary>
/// Numbers on cream drawn small: white in an outline, the prize pool's "3 000", a won level's "+10" and the first
/// offer's "2 000" read as smudges, since the outline closes the white up. There they are brown, as words on cream are.
/// </summary>
public sealed class CreamAmountJourneys
{
    [Fact]
    public void TheShopsFirstOfferLettersItsAmountsOnCreamSoTheyRead()
    {
        using var game = StoreSteps.PastTheWelcomeKit();
        var bank = game.OpenShop();
        var tray = Scene.FindAll<BankItemView>().First(view => view.Node.ActiveInHierarchy && view._packs is not null)._packs!.Node;
        AssertReadable(game, "the first offer's tray", tray.GetAllInChildren<Label>());
    }

    // The Welcome Kit's tray has room for its three gifts at the size of the look's amounts: "2 000", "3" and "1h" stood
    // in small brown type under pictures that left half the tray empty.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheWelcomeKitsAmountsStandLargeInTheirTray(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(14).WithOffers("WelcomeKit") with { ScreenSize = new(width, height) });
        var window = game.Opened<OfferWindow>();
        game.Wait(1.5);
        var amounts = window.Node.GetAllInChildren<PackView>().Where(pack => pack.Node.ActiveInHierarchy).Select(pack => pack._label!)
            .Where(label => label.Node.ActiveInHierarchy && label.PlainText.Length > 0).ToList();
        Assert.Equal(3, amounts.Count);
        game.Picture($"offers/welcome-kit-{width}x{height}");
        foreach (var label in amounts)
        {
            var drawn = CreamLettering.DrawnSize(label);
            Assert.True(drawn >= CreamLettering.WhiteFrom, $"\"{label.PlainText}\" is drawn at {drawn:0} units, in the small brown of a crowded row.");
            Assert.Same(Ink.WhiteOnCream, label.Style);
        }

        AssertReadable(game, "the Welcome Kit", amounts);
    }

    // The shop's offer cards letter their amounts as the offers' own windows do: the Starter Gift's "1 500", "2" and "2"
    // stood in the small brown of a crowded row where the Welcome Kit's stood large and white in its window, and the
    // Jeweller's Pouch's "6 000", "4", "4" and "2h" stood smaller still, four to the tray's row.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheShopsOfferCardsLetterTheirAmountsLarge(int width, int height)
    {
        using var game = StoreSteps.PastTheWelcomeKit(width, height);
        var bank = game.OpenShop();
        game.Wait(1);
        game.Picture($"store/offer-cards-amounts-{width}x{height}");
        var cards = Scene.FindAll<BankItemView>().Where(view => view.Node.ActiveInHierarchy && view.Node.Height == BankItemView.BannerSize.Y).ToList();
        Assert.Contains(cards, card => card.Model.ID == "bundle_starter");
        var trays = new List<int>();
        foreach (var card in cards)
        {
            var amounts = card._packs!.Node.GetAllInChildren<PackView>().Where(pack => pack.Node.ActiveInHierarchy)
                .Select(pack => pack._label!).Where(label => label.Node.ActiveInHierarchy && label.PlainText.Length > 0).ToList();
            if (amounts.Count is < 2 or > BankItemView.FourPacks)
                continue;
            trays.Add(amounts.Count);
            foreach (var label in amounts)
            {
                var drawn = CreamLettering.DrawnSize(label);
                Assert.True(drawn >= CreamLettering.WhiteFrom, $"On {card.Model.ID}, \"{label.PlainText}\" is drawn at {drawn:0} units.");
                Assert.Same(Ink.WhiteOnCream, label.Style);
            }
        }

        Assert.Contains(BankItemView.FourPacks, trays);
    }

    [Fact]
    public void TheRacesPrizePoolReads()
    {
        using var game = Journey.Launch(Player.AtLevel(33).WithEvents("TournamentCoinsRush"));
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.Sees<CoinsRushStartWindow>();
        game.Click("coinsrush.start.play");
        game.Sees<EventsHubWindow>();
        game.Sees<CoinsRushInfoWindow>();
        game.Click("button.ok");
        game.Sees<CoinsRushMainWindow>();
        game.Wait(2);
        AssertReadable(game, "the prize pool", [game.Sees<CoinsRushRewardView>()._label!]);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void AWinOfManyRewardsLettersTheirAmountsSoTheyRead(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(45).WithEvents() with { ScreenSize = new(width, height) });
        var (screen, paid) = Results.WinJourneys.WinWithEveryEventRunning(game);
        Results.WinJourneys.ShowSevenRewards(game, screen, paid);
        game.Wait(1.5);
        AssertReadable(game, "the win's rewards",
            [.. screen.Node.GetAllInChildren<WinScreenRewardItemView>().Where(view => view.Node.ActiveInHierarchy).Select(view => view._label!)]);
    }

    // White in its outline, a number must be drawn at least as large as the kit's own lettering asks of it.
    private static void AssertReadable(Journey game, string what, IReadOnlyList<Label> labels)
    {
        game.Step(2);
        var shown = labels.Where(label => label.Node.ActiveInHierarchy && label.PlainText.Any(char.IsDigit)).ToList();
        Assert.NotEmpty(shown);
        foreach (var label in shown)
        {
            var drawn = CreamLettering.DrawnSize(label);
            Assert.True(label.Style.Fill != Color.White || drawn >= CreamLettering.WhiteFrom,
                $"In {what}, \"{label.PlainText}\" is white in an outline at {drawn:0} units.");
        }
    }
}
