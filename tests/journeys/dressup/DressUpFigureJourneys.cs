/*
 * Launches a game for one dress-up event at a time, wins pieces by calling the event's controller
 * instead of playing levels, and checks which pieces the scene nodes show. The first test opens
 * the figure's own window and counts worn and waiting pieces on its map; the second checks the
 * smaller figures of the start window, the shop card and the hub row through AssertWears. The
 * controller comes from DressUpEventManager by way of IsOf, or from the start window's model, so
 * loading has to finish before either is asked for.
 */
using Game.DressUp;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.DressUp;

// Every piece of the three dress-ups, won or still to win, is drawn as the piece it is: pictures of each figure with
// some pieces worn and the next ones waiting in their pale form.
public sealed class DressUpFigureJourneys
{
    public static TheoryData<string, bool> Figures => new()
    {
        { "summer", false }, { "summer", true }, { "winter", false }, { "winter", true }, { "royal", false }, { "royal", true },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void AFigureWearsItsWonPiecesAndShowsTheNextAsThemselves(string figure, bool firsts)
    {
        using var game = Journey.Launch(figure switch
        {
            "summer" => Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype),
            "winter" => Player.AtLevel(42).WithEvents(ExtendedDressUpEventConfig.Supertype),
            _ => PaidDressUpJourneys.AtTheBall(),
        });
        game.UntilNotLoading();
        var manager = game.Get<DressUpEventManager>();
        // The controllers may not be there as soon as loading ends, and First on the next line
        // throws when nothing matches, so the wait has to come before it.
        game.Until(() => manager.Controllers.Any(controller => controller.Status == EventStatus.InProgress && IsOf(controller, figure)), $"the {figure} event");
        var controller = manager.Controllers.First(controller => IsOf(controller, figure));

        // Either the first pieces of all but the last two types, or the second pieces of all but the first two.
        var types = controller.Config.Entries.ItemTypes.OrderBy(type => type.Key).ToList();
        // Both cases leave two types without a win. Of summer's five, in key order, true wins the
        // first three and false the last three; the middle one is won in both, once with its first
        // piece and once with its last.
        foreach (var (itemType, data) in firsts ? types.SkipLast(2) : types.Skip(2))
        {
            // The conditional has the type Index, so 0 converts to the first entry and ^1 counts
            // from the end, whatever the number of levels.
            var index = data.Levels[firsts ? 0 : ^1];
            // The win and both visual syncs take the same index, and they run before the figure's
            // window is opened, so the window has these pieces to draw from its first frame.
            controller.LevelWin(index, 1);
            controller.SyncVisualUsedItem(itemType, index);
            controller.SyncVisualUnlockedItem(index, true);
        }

        DressUpEventMainWindow main;
        if (figure == "royal")
            main = PaidDressUpJourneys.OpenTheBall(game);
        else
        {
            var start = game.Sees<DressUpEventStartWindow>();
            // The window's showing has to complete before the click on its play button.
            game.Finish(start.Model.ShowCompletion);
            game.Click("dressup.start.play", start.Node);
            main = game.Sees<DressUpEventMainWindow>();
            game.Until(() => main.IsReady, "the figure to settle");
        }

        game.Wait(1);
        game.Picture($"dressup/figure-{figure}-{(firsts ? "firsts" : "seconds")}");
        // A piece without an Outline or Picture node gives null here, which the comparison with
        // true counts as not shown.
        var waiting = main.View.Map.VisualItems.Where(item => item.Node.Find("Outline")?.ActiveSelf == true).ToList();
        var worn = main.View.Map.VisualItems.Where(item => item.Node.Find("Picture")?.ActiveSelf == true).ToList();
        // One waiting piece for each of the two types left out above: for summer, 2 waiting and 5
        // - 2 = 3 worn.
        Assert.Equal(2, waiting.Count);
        Assert.Equal(types.Count - 2, worn.Count);
    }

    // Outside the figure's own window she wears only what is won: the ball's pop-up and shop card, before anything is won,
    // show her pieces still to win in their striped form, and a row shows its won piece whole beside the others striped.
    [Fact]
    public void OnPopUpsAndCardsTheFigureWearsOnlyWhatIsWonAndTheRestWaitsStriped()
    {
        using (var game = Journey.Launch(PaidDressUpJourneys.AtTheBall()))
        {
            game.UntilNotLoading();
            // The predicate passes over a start window without an offer, and the longer limit
            // gives the ball's window time to come up.
            var start = game.Sees<DressUpEventStartWindow>(window => window.Model.OfferModel is not null, limitSeconds: 40);
            game.Finish(start.Model.ShowCompletion);
            // Nothing is won in this game, so the number of types is also the number of pieces
            // that must be striped.
            var types = start.Model.Controller.Config.Entries.ItemTypes.Count;
            AssertWears(start.Node, whole: 0, striped: types, "the ball's start window");
            game.Picture("dressup/start-invitation");
            game.Click("Close", start.Node);

            var card = DressUpShopJourneys.OpenTheShop(game);
            game.Wait(1);
            AssertWears(card.Node, whole: 0, striped: types, "the ball's shop card");
            game.Picture("dressup/shop-card-nothing-won");
        }

        using (var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype)))
        {
            game.UntilNotLoading();
            var manager = game.Get<DressUpEventManager>();
            game.Until(() => manager.Controllers.Any(controller => controller.Status == EventStatus.InProgress && IsOf(controller, "summer")), "the summer event");
            var controller = manager.Controllers.First(controller => IsOf(controller, "summer"));
            var (itemType, data) = controller.Config.Entries.ItemTypes.OrderBy(type => type.Key).First();
            // Here the win stands alone, without the visual syncs of the test above: the row has
            // to show the piece from the win itself.
            controller.LevelWin(data.Levels[0], 1);

            var start = game.Sees<DressUpEventStartWindow>();
            game.Click("Close", start.Node);
            game.SeesNo<DressUpEventStartWindow>();
            game.Click(Journey.HubTab);
            var hub = game.Sees<EventsHubWindow>();
            game.Until(() => hub.Node.GetInChildren<DressUpEventWidget>() is not null, "the summer row");
            game.Wait(1);
            var row = hub.Node.GetInChildren<DressUpEventWidget>()!;
            // The record is checked before the drawing, so a win that was never put on fails here
            // and not as a wrong picture.
            Assert.Equal(data.Levels[0], controller.Record.UsedItemIndices[itemType]);
            AssertWears(row.Node, whole: 1, striped: controller.Config.Entries.ItemTypes.Count - 1, "the summer row");
            game.Picture("dressup/row-one-won");
        }
    }

    /// <summary>
    /// The two counts are taken separately, from each piece's Picture and Pattern nodes, so a piece
    /// showing both would be counted twice and fail one of the checks. A card without a figure
    /// fails by the name of its place.
    /// </summary>
    private static void AssertWears(Node card, int whole, int striped, string where)
    {
        var preview = card.GetInChildren<DressUpFigurePreview>() ?? throw new Xunit.Sdk.XunitException($"No figure on {where}.");
        var pieces = preview._pieces;
        Assert.True(whole == pieces.Count(piece => piece.Picture.ActiveSelf), $"On {where} she wears {pieces.Count(piece => piece.Picture.ActiveSelf)} pieces whole where {whole} are won.");
        Assert.True(striped == pieces.Count(piece => piece.Pattern.ActiveSelf), $"On {where} {pieces.Count(piece => piece.Pattern.ActiveSelf)} pieces wait striped where {striped} types are still to win.");
    }

    /// <summary>
    /// Winter accepts an unpaid event with any number of types, summer's five included, so it tells
    /// the right event only in a game launched without another unpaid one.
    /// </summary>
    private static bool IsOf(DressUpEventController controller, string figure) => figure switch
    {
        "summer" => controller is { IsPaid: false } && controller.Config.Entries.ItemTypes.Count == 5,
        "winter" => controller is { IsPaid: false },
        _ => controller.IsPaid,
    };
}
