/*
 * Sends a story's events to Telmark, with one method for each event. GetProperties builds the set
 * common to them all, and WithProgress adds the completed share on top; only the activate event
 * goes without it. The level start and reward events then add fields of their own. Nothing is kept
 * between calls, since each event is built afresh from the controller and the current energy.
 */
using System.Globalization;
using Game.EventEnergy;

namespace Game.EventLocations;

/// <summary>Reports the life of a story to analytics: its start, progress over interactions, choices and reward.</summary>
internal sealed class NarrativeStoryTracker(Telmark telmark, EventEnergyManager eventEnergyManager, ItemConfig itemConfig)
{
    public const string OBJECT_TYPE_WIN = "win";
    public const string OBJECT_TYPE_FAIL = "fail";

    public void TrackActivate(AbstractEventLocationController controller) => telmark.LogEvent("narrative_story_activate", GetProperties(controller));

    public void TrackStart(AbstractEventLocationController controller) => telmark.LogEvent("narrative_story_start", WithProgress(controller));

    public void TrackProgress(AbstractEventLocationController controller) => telmark.LogEvent("narrative_story_progress", WithProgress(controller));

    public void TrackComplete(AbstractEventLocationController controller) => telmark.LogEvent("narrative_story_complete", WithProgress(controller));

    public void TrackLevelStart(AbstractEventLocationController controller, NarrativeStoryChoiceConfig choice, string levelType, string gameId, string? payload)
    {
        // WithProgress returns a new Properties each time, so the fields added here stay with this
        // event.
        var properties = WithProgress(controller);
        properties.Add("object_name", choice.Id);
        properties.Add("object_type", GetObjectType(choice));
        properties.Add("level_type", levelType);
        properties.Add("game_id", gameId);
        properties.Add("payload", payload);
        telmark.LogEvent("narrative_story_level_start", properties);
    }

    /// <summary>The payload goes as it is, empty when there is none.</summary>
    public void TrackReward(AbstractEventLocationController controller, string? payload)
    {
        var properties = WithProgress(controller);
        // Null values must be kept for this event, so that a reward without a payload still
        // carries the field. TrackLevelStart leaves the setting alone.
        properties.IgnoreNullValues = false;
        properties.Add("payload", payload);
        telmark.LogEvent("narrative_story_reward", properties);
    }

    /// <summary>The kind of price that a wrong choice was paid with.</summary>
    public string GetLevelType(IReadOnlyList<ConsumablePack> playCost, bool playAdCost)
    {
        // The first match wins, so the order matters: an ad outranks any packs, and a price of
        // both event energy and coins is reported as "event_energy".
        if (playAdCost)
            return "ads";
        if (playCost.Any(pack => pack.Reference == eventEnergyManager.EventEnergy))
            return "event_energy";
        if (playCost.Any(pack => pack.Reference == itemConfig.Hard))
            return "coins";
        if (playCost.Any(pack => pack.Reference == itemConfig.PremiumToken))
            return "token_premium";
        // Reached by an empty price too, as Any finds nothing in it. A price with packs of other
        // kinds goes on to the warning and an empty type.
        if (playCost.Count == 0)
            return "free";

        Log.Warning("[NarrativeStoryTracker] Unknown level type: " + string.Join(", ", playCost.Select(pack => pack.Reference.AssetName)));
        return "";
    }

    /// <summary>Completed interactions as a percentage, with at most two decimals, in the player's own number format.</summary>
    public static string GetProgress(AbstractEventLocationController controller) =>
        (controller.Model.Progress * 100).ToString("0.##", CultureInfo.CurrentCulture);

    public static string GetObjectType(NarrativeStoryChoiceConfig choice) => choice.IsCorrect ? OBJECT_TYPE_WIN : OBJECT_TYPE_FAIL;

    private Properties WithProgress(AbstractEventLocationController controller)
    {
        var properties = GetProperties(controller);
        // Sent as text: a Progress of 0.375 gives "37.5", or "37,5" where the culture writes a
        // decimal comma.
        properties.Add("progress", GetProgress(controller));
        return properties;
    }

    private Properties GetProperties(AbstractEventLocationController controller)
    {
        var properties = new Properties();
        properties.Add("campaign", controller.Campaign);
        properties.Add("location_id", controller.Config.Id);
        properties.Add("timer", controller.Countdown / 60);
        // -1 marks unlimited energy, so a balance of 0 still means that none is left.
        properties.Add("event_energy_balance", eventEnergyManager.HasUnlimitedEventEnergy() ? -1 : eventEnergyManager.CurrentEventEnergy);
        return properties;
    }
}
