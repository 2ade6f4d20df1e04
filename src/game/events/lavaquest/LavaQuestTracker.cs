/*
 * Turns the state of the race into telemetry events. Base makes a new dictionary with the campaign
 * and its timer, Full adds the race's standing, and WithAttempt adds the round number; the Track
 * methods choose among these and pass the result to Log. Values are read from the model at the
 * moment of the call, so a caller must track before it resets or advances what the event should
 * describe.
 */
namespace Game.LavaQuest;

/// <summary>The race's analytics: its first sight, every round's start and end, the prize and the campaign's end.</summary>
internal sealed class LavaQuestTracker(Telmark telmark)
{
    public void TrackInitiate(LoadableLavaQuestModel model)
    {
        var properties = Base(model);
        properties["timer"] = Minutes(model);
        Log("lava_quest_initiate", properties);
    }

    public void TrackStart(LoadableLavaQuestModel model) => Log("lava_quest_start", WithAttempt(Full(model), model));

    public void TrackDisplay(LoadableLavaQuestModel model, string source)
    {
        var properties = Full(model);
        properties["source"] = source;
        Log("lava_quest_display", properties);
    }

    public void TrackStageComplete(LoadableLavaQuestModel model) => Log("lava_quest_stage_complete", WithAttempt(Full(model), model));

    public void TrackStageReset(LoadableLavaQuestModel model) => Log("lava_quest_stage_reset", WithAttempt(Full(model), model));

    public void TrackWin(LoadableLavaQuestModel model, string payload)
    {
        var properties = Full(model);
        properties["payload"] = payload;
        Log("lava_quest_win", WithAttempt(properties, model));
    }

    public void TrackComplete(LoadableLavaQuestModel model) => Log("lava_quest_complete", Base(model));

    /// <summary>Whole minutes left in the campaign.</summary>
    public static int Minutes(LoadableLavaQuestModel model) => Minutes(model.Countdown);

    /// <summary>
    /// Rounds down: 3599 seconds gives 59, and 59 seconds gives 0. A countdown already below zero
    /// rounds away from it, so -1 gives -1.
    /// </summary>
    public static int Minutes(long countdown) => (int)MathF.Floor(countdown / 60f);

    private void Log(string name, OrderedDictionary<string, object?> properties) => telmark.LogEvent(name, properties.Cleanup());

    private static OrderedDictionary<string, object?> Base(LoadableLavaQuestModel model) => new()
    {
        ["campaign"] = model.ID,
        ["timer"] = Minutes(model),
    };

    private static OrderedDictionary<string, object?> Full(LoadableLavaQuestModel model)
    {
        var properties = Base(model);
        properties["stage"] = model.CurrentState.PlayerScore;
        // The pack index counts from 0 and is reported from 1, so index 2 goes out as 3.
        properties["lava_quest_id"] = model.PackIndex + 1;
        properties["players_count"] = model.CurrentState.ParticipantsNumber;
        return properties;
    }

    private static OrderedDictionary<string, object?> WithAttempt(OrderedDictionary<string, object?> properties, LoadableLavaQuestModel model)
    {
        // Attempt counts rounds that have ended, so the running one is one more: 0 is reported as
        // 1. Called after the count has gone up, this would name the next round. The dictionary
        // passed in is changed and returned.
        properties["attempt"] = model.Attempt + 1;
        return properties;
    }
}
