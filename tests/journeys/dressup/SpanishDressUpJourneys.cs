/*
 * Walks through the dress-up event's windows with Spanish texts, saves a picture and checks that
 * no text spills. Each journey launches its own game with the event configured, clicks from one
 * window to the next and lets the last one finish opening before it measures. The list of sizes
 * and the spill check come from SpanishSizes, and the way to the ball from PaidDressUpJourneys.
 */
using Game.DressUp;
using Gemlace.Journeys.UI;

namespace Gemlace.Journeys.DressUp;

public sealed class SpanishDressUpJourneys
{
    public static readonly TheoryData<string, int, int> Windows = SpanishSizes.Each("start", "main", "select");

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheDressUpWindowsFitTheirSpanishTexts(string window, int width, int height)
    {
        var player = Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype) with { Language = "es", ScreenSize = new(width, height) };
        using var game = Journey.Launch(player);
        game.UntilGalleryIsReady();
        var start = game.Sees<DressUpEventStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        Node root = start.Node;
        // The windows open from one another, so "select" passes through "main" and "start" skips
        // this block. Whichever opened last becomes root, the only tree measured.
        if (window != "start")
        {
            game.Click("dressup.start.play", start.Node);
            var main = game.Sees<DressUpEventMainWindow>();
            game.Until(() => main.IsReady, "the figure");
            root = main.Node;
            if (window == "select")
            {
                game.Click("dressup_play_4", main.Node);
                var select = game.Sees<DressUpEventSelectWindow>();
                game.Finish(select.Model.ShowCompletion);
                root = select.Node;
            }
        }

        game.Picture($"spanish/dressup-{window}-{width}x{height}");
        SpanishSizes.NoneSpilt(Journey.SpiltTexts(root));
    }

    // The ball's gowns have the longest names: each stays in its row, clear of the row's button.
    [Fact]
    public void TheBallsGownsKeepTheirSpanishNamesInTheirRows()
    {
        var player = Player.AtLevel(50).WithEvents(LoadableDressUpEventConfig.Supertype).WithOffers("PaidDressUpOffer") with { Language = "es" };
        using var game = Journey.Launch(player);
        var main = PaidDressUpJourneys.OpenTheBall(game);
        // The invariant culture keeps the number in the anchor's name the same on every machine.
        game.Click(string.Format(System.Globalization.CultureInfo.InvariantCulture, DressUpEventMap.PlayAnchorFormat, 2), main.Node);
        var select = game.Sees<DressUpEventSelectWindow>();
        game.Finish(select.Model.ShowCompletion);
        game.Picture("spanish/dressup-ball-gowns");

        // Shows that the gowns are listed under Spanish names; an empty or untranslated list could
        // pass the spill check alone.
        Assert.Contains(select.Entries, entry => entry._title!.Target.PlainText == "Vestido de estrellas");
        SpanishSizes.NoneSpilt(Journey.SpiltTexts(select.Node));
    }
}
