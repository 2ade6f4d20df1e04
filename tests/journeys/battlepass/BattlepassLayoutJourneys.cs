using Game.Battlepass;
using Game.Battlepass.Global;
using Game.Battlepass.Global.UI;
using Game.LoadableContent.Battlepass;
using Gemlace.Journeys.Content;
using Game;

namespace Gemlace.Journeys.Battlepass;

public sealed class BattlepassLayoutJourneys
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void EachClaimButtonSitsWithinItsOwnReward(int width, int height)
    {
        var player = Player.AtLevel(32) with { ScreenSize = new(width, height) };
        var start = player.StartUtc;
        using var game = Journey.Launch(player.WithEvents("BattlepassGlobal")
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit("season_pass", campaign => campaign with { Start = start })));
        game.AwaitCampaign<LoadableBattlepassModel>();
        var pass = Pass(game);
        Settle(game, pass);
        game.Click("Close", game.Sees<BattlepassMainScreen>().Node);
        game.SeesNo<BattlepassMainScreen>();

        // Three levels climbed leave several free rewards ready to be claimed.
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Game, new ConsumablePack(pass.ScoreItem, 30), "tournament_score_strategy"));
        game.Relaunch();
        pass = Pass(game);
        game.Click(BattlepassWidget.Name);
        var screen = Settle(game, pass);
        game.Picture($"battlepass/claim-{width}x{height}");

        var ready = screen.Node.GetAllInChildren<BattlepassRewardItemView>().Where(view => view.State == BattlepassRewardItemView.READY_STATE).ToList();
        Assert.True(ready.Count >= 2);
        foreach (var reward in ready)
        {
            var claim = reward.Node.GetAllInChildren<Button>().Single(button => button.Node != reward.Node && button.Node.ActiveInHierarchy);
            var card = reward.Node.WorldRect;
            var line = reward.Node.GetInParent<BattlepassLineItemView>()!.Node.WorldRect;
            Assert.True(Within(claim.Node.WorldRect, card) && Within(card, line), $"{reward.Model.ID}: the claim {claim.Node.WorldRect} leaves its reward {card} or line {line}");
        }
    }

    // World units are small: a hundredth of the outer height is about two canvas units.
    private static bool Within(Rect inner, Rect outer)
    {
        var slack = outer.Height / 100;
        return inner.X >= outer.X - slack && inner.XMax <= outer.XMax + slack && inner.Y >= outer.Y - slack && inner.YMax <= outer.YMax + slack;
    }

    private static BattlepassGlobalModel Pass(Journey game)
    {
        game.Until(() => game.Get<BattlepassGlobalManager>().Model is not null, "the season pass");
        return game.Get<BattlepassGlobalManager>().Model!;
    }

    private static BattlepassMainScreen Settle(Journey game, BattlepassGlobalModel pass)
    {
        var screen = game.Sees<BattlepassMainScreen>();
        game.Until(() => screen.IsShown && !screen.InAnimation && pass.Data.VisualScore == pass.GetFullScore(), "the main screen to settle", 60);
        game.Wait(1);
        return screen;
    }
}
