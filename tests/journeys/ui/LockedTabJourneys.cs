using Core.UI;
using Game.Bank;
using Game.Gallery;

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
}
