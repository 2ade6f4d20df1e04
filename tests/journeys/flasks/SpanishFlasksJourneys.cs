/*
 * Launches the game for a level 31 player with the flasks campaign already running, brings up one
 * flasks window and measures its layout. Both tests share the same path: the campaign's start is
 * edited before launch, then Open walks from the start window to the one wanted. One test looks
 * for texts spilling out of their boxes in Spanish, the other for the gap under the row of flasks.
 */
using Game.Flasks;
using Gemlace.Journeys.UI;
using Game;

namespace Gemlace.Journeys.Flasks;

/// <summary>Spanish runs longer than English: the Flasks windows still hold their texts, on a phone's screen and a small one.</summary>
public sealed class SpanishFlasksJourneys
{
    public static readonly TheoryData<string, int, int> Windows = SpanishSizes.Each("start", "main", "info", "rewards", "restart");

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_flasks_window_in_Spanish_keeps_its_texts_in_their_boxes(string window, int width, int height)
    {
        var player = Player.AtLevel(31).WithEvents(LoadableFlasksConfig.Supertype) with { Language = "es", ScreenSize = new(width, height) };
        // An hour before the player's own clock, so the campaign has already begun when the game
        // launches and its start window can come up.
        var start = player.StartUtc.AddHours(-1);
        using var game = Journey.Launch(player.BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit("flasks", campaign => campaign with { Start = start })));
        var root = Open(game, window);
        game.Picture($"spanish/flasks/{window}-{width}x{height}", settleSeconds: 1);
        SpanishSizes.NoneSpilt(Journey.SpiltTexts(root));
    }

    // At 900x700 the row of flasks and its card stood on the window's foot: the window keeps a margin under them as
    // beside them, at every size.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(800, 600)]
    public void TheRowOfFlasksStandsOffTheWindowsFoot(int width, int height)
    {
        var player = Player.AtLevel(31).WithEvents(LoadableFlasksConfig.Supertype) with { ScreenSize = new(width, height) };
        var start = player.StartUtc.AddHours(-1);
        using var game = Journey.Launch(player.BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit("flasks", campaign => campaign with { Start = start })));
        var main = (FlasksMainWindow)Open(game, "main").Get<FlasksMainWindow>()!;
        game.Wait(1);
        game.Picture($"flasks/main-{width}x{height}");
        var card = Journey.RectOf(main.Node.SelfAndDescendants().First(node => node.Name == "Flasks row").Parent!);
        var foot = Journey.RectOf(main.Node).Y;
        // The gap must be at least a fortieth of the screen's height: 24 px at 960, 17.5 at 700,
        // 15 at 600.
        Assert.True(card.Y - foot >= height * 0.025f, $"The flasks' card ends {card.Y - foot:0} px above the window's foot.");
    }

    /// <summary>
    /// Relies on the start window coming up after launch. "start" returns before play is clicked; a
    /// name without a case below, such as "main", gives the main window.
    /// </summary>
    private static Node Open(Journey game, string window)
    {
        var start = game.Sees<FlasksStartWindow>();
        if (window == "start")
            return start.Node;

        game.Click("magicflasks.start.play");
        var main = game.Sees<FlasksMainWindow>();
        // The count is fixed at the three flasks of the opening stage, so a stage of another size
        // would never satisfy this wait.
        game.Until(() => main.EntriesListView.GetAllActiveInstances().Count == 3 && !main.IsInAnimation, "the row of flasks");
        switch (window)
        {
            case "info":
                game.Click("Info", main.Node);
                return game.Sees<FlasksInfoWindow>().Node;
            case "rewards":
                game.Click("magicflasks.main.rewards");
                return game.Sees<FlasksRewardsWindow>().Node;
            case "restart":
                // The restart's task is not awaited; the next line waits for its window instead.
                main.EventModel.Restart().Forget();
                return game.Sees<FlasksRestartWindow>().Node;
            default:
                return main.Node;
        }
    }
}
