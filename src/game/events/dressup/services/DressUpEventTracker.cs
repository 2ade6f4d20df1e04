/*
 * Sends one analytics event per step of a dress-up event, from activation to completion.
 * Properties are built in layers: Common describes the event and the player's energy, WithProgress
 * adds the share of types worn, and the level and reward methods add their own values on top. Only
 * activation is sent without progress. Nothing is stored here, so each report shows the
 * controller's state at the moment of the call, and callers must update the record first if the
 * report should include a change.
 */
using Game.EventEnergy;

namespace Game.DressUp;

/// <summary>Reports the life of the dress-up events to analytics.</summary>
internal sealed class DressUpEventTracker(Telmark telmark, EventEnergyManager eventEnergyManager)
{
    public void TrackActivate(DressUpEventController controller) => telmark.LogEvent("dress_up_activate", Common(controller));

    public void TrackStart(DressUpEventController controller) => telmark.LogEvent("dress_up_start", WithProgress(controller));

    public void TrackLevelStart(DressUpEventController controller, DressUpEventLevelConfig levelConfig, string currencySource, string? payload)
    {
        var properties = WithProgress(controller);
        properties["object_name"] = GetObjectName(controller, levelConfig.Index);
        properties["object_number"] = GetObjectIndex(levelConfig);
        properties["level_type"] = currencySource;
        // A start that costs nothing has no payload, and sends none.
        properties.Merge("payload", string.IsNullOrEmpty(payload) ? null : payload);
        telmark.LogEvent("dress_up_level_start", properties);
    }

    public void TrackProgress(DressUpEventController controller) => telmark.LogEvent("dress_up_progress", WithProgress(controller));

    public void TrackReward(DressUpEventController controller, string? payload)
    {
        var properties = WithProgress(controller);
        properties.Merge("payload", payload);
        telmark.LogEvent("dress_up_reward", properties);
    }

    public void TrackComplete(DressUpEventController controller) => telmark.LogEvent("dress_up_complete", WithProgress(controller));

    /// <summary>
    /// Null when the configuration has no entry for this index.
    /// </summary>
    public static string? GetObjectName(DressUpEventController controller, int itemIndex) =>
        controller.Config.Entries.GetEntryConfig(itemIndex)?.AnalyticsObjectName;

    public static string GetObjectIndex(DressUpEventLevelConfig levelConfig) =>
        levelConfig.Index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The share of item types worn, as a percentage with at most two decimals: two of three is 66.67.</summary>
    public static string GetProgressValue(DressUpEventController controller)
    {
        var count = controller.ItemTypesCount;
        // An event without item types reports 0 instead of dividing by zero. The cast keeps the
        // fraction: as integers, 2 / 3 would already be 0 before the multiplication.
        var progress = count == 0 ? 0f : controller.Record.UsedItemIndices.Count / (float)count * 100f;
        return progress.ToString("0.##", System.Globalization.CultureInfo.CurrentCulture);
    }

    private Properties WithProgress(DressUpEventController controller)
    {
        var properties = Common(controller);
        properties["progress"] = GetProgressValue(controller);
        return properties;
    }

    /// <summary>
    /// Builds a new set on each call, so callers can add their own keys without touching another
    /// report.
    /// </summary>
    private Properties Common(DressUpEventController controller)
    {
        // The campaign leads; an event without one leaves it out rather than sending it empty.
        var properties = new Properties();
        properties.Add("campaign", controller.Campaign);
        properties.Add("location_id", controller.Config.Id);
        // A missing timer and a countdown already below zero are both sent as 0.
        properties.Add("timer", Math.Max(controller.Timer?.Countdown ?? 0, 0) / 60);
        // Unlimited energy is sent as -1, which keeps it apart from an empty balance of 0.
        properties.Add("event_energy_balance", eventEnergyManager.HasUnlimitedEventEnergy() ? -1 : eventEnergyManager.CurrentEventEnergy);
        return properties;
    }
}
