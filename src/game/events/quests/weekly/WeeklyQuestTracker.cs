/*
 * Turns board events into analytics calls. The public methods each supply a function that builds
 * the properties, and Send runs it against the manager's current model, then cleans the values and
 * logs them. Values are read during the call, so callers that change the week or the points must
 * choose whether to track before or after.
 */
using Game.Quests;

namespace Game.WeeklyQuests;

/// <summary>The weekly board's analytics, which always describe the current board, whichever board asks.</summary>
internal sealed class WeeklyQuestTracker(WeeklyQuestManager manager, Telmark telmark) : IQuestTracker
{
    /// <summary>
    /// Looked up on each use, so the tracker follows the manager when the board changes.
    /// </summary>
    private WeeklyQuestModel? Model => manager.Model;

    public void Track(string @event, string? source, string? payload) => Send(@event, model => new()
    {
        ["day"] = model.GetDayOfWeek(), ["week"] = model.Record.CurrentWeek, ["score_total"] = model.WeeklyProgressModel.GetPoints(),
        ["unclaimed"] = model.GetUncollectedQuestsCount(), ["payload"] = payload, ["source"] = source,
    });

    /// <summary>
    /// Takes a zero-based index and sends it counted from 1, so 0 becomes 1. A negative value, as
    /// the automatic payment passes, is sent as null.
    /// </summary>
    public void TrackReward(string @event, string? source, string? payload, int threshold) => Send(@event, model => new()
    {
        ["day"] = model.GetDayOfWeek(), ["week"] = model.Record.CurrentWeek, ["score_total"] = model.WeeklyProgressModel.GetPoints(),
        ["unclaimed"] = model.GetUncollectedQuestsCount(), ["threshold"] = threshold < 0 ? null : threshold + 1,
        ["payload"] = payload, ["source"] = source,
    });

    /// <summary>
    /// The amount counts finished quests whether or not they were collected, while unclaimed comes
    /// from the model's own count.
    /// </summary>
    public void TrackQuestReset(string @event, string? source, string? payload) => Send(@event, model => new()
    {
        ["day"] = model.GetDayOfWeek(), ["week"] = model.Record.CurrentWeek, ["score_total"] = model.WeeklyProgressModel.GetPoints(),
        ["amount"] = model.Record.Quests.Count(quest => quest.Complete), ["unclaimed"] = model.GetUncollectedQuestsCount(),
        ["payload"] = payload, ["source"] = source,
    });

    /// <summary>
    /// The target depends on the difficulty as well as on the quest, so both have to describe the
    /// same slot.
    /// </summary>
    public void Track(string @event, QuestConfig quest, QuestDifficulty difficulty) => Send(@event, model => new()
    {
        ["day"] = model.GetDayOfWeek(), ["week"] = model.Record.CurrentWeek, ["score_total"] = model.WeeklyProgressModel.GetPoints(),
        ["quest"] = quest.AssetName, ["target"] = quest.GetTarget(difficulty), ["difficulty"] = difficulty,
        ["unclaimed"] = model.GetUncollectedQuestsCount(),
    });

    /// <summary>
    /// score_delta is the amount passed in, while score_total is the weekly balance at the moment
    /// of the call.
    /// </summary>
    public void TrackCollect(string @event, QuestConfig quest, QuestDifficulty difficulty, int amount, string source) => Send(@event, model => new()
    {
        ["day"] = model.GetDayOfWeek(), ["week"] = model.Record.CurrentWeek, ["score_total"] = model.WeeklyProgressModel.GetPoints(),
        ["quest"] = quest.AssetName, ["target"] = quest.GetTarget(difficulty), ["difficulty"] = difficulty,
        ["score_delta"] = amount, ["source"] = source, ["unclaimed"] = model.GetUncollectedQuestsCount(),
    });

    /// <summary>
    /// The quest code knows only IQuestTracker; these two explicit members give its calls the
    /// weekly event names.
    /// </summary>
    void IQuestTracker.TrackComplete(QuestConfig quest, QuestDifficulty difficulty) => Track("weekly_quest_task_complete", quest, difficulty);

    void IQuestTracker.TrackCollect(QuestConfig quest, QuestDifficulty difficulty, int amount, string source) =>
        TrackCollect("weekly_quest_score_collect", quest, difficulty, amount, source);

    private void Send(string @event, Func<WeeklyQuestModel, OrderedDictionary<string, object?>> properties)
    {
        // Without a current board nothing is logged and the property function is not run. The
        // model is read once, so the properties of an event describe the same board.
        if (Model is not { } model)
            return;

        var values = properties(model);
        values.Cleanup();
        telmark.LogEvent(@event, values);
    }
}
