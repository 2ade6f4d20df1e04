/*
 * Sends one analytics event for each stage of a location's life. The property sets build on each
 * other: Common describes the location and the energy balance, WithProgress adds the share of
 * levels done, and a purchase adds its transaction. A property added to Common therefore reaches
 * all four events.
 */
using Game.EventEnergy;

namespace Game.EventLocations;

/// <summary>Reports the life of the locations to analytics.</summary>
internal sealed class EventLocationsTracker(Telmark telmark, EventEnergyManager eventEnergyManager)
{
    /// <summary>
    /// The one event sent without progress.
    /// </summary>
    public void TrackLocationStart(AbstractEventLocationController controller) =>
        telmark.LogEvent("event_location_start", Common(controller));

    public void TrackLocationProgress(AbstractEventLocationController controller) =>
        telmark.LogEvent("event_location_progress", WithProgress(controller));

    public void TrackLocationComplete(AbstractEventLocationController controller) =>
        telmark.LogEvent("event_location_complete", WithProgress(controller));

    public void TrackLocationPurchased(AbstractEventLocationController controller, string transactionId)
    {
        var properties = WithProgress(controller);
        properties["transaction_id"] = transactionId;
        telmark.LogEvent("event_location_buy", properties);
    }

    /// <summary>A share of levels as a percentage with one decimal, cut rather than rounded: 2 of 3 is 66.6.</summary>
    public static float Percent(float progress) => (int)(progress * 1000) / 10f;

    private Properties WithProgress(AbstractEventLocationController controller)
    {
        var properties = Common(controller);
        // Percent takes a fraction, so 0.5 is reported as 50.
        properties["progress"] = Percent(controller.Model.Progress);
        return properties;
    }

    private Properties Common(AbstractEventLocationController controller)
    {
        // A balance of -1 marks unlimited energy and is not an amount, so sums or averages over
        // this property have to leave it out.
        var properties = new Properties
        {
            ["location_id"] = controller.Config.Id,
            ["timer"] = controller.Countdown / 60,
            ["event_energy_balance"] = eventEnergyManager.HasUnlimitedEventEnergy() ? -1 : eventEnergyManager.CurrentEventEnergy,
        };
        // Outside a campaign the property is absent, not empty.
        if (controller.Campaign is { } campaign)
            properties["campaign"] = campaign;
        return properties;
    }
}
