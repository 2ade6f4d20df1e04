using Game.Battlepass.Global;
using Game.Battlepass.Global.UI;
using Game.LoadableContent.Battlepass;
using Gemlace.Journeys.Content;

namespace Gemlace.Journeys.Battlepass;

/// <summary>
/// The season pass opens on the level the player works towards, and with the first line whose reward waits to be
/// claimed whole in the list's view, clear of the Free and Pass headings over it: once it opened on the second line
/// with the first, "Claim" and all, scrolled away above the list's top.
/// </summary>
public sealed class BattlepassOpeningJourneys
{
    [Theory]
    [InlineData(540, 960, 10)]
    [InlineData(900, 700, 10)]
    [InlineData(400, 700, 10)]
    [InlineData(540, 960, 40)]
    [InlineData(900, 700, 20)]
    public void ThePassOpensWithTheFirstLineToClaimWholeInSight(int width, int height, int score)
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

        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Game, new ConsumablePack(pass.ScoreItem, score), "tournament_score_strategy"));
        game.Relaunch();
        pass = Pass(game);
        game.Click(BattlepassWidget.Name);
        var screen = Settle(game, pass);
        game.Picture($"battlepass/opened-{width}x{height}-{score}");

        var first = screen.Node.GetAllInChildren<BattlepassLineItemView>()
            .First(line => line.Node.GetAllInChildren<BattlepassRewardItemView>().Any(view => view.State == BattlepassRewardItemView.READY_STATE));
        var view = screen._scrollRect.Viewport.WorldRect;
        var row = first.Node.WorldRect;
        Assert.True(row.Y >= view.Y - 0.5f && row.YMax <= view.YMax + 0.5f, $"The first line to claim {row} is not whole in the list's view {view}.");
        var headings = screen.Node.GetAllInChildren<Label>()
            .Where(label => label.Node.ActiveInHierarchy && label.PlainText is "Free" or "Pass").Select(label => label.Node.WorldRect).ToList();
        Assert.NotEmpty(headings);
        Assert.All(headings, heading => Assert.True(heading.Y >= row.YMax - 0.5f, $"The heading {heading} lies over the first line to claim {row}."));
        // And the reward's Claim takes a click where it stands.
        var claim = first.Node.GetAllInChildren<BattlepassRewardItemView>().First(view => view.State == BattlepassRewardItemView.READY_STATE)
            .Node.GetAllInChildren<Button>().First(button => button.Node.ActiveInHierarchy && button.Node.Name != "Reward");
        Assert.True(game.CanClick(claim.Node), "The first reward's Claim does not take a click where the pass opened.");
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
