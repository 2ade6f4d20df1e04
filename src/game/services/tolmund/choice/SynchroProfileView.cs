using System.Globalization;
using Game.Meta;

namespace Core.Tolmund;

/// <summary>The card that sums up one profile in the choice window.</summary>
internal sealed partial class SynchroProfileView : Component
{
    private const string Unknown = "???";

    internal required Label _lvlText;
    internal required Label _hardCurrencyText;
    internal required LocalizationModule _dateText;

    [Inject] private ItemConfig _itemConfig = null!;
    [Inject] private ILocalizationManager _localization = null!;

    /// <param name="timestamp">When the profile was saved, in Unix seconds; null for the one being played.</param>
    public void Setup(Profile profile, long? timestamp)
    {
        // A profile from a newer game is read without its progress records.
        var levels = profile.Find<IMetaProgressSummary>().Sum(summary => summary.CompletedLevelsCount);
        _lvlText.Text = levels < 1 ? Unknown : levels.ToString(CultureInfo.InvariantCulture);

        var hardCurrency = profile.Get<ItemProfile>().Get<ConsumablePack>(_itemConfig.Hard);
        _hardCurrencyText.Text = hardCurrency.Amount.FormatDigitGrouping();

        if (timestamp is { } saved)
        {
            // The date is written as the game's language writes dates, whatever the system's language.
            var culture = CultureInfo.GetCultureInfo(_localization.Locale.ToString().ToLowerInvariant());
            _dateText.UpdateKey("synchronization.server.lastsaved", TimeText.Format(saved, TimeFormat.g, culture: culture));
        }
        else
            _dateText.UpdateKey("synchronization.popup.last.title");
    }
}
