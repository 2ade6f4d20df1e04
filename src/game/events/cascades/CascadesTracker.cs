/*
 * Sends a campaign's analytics events to Telmark. Each method starts from the same base
 * properties, read from the model at the moment of the call, then adds or overwrites its own
 * before logging. The result therefore depends on when the caller tracks: Start calls
 * TrackActivate before it sets Started, so the points still count as 0 there.
 */
namespace Game.Cascades;

/// <summary>The Cascades analytics: the start, every paid level, every completed stage and the end.</summary>
internal sealed class CascadesTracker(Telmark telmark)
{
    public void TrackActivate(LoadableCascadesModel model) => telmark.LogEvent("cascades_activate", GetProperties(model, true, 0).Cleanup());

    public void TrackScore(LoadableCascadesModel model, int amount)
    {
        var properties = GetProperties(model, true, amount);
        properties["amount"] = amount;
        telmark.LogEvent("cascades_score", properties.Cleanup());
    }

    public void TrackStage(LoadableCascadesModel model, int stage, string payload)
    {
        var properties = GetProperties(model, true, 0);
        // Replaces the stage derived from the points with the one the caller names.
        properties["stage"] = $"{stage}";
        properties["payload"] = payload;
        telmark.LogEvent("cascades_stage", properties.Cleanup());
    }

    public void TrackComplete(LoadableCascadesModel model) => telmark.LogEvent("cascades_complete", GetProperties(model, true, 0).Cleanup());

    /// <summary>
    /// Only score_balance includes addedScore; the stage comes from the points held. With a first
    /// stage of 10, 8 points held and 5 added give stage 1 and balance 13. The campaign needs at
    /// least one stage, or the index lookup throws.
    /// </summary>
    private static OrderedDictionary<string, object?> GetProperties(LoadableCascadesModel model, bool currentStage, int addedScore)
    {
        var points = model.GetPlayerPoints();
        return new OrderedDictionary<string, object?>
        {
            ["campaign"] = model.ID,
            ["timer"] = model.Countdown / 60,
            ["stage"] = (currentStage ? 1 : 0) + model.GetStageIndexAndOffset(points).Index,
            ["score_balance"] = points + addedScore,
        };
    }
}
