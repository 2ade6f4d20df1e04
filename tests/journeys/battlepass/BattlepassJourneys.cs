using Game.Battlepass;
using Game.Battlepass.Global;
using Game.Battlepass.Global.UI;
using Game.LoadableContent.Battlepass;
using Gemlace.Journeys.Content;
using Gemlace.Server;

namespace Game.Journeys;

public sealed class BattlepassJourneys
{
    private const string Campaign = "season_pass";

    [Fact]
    public void ASeasonMeetsThePlayerOnceAndItsWidgetStaysOnTheShelf()
    {
        using var game = Launch(Player.AtLevel(32));
        var screen = game.Sees<BattlepassMainScreen>();
        game.Until(() => screen.IsShown && !screen.InAnimation, "the main screen to settle");
        Assert.Equal("2", screen._localProgressLevelText.Text);
        Assert.Equal(BattlepassMainScreen.BUTTON_ACTIVATE_STATE, screen._passButtonStateView.State);
        Assert.Matches(@"^[67] ?d", screen._timer.Target!.Text);
        game.Picture("battlepass/main-start");
        game.Wait(2.5);
        Assert.Equal("auto", Assert.Single(game.Server.Get<TelmarkCollector>().Events("battlepass_show"))["source"]);

        game.Click("Close", screen.Node);
        game.SeesNo<BattlepassMainScreen>();
        var widget = game.Sees<BattlepassWidget>();
        Assert.Equal(BattlepassWidget.ACTIVE_STATE, widget._stateViewContainer.State);
        Assert.Equal(screen._timer.Target!.Text, widget._timer.Target!.Text);
        game.Picture("battlepass/widget-active");

        game.Relaunch();
        game.Sees<BattlepassWidget>();
        game.Wait(3);
        Assert.False(game.Shows<BattlepassMainScreen>());
        Assert.True(Pass(game).Record.DisplayTimestamp > 0);
    }

    [Fact]
    public void FiveLevelsEarlyTheWidgetIsLockedAndCountsTheLevelsLeft()
    {
        using var game = Launch(Player.AtLevel(27));
        var widget = game.Sees<BattlepassWidget>();
        game.Until(() => widget._stateViewContainer.State == BattlepassWidget.LOCKED_STATE, "the locked look");
        Assert.Equal("battlepass.widget.levels", widget._lockedStatusText.Key);
        game.Picture("battlepass/widget-locked");

        game.Click(BattlepassWidget.Name);
        game.SeesText("5 levels to go");
        Assert.False(game.Shows<BattlepassMainScreen>());
    }

    private static BattlepassGlobalModel Pass(Journey game)
    {
        game.Until(() => game.Get<BattlepassGlobalManager>().Model is not null, "the season pass");
        return game.Get<BattlepassGlobalManager>().Model!;
    }

    private static Journey Launch(Player player)
    {
        var start = player.StartUtc;
        var game = Journey.Launch(player.WithEvents("BattlepassGlobal")
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit(Campaign, campaign => campaign with { Start = start })));
        game.AwaitCampaign<LoadableBattlepassModel>();
        return game;
    }
}
