/*
 * Checks the prompt that asks for a newer version, and the reward for having updated.
 * RequireUpdate sets the configuration before the launch, and the version stored under
 * LAST_VERSION carries the memory of a prompt from one run to the next.
 */
using Core.HardSoftUpdate;
using Game.Meta;
using Game;

namespace Gemlace.Journeys.Services;

public sealed class UpdateJourneys
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheSoftPromptCanBeClosed(bool hard)
    {
        using var game = Journey.Launch(Player.New.BeforeLaunch(_ => RequireUpdate(hard)));
        game.Sees<HardSoftUpdateWindow>();
        game.SeesText(hard ? "update.hard" : "update.soft");
        game.Picture(hard ? "services/update-hard" : "services/update-soft");

        game.Back();
        game.Wait(2);
        // The parameter is also the expected result: after Back the hard prompt still stands and
        // the soft one has gone.
        Assert.Equal(hard, game.Shows<HardSoftUpdateWindow>());
    }

    [Fact]
    public void TheSoftPromptComesOnceARun()
    {
        using var game = Journey.Launch(Player.AtLevel(10).BeforeLaunch(_ => RequireUpdate(hard: false)));
        var states = game.Get<IGameStateHolder>();
        game.Sees<HardSoftUpdateWindow>();
        game.Back();
        game.Until(() => !game.Shows<HardSoftUpdateWindow>(), "the prompt to close");

        game.UntilBoardIsReady();
        // The level is ended by force to get back to the gallery, where a second prompt could
        // appear.
        game.Get<GameplayManager>().BoardController.ForceEndGame().Forget();
        game.Click("win.home");
        game.Until(() => states.CurrState == typeof(MetaState), "the gallery");
        game.Wait(2);
        Assert.False(game.Shows<HardSoftUpdateWindow>());
        // The prompt leaves the running version behind, which a later run can compare with its
        // own.
        Assert.Equal(Core.Device.Version, game.Get<IProfileManager>().Get<StorageProfile>().GetString(HardSoftUpdateManager.LAST_VERSION));

        game.Relaunch();
        game.Sees<HardSoftUpdateWindow>();
    }

    [Fact]
    public void UpdatingAfterAPromptPaysOnce()
    {
        using var game = Journey.Launch();
        // Stands for a prompt seen under an older version, so the next start counts as the first
        // after an update.
        game.Get<IProfileManager>().Get<StorageProfile>().Set(HardSoftUpdateManager.LAST_VERSION, "0.0.1");
        var before = Coins();
        game.Step(2);

        game.Relaunch();
        game.SeesText("rewardScreen.update.header");
        // The stored version is cleared while the reward is still on screen, which keeps the
        // second relaunch from paying again: the total rises by 200, not 400.
        Assert.Null(game.Get<IProfileManager>().Get<StorageProfile>().GetString(HardSoftUpdateManager.LAST_VERSION));
        game.Wait(3);
        game.ClickAt(new(Screen.Width / 2f, Screen.Height / 2f));
        game.Until(() => Coins() > before, "the reward");
        game.Step(2);

        game.Relaunch();
        game.Wait(3);
        Assert.False(game.ShowsText("rewardScreen.update.header"));
        Assert.Equal(before + 200, Coins());

        int Coins() => game.Get<ItemManager>().Get<ConsumablePack>(game.Get<ItemConfig>().Hard).Amount;
    }

    /// <summary>
    /// Both limits name the running version itself, so being equal to a limit has to be enough for
    /// the prompt.
    /// </summary>
    private static void RequireUpdate(bool hard) => Assets.Single<HardSoftUpdateSettings>()._config =
        new HardSoftUpdateConfig { SoftVersion = Core.Device.Version, HardVersion = hard ? Core.Device.Version : null };
}
