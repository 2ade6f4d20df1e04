using Game.Battlepass;
using Game.Battlepass.Global;
using Game.Battlepass.Global.UI;
using Game.LoadableContent.Battlepass;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Meta;
using Gemlace.Journeys.Economy;
using Game.CoreKernel.Gemlace.UI;

namespace Gemlace.Journeys.Battlepass;

/// <summary>
/// A player who reaches the pass's level with less than a day of the week's season left is not opened that season: it
/// could pay no more than a few of its rewards. The next season, which begins when that one ends, opens for them with
/// its whole week, and the widget says meanwhile when it begins.
/// </summary>
public sealed class LateSeasonJourneys
{
    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    [Fact]
    public void ASeasonMetWithUnderADayLeftWaitsForTheNextWhichOpensWithItsWholeWeek()
    {
        using var game = LaunchWithTheSeasonEndingIn(TimeSpan.FromHours(13));
        game.UntilGalleryIsReady();
        var late = Pass(game);
        game.Wait(5);
        game.SeesNo<BattlepassMainScreen>();
        Assert.Equal(BattlepassStatus.Unknown, late.Status);
        var widget = game.Sees<BattlepassWidget>();
        Assert.Equal(BattlepassWidget.LOCKED_STATE, widget._stateViewContainer.State);
        Assert.Equal("battlepass.widget.next", widget._lockedStatusText.Key);
        game.Click(BattlepassWidget.Name);
        game.SeesText("The next season of the Season Pass begins in 12h 59m.");
        game.Picture("battlepass/late-season-widget", settleSeconds: 0.5);
        game.SeesNo<BattlepassMainScreen>();
        game.Wait(3.5);

        // The next season begins as this one ends, and opens by itself with its week ahead of it.
        game.Skip(TimeSpan.FromHours(13) + TimeSpan.FromMinutes(1));
        var screen = game.Sees<BattlepassMainScreen>(limitSeconds: 30);
        var next = game.Get<BattlepassGlobalManager>().Model!;
        Assert.NotSame(late, next);
        Assert.Equal(BattlepassStatus.Active, next.Status);
        Assert.True(next.Countdown > Week.TotalSeconds - TimeSpan.FromHours(1).TotalSeconds, $"the next season has {next.Countdown} s left");
        game.Click("Close", screen.Node);
        game.SeesNo<BattlepassMainScreen>();
    }

    // While no season is open the pass takes no stars: a win pays none and shows none. Its "+10" beside a crest is the
    // week's league points, which a tap names.
    [Fact]
    public void AWinWhileNoSeasonIsOpenPaysNoPassStarsAndItsTenAreTheLeaguesPoints()
    {
        using var game = LaunchWithTheSeasonEndingIn(TimeSpan.FromHours(13), "TournamentLeagues");
        game.UntilGalleryIsReady();
        Pass(game);
        game.Wait(3);
        game.DropAdTokens();
        game.Play(32).Forget();
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.UntilTheWayHome();
        var win = game.Sees<WinScreen>();
        game.Until(() => win.Node.GetAllInChildren<RewardEntryView>().Any(entry => entry.Node.ActiveInHierarchy), "the win's rewards");
        game.Wait(2);

        var star = ItemReference.At("battlepass/items/PassStar");
        var entries = win.Node.GetAllInChildren<RewardEntryView>().Where(entry => entry.Node.ActiveInHierarchy).ToList();
        Assert.DoesNotContain(entries, entry => entry.Model.Pack.Reference == star);
        var ten = Assert.Single(entries, entry => entry.Model.Pack.Reference == ItemReference.At("leagues/items/LeaguePoints"));
        Assert.Equal(10, ((ConsumablePack)ten.Model.Pack).Amount);
        game.ClickAt(Journey.PointOf(ten.Node));
        game.SeesText("League points: they raise your place in this week's league.");
        game.Picture("battlepass/win-with-no-season", settleSeconds: 0.5);
        Assert.False(game.Get<ItemManager>().IsRegistered(star) && game.Balance(star) > 0, "Pass stars were paid into a season that is not open.");
    }

    // The rule is for opening a season only: one that opened with more than a day to go stays open to its end, across
    // a restart in its last day.
    [Fact]
    public void ASeasonOpenedBeforeItsLastDayStaysOpenThroughItAfterARestart()
    {
        using var game = LaunchWithTheSeasonEndingIn(TimeSpan.FromHours(26));
        var screen = game.Sees<BattlepassMainScreen>(limitSeconds: 30);
        game.Click("Close", screen.Node);
        game.SeesNo<BattlepassMainScreen>();

        game.Skip(TimeSpan.FromHours(3));
        game.Relaunch();
        game.UntilGalleryIsReady();
        var pass = Pass(game);
        Assert.Equal(BattlepassStatus.Active, pass.Status);
        Assert.InRange(pass.Countdown, 1, (long)TimeSpan.FromDays(1).TotalSeconds);
        var widget = game.Sees<BattlepassWidget>();
        game.Until(() => widget._stateViewContainer.State == BattlepassWidget.ACTIVE_STATE, "the open crown");
        game.Click(BattlepassWidget.Name);
        game.Sees<BattlepassMainScreen>();
    }

    // A player at the pass's level meets a season with only so much of its week left.
    private static Journey LaunchWithTheSeasonEndingIn(TimeSpan left, params string[] moreEvents)
    {
        var player = Player.AtLevel(32);
        var start = player.StartUtc;
        var game = Journey.Launch(player.WithEvents(["BattlepassGlobal", .. moreEvents]).BeforeLaunch(journey =>
            journey.Server.Schedule.Loadable.Edit("season_pass", campaign => campaign with { Start = start - Week + left })));
        game.AwaitCampaign<LoadableBattlepassModel>();
        return game;
    }

    private static BattlepassGlobalModel Pass(Journey game)
    {
        game.Until(() => game.Get<BattlepassGlobalManager>().Model is not null, "the season pass");
        return game.Get<BattlepassGlobalManager>().Model!;
    }
}
