/*
 * Checks how lives behave on a running game: spending, the paid refill, the unlimited pack and
 * recharging while the game is closed. The first journey is one long chain, so the balance and
 * coins left by a step are the starting point of the next. The second shows that a refill without
 * enough coins changes nothing.
 */
using Game.Lives;
using Gemlace.Journeys.Services;
using Game;

namespace Gemlace.Journeys.Resources;

public sealed class LivesJourneys
{
    [Fact]
    public void LivesRechargeAndRefillButNeverHoldUpALevel()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var lives = game.Get<LivesManager>();
        Assert.Equal(5, game.Balance(lives.Lives));

        game.SetBalance(lives.Lives, 2);
        // Lives count as unlimited, so consuming one leaves the balance at 2.
        lives.ConsumeLives();
        Assert.True(lives.HasLives() && lives.HasUnlimitedLives());
        Assert.Equal(2, game.Balance(lives.Lives));

        // The flow stops at its notice, because lives count as unlimited.
        CheatItems.Of("Lives").Press("Restore Flow");
        game.SeesText("Your lives are unlimited!");
        game.SeesNo<LivesRestoreWindow>();
        game.SeesNo<TextNotice>();

        CheatItems.Of("Lives").Press("Restore Window");
        game.Sees<LivesRestoreWindow>();
        game.SeesText("+3");
        game.Picture("lives/restore");
        game.Click("Refill");
        game.Sees<RewardScreen>();
        game.Picture("lives/refilled", settleSeconds: 0.6);
        game.SeesNo<LivesRestoreWindow>();
        game.Until(() => game.Balance(lives.Lives) == 5, "lives to be full");
        // The refill is priced by missing life: 5 - 2 = 3 lives at 60 coins leave 320 of 500.
        Assert.Equal(500 - 3 * 60, game.Balance(CommonItems.Coin));

        CheatItems.Of("Lives").Press("Forfeit Alert");
        game.SeesText("lives.forfeit.text");
        game.Picture("lives/forfeit", settleSeconds: 1);
        game.Back();

        // With a pack of unlimited lives running, the notice says for how long.
        game.SeesNo<TextNotice>();
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Free, new UnlimitedPack(lives.Lives, 1800), "journey"));
        CheatItems.Of("Lives").Press("Restore Flow");
        game.SeesText("Unlimited lives for 30m");

        game.SetBalance(lives.Lives, 4);
        // One life takes 1800 seconds to come back, so 31 minutes away turn 4 into 5.
        game.Relaunch(TimeSpan.FromMinutes(31));
        Assert.Equal(5, game.Balance(game.Get<LivesManager>().Lives));
    }

    [Fact]
    public void ARefillThatCannotBePaidFails()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var lives = game.Get<LivesManager>();
        game.SetBalance(lives.Lives, 0);
        game.SetBalance(CommonItems.Coin, 10);

        // With 10 coins the refill returns false and must touch neither balance.
        Assert.False(lives.RestoreLives("test", silent: true));
        Assert.Equal((0, 10), (game.Balance(lives.Lives), game.Balance(CommonItems.Coin)));
    }
}
