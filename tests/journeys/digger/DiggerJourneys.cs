using Core.Rewards;
using Game.MiniGames.Digger;
using Gemlace.Journeys.Content;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Digger;

public sealed class DiggerJourneys
{
    [Fact]
    public void TheWelcomeOpensTheDigAndAFinishedStagePaysItsMultipliedChest()
    {
        using var game = Journey.Launch(Player.AtLevel(25).WithEvents("Digger"));
        game.AwaitCampaign<LoadableDiggerModel>();
        var welcome = game.Sees<DiggerWelcomeWindow>();
        game.Finish(welcome.Model.ShowCompletion);
        game.Picture("digger/welcome");

        game.Click("digger.start");
        game.Sees<EventsHubWindow>();
        var main = game.Sees<DiggerMainWindow>();
        var info = game.Sees<DiggerInfoWindow>();
        game.Finish(info.Model.ShowCompletion);
        game.Picture("digger/info");
        game.Click("digger.info.ok");
        game.SeesNo<DiggerInfoWindow>();
        game.Finish(main.Model.ShowCompletion);
        game.Picture("digger/main");

        var digger = main.Model.DiggerModel;
        var start = digger.ItemScore;
        var objects = digger.Record.FieldObjects.Values.ToList();
        foreach (var bonus in objects.Where(data => data.ObjectType == DiggerFieldObjectType.Bonus))
            Dig(game, bonus.Position);
        game.Wait(2);
        Assert.Equal(2, digger.Record.Multiplier);
        Assert.Equal(start - 2, digger.ItemScore);

        var gemCells = objects.Where(data => data.ObjectType == DiggerFieldObjectType.Gem).SelectMany(Cells).ToList();
        foreach (var cell in gemCells.SkipLast(1))
            Dig(game, cell);
        game.Wait(2);
        game.Picture("digger/main-mid");

        var coins = game.Balance(CommonItems.Coin);
        Dig(game, gemCells[^1]);
        Assert.Equal(1, digger.Record.StageIndex);
        var screen = game.Sees<RewardScreen>();
        game.Finish(screen.Model.ShowCompletion);
        game.Sees<DiggerResultMultiplierView>();
        game.Wait(1);
        game.Picture("digger/stage-result");
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        game.Wait(2);
        Assert.Equal(coins + 200, game.Balance(CommonItems.Coin));
        Assert.NotNull(game.Find<DiggerCellUI>(cell => cell.Node.Name == "cell_5_5"));
        game.Picture("digger/stage-2");
    }

    private static void Dig(Journey game, Position2Int cell)
    {
        game.UntilInputIsOn();
        game.Click($"cell_{cell.X}_{cell.Y}");
    }

    private static IEnumerable<Position2Int> Cells(DiggerFieldObjectData data) =>
        from x in Enumerable.Range(data.Position.X, data.Size.X)
        from y in Enumerable.Range(data.Position.Y, data.Size.Y)
        select new Position2Int(x, y);
}
