/*
 * Opens the shop on a balance of 12345, in English or Spanish, and searches the labels in view for
 * digits left ungrouped.
 */
using System.Text.RegularExpressions;
using Core.Items;
using Game.Bank;
using Game;
using Gemlace.Journeys.Economy;

namespace Gemlace.Journeys.Store;

/// <summary>Every amount on screen is written the one way: its digits in groups of three, in either language.</summary>
public sealed partial class AmountTextJourneys
{
    /// <summary>
    /// Four digits in a row betray a missing separator: 12345 matches, while "12 345" has no run
    /// longer than three.
    /// </summary>
    [GeneratedRegex(@"\d{4,}")]
    private static partial Regex UngroupedDigits { get; }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShopAndTheCountersGroupTheirDigits(bool inSpanish)
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        if (inSpanish)
            game.Get<ILocalizationManager>().SetNewLocale(Locale.ES);
        game.SetBalance(CommonItems.Coin, 12345);
        game.CounterShows(CommonItems.Coin, 12345);

        game.Click("More", game.Counter(CommonItems.Coin).Node);
        game.Finish(game.Sees<BankWindow>().Model.ShowCompletion);
        game.Wait(1);
        game.Picture($"store/amounts-{(inSpanish ? "es" : "en")}");

        var texts = Scene.FindAll<Label>().Where(label => label.Node.ActiveInHierarchy).Select(label => label.PlainText).ToList();
        // These two amounts have to be found first, as the search for ungrouped digits would also
        // pass on a shop that showed no amounts.
        Assert.Contains("12 345", texts);
        Assert.Contains("14 000", texts);
        Assert.DoesNotContain(texts, text => UngroupedDigits.IsMatch(text));
    }
}
