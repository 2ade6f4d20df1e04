/*
 * Fills the chest info window from the chest settings of the pass model when the window is shown.
 * ShowInitiation writes the reward amount, the localized parameters and a worked example on the
 * bar, then hands over to the base. With no segment or no chest it falls back to a default config.
 */
namespace Game.Battlepass.Global.UI;

/// <summary>Explains the chest with an example bar a third full.</summary>
internal sealed partial class BattlepassChestInfoWindow : Window<BattlepassChestInfoWindowModel>
{
    internal required LocalizationModule _localizationModule;
    internal required Label _currencyText;
    internal required ProgressBar _progressBar;
    internal required Label _barText;

    protected override Task ShowInitiation(CancellationToken token)
    {
        var chest = Model.BattlepassModel.Segment?.Config.ChestConfig ?? new BattlepassChestConfig();
        _currencyText.Text = BattlepassFormat.Number(chest.RewardAmount);
        // Stays null unless the first entry of the reward holds a ConsumablePack, so the localized
        // text then gets a null second parameter.
        object? amount = chest.Reward?.Entries.FirstOrDefault()?.Pack is ConsumablePack pack ? pack.Amount.FormatDigitGrouping() : null;
        _localizationModule.UpdateParameters([chest.RewardPoints, amount]);
        // For 50 points, 16.67 rounds to 17, so the bar stands at 0.34 and the label counts 17 of
        // 50.
        var example = (int)MathF.Round(chest.RewardPoints / 3f, MidpointRounding.AwayFromZero);
        _progressBar.UpdateValue(chest.RewardPoints > 0 ? example / (float)chest.RewardPoints : 0);
        _barText.Text = BattlepassFormat.Points(example, chest.RewardPoints);
        return base.ShowInitiation(token);
    }
}
