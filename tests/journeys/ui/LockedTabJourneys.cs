using Core.UI;
using Game.Bank;

namespace Gemlace.Journeys.Ui;

public sealed class LockedTabJourneys
{
    // A locked tab says why it does not open, and the page the player was on stays open under its bubble.
    [Fact]
    public void ALockedTabPressedFromTheShopLeavesTheShopOpen()
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new Vector2Int(400, 700) });
        game.UntilGalleryIsReady();
        Faults.Drill.CloseWhatOpensByItself(game);
        game.Click("main.hud.tab.shop");
        var shop = game.Sees<BankWindow>();
        game.Finish(shop.Model.ShowCompletion);

        foreach (var tab in new[] { Journey.HubTab, "main.hud.tab.museum", "main.hud.tab.daily" })
        {
            game.Click(tab);
            game.SeesText("Levels to win before it opens");
            game.Wait(1);
            Assert.True(game.Shows<BankWindow>() && shop.Node.ActiveInHierarchy, $"The locked {tab} closed the shop.");
        }

        game.Picture("ui/locked-tab-over-shop");
        var active = game.Sees<SwitchMenu>()._buttons.Where(button => button.Node.Get<StateViewContainer>()?.State == AbstractSwitchButton.ACTIVE);
        Assert.IsType<BankSwitchButton>(Assert.Single(active));
    }
}
