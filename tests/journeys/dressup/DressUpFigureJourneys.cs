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
        game.Until(() => manager.Controllers.Any(controller => controller.Status == EventStatus.InProgress && IsOf(controller, figure)), $"the {figure} event");
        var controller = manager.Controllers.First(controller => IsOf(controller, figure));

        // Either the first pieces of all but the last two types, or the second pieces of all but the first two.
        var types = controller.Config.Entries.ItemTypes.OrderBy(type => type.Key).ToList();
        foreach (var (itemType, data) in firsts ? types.SkipLast(2) : types.Skip(2))
        {
            var index = data.Levels[firsts ? 0 : ^1];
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
            game.Finish(start.Model.ShowCompletion);
            game.Click("dressup.start.play", start.Node);
            main = game.Sees<DressUpEventMainWindow>();
            game.Until(() => main.IsReady, "the figure to settle");
        }

        game.Wait(1);
        game.Picture($"dressup/figure-{figure}-{(firsts ? "firsts" : "seconds")}");
        var waiting = main.View.Map.VisualItems.Where(item => item.Node.Find("Outline")?.ActiveSelf == true).ToList();
        var worn = main.View.Map.VisualItems.Where(item => item.Node.Find("Picture")?.ActiveSelf == true).ToList();
        Assert.Equal(2, waiting.Count);
        Assert.Equal(types.Count - 2, worn.Count);
    }

    private static bool IsOf(DressUpEventController controller, string figure) => figure switch
    {
        "summer" => controller is { IsPaid: false } && controller.Config.Entries.ItemTypes.Count == 5,
        "winter" => controller is { IsPaid: false },
        _ => controller.IsPaid,
    };
}
