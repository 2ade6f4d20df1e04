using Core.Items;
using System.Globalization;
using Game.EventEnergy;

namespace Game.EventLocations;

/// <summary>
/// A big picture's screen: the plain location screen, with the one price that each piece costs, and the token that a
/// premium piece takes instead while the player holds one, so that the line says what the badges show, with how many
/// tokens the player holds.
/// </summary>
internal sealed partial class BigPictureView : EventLocationView
{
    internal Node? _priceContainer;
    internal Label? _price;
    internal Node? _premiumPrice;
    internal LocalizationModule? _tokensHeld;

    [Inject] private EventEnergyManager EnergyManager { get; set; } = null!;
    [Inject] private EventLevelPayment Payment { get; set; } = null!;
    [Inject] private ItemManager Items { get; set; } = null!;
    [Inject] private ItemConfig ItemConfig { get; set; } = null!;

    protected override void BeforeVisualUpdate()
    {
        _priceContainer?.SetActive(true);
        var token = Controller.Config.Levels.Any(level =>
            Controller.GetLevelRecord(level.Index)?.Status == EventLocationLevelStatus.Initial && EventLocationMapItem.TakesToken(level, Payment));
        _premiumPrice?.SetActive(token);
        _priceContainer?.Width = token ? PremiumPriceWidth : PriceWidth;
        if (token)
            _tokensHeld?.UpdateKey(Items.HasUnlimited(ItemConfig.PremiumToken)
                ? new LocalizationText("bigpicture.piece.tokens.unlimited")
                : new LocalizationText("bigpicture.piece.tokens.held", Items.Amount<ConsumablePack>(ItemConfig.PremiumToken)));
        if (_price is null)
            return;

        var level = Controller.Config.Levels.FirstOrDefault(level => level.PlayCost.Any(pack => pack.Reference == EnergyManager.EventEnergy));
        _price.Text = level?.PlayCost.FirstOrDefault() is { } first ? first.Amount.FormatDigitGrouping() : "";
    }
}
