using Core.Items;
using Game.Bank;
using Game.Energy;
using Game.Journeys;

namespace Gemlace.Journeys.UI;

/// <summary>Windows that bring the HUD's counters before their veil keep their own buttons, and the HUD's, clear.</summary>
public sealed class RaisedCounterJourneys
{
    [Fact]
    public void TheBankOpenedFromTheEnergyWindowClosesByItsOwnButton()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.SetBalance(CommonItems.Energy, 0);
        game.SetBalance(CommonItems.Coin, 10);

        game.ClickTile(12);
        game.Click("Refill");
        var bank = game.Sees<BankWindow>();
        game.Picture("ui/raised/bank-over-energy");
        game.Click("Close", bank.Node);
        game.SeesNo<BankWindow>();

        // Back on the energy window, whose counters rise again beside its close button.
        game.Click("Close", game.Sees<EnergyRestoreWindow>().Node);
        game.SeesNo<EnergyRestoreWindow>();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(450, 1050)]
    [InlineData(900, 960)]
    public void TheEnergyWindowKeepsItsCloseButtonAndTheCountersApart(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.SetBalance(CommonItems.Energy, 2);
        game.Resize(width, height);
        game.UntilGalleryIsReady();

        game.ClickTile(12);
        var window = game.Sees<EnergyRestoreWindow>();
        game.Picture($"ui/raised/energy-{width}x{height}");

        var frame = window.Node.SelfAndDescendants().Select(node => node.Get<DialogFrame>()).First(frame => frame is not null)!;
        var shown = Scene.FindAll<ItemWidget>()
            .Where(counter => counter.Node.ActiveInHierarchy && counter.State != WidgetState.Hidden)
            .Select(counter => counter.Node).ToArray();
        var hudButtons = Scene.FindAll<Control>()
            .Where(control => control.Node.ActiveInHierarchy && control.Node.Name == "Settings")
            .Select(control => control.Node);
        Assert.NotEmpty(shown);
        foreach (var other in hudButtons.Append(frame.Close.Node).Append(frame.Title.Node))
        {
            Assert.All(shown, counter => Assert.False(
                Visible(counter) && Visible(other) && counter.WorldRect.Overlaps(other.WorldRect),
                $"{counter} covers {other} on a {width}×{height} window"));
        }

        game.Click("Close", window.Node);
        game.SeesNo<EnergyRestoreWindow>();
    }

    private static bool Visible(Node node) => node.ActiveInHierarchy && CanvasGroup.AlphaAt(node) > 0.01f;
}
