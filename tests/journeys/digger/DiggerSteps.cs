using Game.MiniGames.Digger;
using Gemlace.Journeys.Content;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Digger;

/// <summary>How a player gets into the dig and digs.</summary>
internal static class DiggerSteps
{
    public const string Row = "Digger row";
    public const string HubTab = Journey.HubTab;

    public static Journey Meet(int level = 25, bool tutorials = false)
    {
        var player = Player.AtLevel(level).WithEvents("Digger");
        if (tutorials)
            player = player.WithTutorial<DiggerStartTutorial>().WithTutorial<DiggerMultiplierTutorial>();
        var game = Journey.Launch(player);
        game.AwaitCampaign<LoadableDiggerModel>();
        return game;
    }

    public static DiggerModel Digger(this Journey game) =>
        game.Get<DiggerManager>().GetModel<DiggerModel>() ?? throw game.Failure("No dig runs.");

    /// <summary>From the welcome, by its start button, to the open main window with its rules read.</summary>
    public static DiggerMainWindow Start(this Journey game)
    {
        var welcome = game.Sees<DiggerWelcomeWindow>();
        game.Finish(welcome.Model.ShowCompletion);
        game.Click("digger.start");
        game.Sees<EventsHubWindow>();
        var main = game.Sees<DiggerMainWindow>();
        game.Finish(game.Sees<DiggerInfoWindow>().Model.ShowCompletion);
        game.Click("digger.info.ok");
        game.SeesNo<DiggerInfoWindow>();
        game.Finish(main.Model.ShowCompletion);
        return main;
    }

    public static void Dig(this Journey game, Position2Int cell)
    {
        game.UntilInputIsOn();
        game.Click($"cell_{cell.X}_{cell.Y}");
    }

    public static List<Position2Int> CellsOf(this DiggerModel digger, DiggerFieldObjectType type) =>
        [.. digger.Record.FieldObjects.Values.Where(data => data.ObjectType == type).SelectMany(Cells)];

    /// <summary>A covered cell under which nothing lies.</summary>
    public static Position2Int EmptyCell(this DiggerModel digger) => digger.EmptyCells()[0];

    public static List<Position2Int> EmptyCells(this DiggerModel digger)
    {
        var size = digger.FieldSize;
        return [.. from y in Enumerable.Range(0, size.Y)
                   from x in Enumerable.Range(0, size.X)
                   let cell = new Position2Int(x, y)
                   where digger.GetCell(cell) is { IsFree: true, IsUnlocked: false }
                   select cell];
    }

    /// <summary>Digs the stars, or only the first few of them, and every gem but the last cell, and answers that cell.</summary>
    public static Position2Int DigAllButTheLastCell(this Journey game, int stars = int.MaxValue)
    {
        var digger = game.Digger();
        foreach (var cell in digger.CellsOf(DiggerFieldObjectType.Bonus).Take(stars))
            game.Dig(cell);
        var gems = digger.CellsOf(DiggerFieldObjectType.Gem);
        foreach (var cell in gems.SkipLast(1))
            game.Dig(cell);
        game.Wait(2);
        return gems[^1];
    }

    /// <summary>Collects the stage's chest, clicking as a player does until it has burst open and takes the click.</summary>
    public static void CollectTheChest(this Journey game)
    {
        var screen = game.Sees<RewardScreen>();
        game.Finish(screen.Model.ShowCompletion);
        for (var clicks = 0; clicks < 10 && screen.HasModel && !screen.Model.HideInitiation.IsCompleted; clicks++)
        {
            game.Click("Collect");
            game.Wait(0.5);
        }
    }

    /// <summary>Solves the board and leaves the win for the gallery, past whatever asks for attention on the way.</summary>
    public static void WinAndGoHome(this Journey game)
    {
        game.SolveBoard();
        for (var tries = 0; tries < 20 && !game.CanClick("win.home") && !InGallery(game); tries++)
        {
            game.Wait(1);
            if (game.ShowsAd)
                game.WatchAd();
            else if (game.CanClick("rateus.later"))
                game.Click("rateus.later");
            else if (new[] { "Collect", "Close" }.FirstOrDefault(name => game.CanClick(name)) is { } way)
                game.Click(way);
        }

        if (!InGallery(game))
            game.Click("win.home");
    }

    private static bool InGallery(Journey game) => game.Get<Core.States.GameStateHolder>().CurrState?.Name == "MetaState";

    private static IEnumerable<Position2Int> Cells(DiggerFieldObjectData data) =>
        from x in Enumerable.Range(data.Position.X, data.Size.X)
        from y in Enumerable.Range(data.Position.Y, data.Size.Y)
        select new Position2Int(x, y);
}
