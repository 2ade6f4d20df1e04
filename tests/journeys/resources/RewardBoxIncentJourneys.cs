/*
 * Plays the reward box chain shown to incentivised players, whose packs are claimed by watching
 * ads. Both journeys first switch the audience through BecomeIncent, then solve level 16 until the
 * reward trail shows, after which the chain screen opens. One takes both packs in a row and ends
 * on the win screen, the other leaves after the first pack and picks the chain up after a restart.
 */
using Core.Attribution;
using Game.Energy;
using Game.RewardBox;
using Game.CoreKernel.Gemlace.UI;
using Game.RewardBoxIncent;
using Gemlace.Platform;
using Game;

namespace Gemlace.Journeys.Resources;

public sealed class RewardBoxIncentJourneys
{
    [Fact]
    public void AnIncentPlayerGetsTwoPacksWithAHandAndATicketWinsTheLevel()
    {
        using var game = Journey.Launch(Player.AtLevel(16));
        BecomeIncent(game);

        // Nothing offers to refill energy to this audience.
        game.Finish(game.Get<EnergyRestoreManager>().TryRestoreEnergyAsync("widget", "restore_energy_meta"));
        game.SeesNo<EnergyRestoreWindow>();

        game.DropAdTokens();
        game.ClickTile(16);
        game.UntilBoardIsReady();
        // The ordinary reward box stays uninitialised for this audience, so the two boxes do not
        // compete for the level.
        Assert.False(game.Get<RewardBoxManager>().IsInitialized);
        game.SolveBoard(until: game.Shows<RewardTrailEffect>);
        game.Sees<RewardBoxIncentChainScreen>();
        game.SeesText("rewardboxincent.tutorial.first");
        game.Picture("resources/reward-box-incent", settleSeconds: 1.5);

        var coins = game.Balance(CommonItems.Coin);
        game.Click("rewardbox.claim");
        game.WatchAd();
        game.Until(() => game.Balance(CommonItems.Coin) == coins + 50, "the first pack");
        var profile = game.Get<RewardBoxIncentManager>().Profile;
        Assert.Equal((true, true, 5), (profile.TutorialShow, profile.AdWatched, profile.TutorialCounter));

        game.Click("rewardbox.claim");
        game.WatchAd();
        game.Sees<WinScreen>();
        // The second pack leads straight to the win screen and leaves no level skip ticket in the
        // balance.
        Assert.Equal(0, game.Balance(CommonItems.LevelSkipTicket));
    }

    [Fact]
    public void AChainClosedAfterItsFirstPackOffersTheSecondAfterARestartWithoutTheHand()
    {
        using var game = Journey.Launch(Player.AtLevel(16));
        BecomeIncent(game);
        game.DropAdTokens();
        game.ClickTile(16);
        game.UntilBoardIsReady();
        game.SolveBoard(until: game.Shows<RewardTrailEffect>);
        game.Sees<RewardBoxIncentChainScreen>();
        game.Click("rewardbox.claim");
        game.WatchAd();
        game.Wait(1);
        game.Back();
        game.SeesNo<RewardBoxIncentChainScreen>();

        game.Relaunch();
        game.Wait(3);
        // The restart may land in the gallery or in the level itself, so the tile is clicked just
        // when the gallery shows.
        if (game.Shows<Game.Gallery.MetaHUD>())
            game.ClickTile(16);
        game.Click("Reward box");
        game.Sees<RewardBoxIncentChainScreen>();
        // The index counts from zero, so 1 is the second pack.
        Assert.Equal(1, game.Get<RewardBoxIncentManager>().SelectedPackIndex);
        // A hint that appears late would slip past an immediate check.
        game.Wait(1);
        Assert.False(game.ShowsText("rewardboxincent.tutorial.repeat") || game.ShowsText("rewardboxincent.tutorial.first"));
    }

    /// <summary>
    /// Makes the player incentivised by delivering an attribution result, then waits until the
    /// profile reports it. Call it before the level opens, since the journeys expect the level to
    /// start with this audience's box.
    /// </summary>
    private static void BecomeIncent(Journey game)
    {
        PlatformServices.Get<AttributionStandIn>().Attribute(new AttributionResult("Network", "Spring_INCENT3_es"));
        game.Until(game.Get<IProfileManager>().IsIncent, "the incentivised audience");
    }
}
