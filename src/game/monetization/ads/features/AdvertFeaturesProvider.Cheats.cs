/*
 * Lets a developer fix the bid floor from the cheat list. The switch and the value are stored
 * under separate keys, and each change is saved at once. While the switch is on, GetBidFloor
 * returns the value instead of asking the server, but only for units listed in BidFloorAdUnitIds.
 */
using System.Globalization;

namespace Core.Advert;

// The developer's fixed bid floor. It is kept in the profile.
internal sealed partial class AdvertFeaturesProvider : ICheatProvider
{
    public const string BID_FLOOR_OVERRIDE_ENABLED_KEY = "AdvertFeatures.BidFloorOverride.Enabled";
    public const string BID_FLOOR_OVERRIDE_VALUE_KEY = "AdvertFeatures.BidFloorOverride.Value";

    public int Priority => 6;

    public IEnumerable<CheatList> Cheats =>
    [
        new("Advert",
        [
            new CheatItem.Checkbox("Override bid floor", BidFloorOverrideEnabled, enabled => BidFloorOverrideEnabled = enabled),
            new CheatItem.Input(BidFloorOverrideText, SetBidFloorOverride) { Title = "Bid floor override (USD CPM)" },
        ]),
    ];

    public bool BidFloorOverrideEnabled
    {
        get => Storage.GetBool(BID_FLOOR_OVERRIDE_ENABLED_KEY);
        set
        {
            Storage.Set(BID_FLOOR_OVERRIDE_ENABLED_KEY, value);
            profileManager.Save();
        }
    }

    /// <summary>
    /// A missing or unreadable value gives 0, so the switch can be on with a floor of 0.
    /// </summary>
    public double BidFloorOverride => Parse(Storage.GetString(BID_FLOOR_OVERRIDE_VALUE_KEY)) ?? 0;

    private string BidFloorOverrideText => BidFloorOverride.ToString(CultureInfo.InvariantCulture);

    private StorageProfile Storage => profileManager.Get<StorageProfile>();

    public (CheatAction Action, string Text) SetBidFloorOverride(string input)
    {
        // A decimal comma is accepted, so "1,5" is stored as 1.5, but "1,000" is read as 1. NaN
        // fails the range test.
        if (Parse(input.Replace(',', '.')) is >= 0 and < double.PositiveInfinity and double value)
        {
            Storage.Set(BID_FLOOR_OVERRIDE_VALUE_KEY, value.ToString("R", CultureInfo.InvariantCulture));
            profileManager.Save();
        }
        else
        {
            Warn("Bid floor override must be a finite, non-negative number");
        }

        // Returns the stored value, so refused input is replaced by the last good one.
        return (CheatAction.None, BidFloorOverrideText);
    }

    private static double? Parse(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;
}
