using System.Globalization;
using Game.EventEnergy;

namespace Game.EventLocations;

/// <summary>A big picture's screen: the plain location screen, with the one price that each piece costs.</summary>
internal sealed partial class BigPictureView : EventLocationView
{
    internal Node? _priceContainer;
    internal Label? _price;

    [Inject] private EventEnergyManager EnergyManager { get; set; } = null!;

    protected override void BeforeVisualUpdate()
    {
        _priceContainer?.SetActive(true);
        if (_price is null)
            return;

        var level = Controller.Config.Levels.FirstOrDefault(level => level.PlayCost.Any(pack => pack.Reference == EnergyManager.EventEnergy));
        _price.Text = level?.PlayCost.FirstOrDefault() is { } first ? first.Amount.ToString(CultureInfo.InvariantCulture) : "";
    }
}
