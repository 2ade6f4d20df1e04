using Core.UI;
using Game.Bank;
using Game.DailyPicture;
using Module.Game.EventsHub;
using Game.Gallery;
using Game.Museum;
using Gemlace.Server;

namespace Gemlace.Journeys.Ui;

public sealed class LockedTabJourneys
{
    // A locked tab pressed from another page says why it does not open, and the bar comes back home: the page the player
    // was on closes, as for any page that cannot be shown.
    [Fact]
    public void ALockedTabPressedFromTheShopSaysWhyAndTheBarComesHome()
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new Vector2Int(400, 700) });
        game.UntilGalleryIsReady();
        Faults.Drill.CloseWhatOpensByItself(game);

        foreach (var tab in new[] { Journey.HubTab, "main.hud.tab.museum", "main.hud.tab.daily" })
        {
            game.Click("main.hud.tab.shop");
            var shop = game.Sees<BankWindow>();
            game.Finish(shop.Model.ShowCompletion);

            game.Click(tab);
            game.SeesText("Levels to win before it opens");
            game.Until(() => !game.Shows<BankWindow>(), $"the shop closing after the locked {tab}");
            var active = game.Sees<SwitchMenu>()._buttons.Where(button => button.Node.Get<StateViewContainer>()?.State == AbstractSwitchButton.ACTIVE);
            Assert.IsType<HomeSwitchButton>(Assert.Single(active));
            game.Wait(1);
        }

        game.Picture("ui/locked-tab-from-shop");
    }

    // After a relaunch, as before it, a tab wears its padlock exactly when a tap on it is refused: at level 11 the
    // Daily, Museum and Events tabs all wait for levels; at level 22 they all open. The campaigns may come late after
    // a relaunch, when the server is slow: the tabs look the same before and after they come.
    [Theory]
    [InlineData(11, true, false)]
    [InlineData(11, true, true)]
    [InlineData(22, false, false)]
    [InlineData(22, false, true)]
    public void ATabLooksLockedAfterARelaunchExactlyWhenATapIsRefused(int level, bool locked, bool lateCampaigns)
    {
        using var game = Journey.Launch(Player.AtLevel(level));
        game.UntilGalleryIsReady();
        if (lateCampaigns)
        {
            game.Expect("/korvane/manifest");
            game.Server.Faults.Set(Fault.Down, "/korvane/manifest");
        }

        game.Relaunch();
        game.UntilGalleryIsReady();
        if (lateCampaigns)
        {
            Assert.True(locked == game.Sees<DailyPictureSwitchButton>()._padlock?.ActiveSelf, "the Daily tab looks as it answers while the campaigns are late");
            game.Server.Faults.Clear();
            game.Minimise(TimeSpan.FromMinutes(6));
        }

        Faults.Drill.CloseWhatOpensByItself(game);
        var tabs = new (string Key, Func<AbstractSwitchButton> Tab)[]
        {
            ("main.hud.tab.daily", () => game.Sees<DailyPictureSwitchButton>()),
            ("main.hud.tab.museum", () => game.Sees<MuseumSwitchButton>()),
            (Journey.HubTab, () => game.Sees<EventsHubSwitchButton>()),
        };
        foreach (var (key, tab) in tabs)
        {
            Assert.True(locked == (tab()._padlock?.ActiveSelf ?? false), $"{key} wears a padlock: {!locked}");
            game.Click(key);
            if (locked)
            {
                game.SeesText("Levels to win before it opens");
                game.CloseBubble();
            }
            else
            {
                game.Until(() => tab().Node.Get<StateViewContainer>()?.State == AbstractSwitchButton.ACTIVE, $"{key} to open");
                game.Click("main.hud.tab.home");
            }

            game.Wait(1);
        }

        game.Picture($"ui/tabs-after-relaunch-{level}{(lateCampaigns ? "-late" : "")}");
    }
}
