using Game.Battlepass;
using Game.Battlepass.Global;
using Game.Battlepass.Global.UI;
using Game.LavaQuest;
using Game.LoadableContent.Battlepass;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.LavaQuest;
using Gemlace.Server;
using Gemlace.Journeys.UI;
using Game;

namespace Gemlace.Journeys.Battlepass;

public sealed class SeasonEndAfterARaceJourneys
{
    [Fact]
    public void TheSeasonsEndPaysTheLevelThatARaceWinsStarsReachedAndNothingBeyond()
    {
        // Its season has a day and two hours to go: with less than a day left it would not open for the player.
        var start = Player.AtLevel(35).StartUtc;
        using var game = Journey.Launch(Player.AtLevel(35).WithEvents("BattlepassGlobal", "LoadableLavaQuest").WithRaceUnderWay()
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit("season_pass", campaign => campaign with { Start = start.AddDays(-6).AddHours(2) })));
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.AwaitCampaign<LoadableBattlepassModel>();
        game.Until(() => game.Get<BattlepassGlobalManager>().Model is { Status: BattlepassStatus.Active }, "the season pass");
        var pass = game.Get<BattlepassGlobalManager>().Model!;

        // 30 stars: the crown works on its third level, 10 of 20, with the 150 coins of that level still ahead.
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Game, new ConsumablePack(pass.ScoreItem, 30 - pass.GetFullScore()), TransactionSource.ADMIN));
        pass.Data.WidgetVisualScore = pass.GetScore();
        Assert.Equal(BattlepassRewardItemStatus.NotReached, pass.Rewards.Values.Single(reward => reward.ID == "0_2_0").GetStatus());

        // A race's win earns the pass its stars too.
        var screen = game.Sees<BattlepassMainScreen>();
        game.Click("Close", screen.Node);
        game.SeesNo<BattlepassMainScreen>();
        if (!game.Shows<LavaQuestStartWindow>())
        {
            var hub = game.OpenHub();
            game.ScrollUntilClickable("LavaQuest row", hub._scrollView);
            game.Click("LavaQuest row");
        }

        game.WinTheRacesFirstLevelAndGoHome();
        Assert.Equal(40, pass.GetScore());

        // The end pays what the stars reached: the 100 and 150 coins of the first and third levels and the Shelf
        // Cleaner of the second, and nothing beyond.
        var coins = game.Coins();
        var race = game.Sees<LavaQuestMainWindow>();
        game.Until(() => !race.IsInAnimation, "the racers to land");
        game.Click("Close", race.Node);
        game.SeesNo<LavaQuestMainWindow>();
        if (game.Shows<Module.Game.EventsHub.EventsHubWindow>())
            game.Back();
        game.UntilGalleryIsReady();
        game.Skip(TimeSpan.FromSeconds(pass.Countdown + 1));
        var end = game.Sees<RewardScreen>();
        // Over a race's screens the end names whose season it was.
        game.SeesText("The Season Pass is over!");
        game.Picture("battlepass/end-after-race");
        game.Click("Collect", end.Node);
        game.Until(() => pass.Status == BattlepassStatus.Fulfill, "the season to close");
        Assert.Equal(3, game.Server.Get<TelmarkCollector>().Events("battlepass_reward").Count(line => line["source"] == "auto"));
        Assert.Equal(coins + 250, game.Coins());
    }
}
