/*
 * Sends analytics events through `telmark`, building each from a shared set of properties read off
 * the model at the moment of the call. Callers must therefore report before they move the model
 * on, or the stage and balance will describe the later state.
 */
namespace Game.Flasks;

/// <summary>The Flasks analytics: the start of each cycle, the pay for won levels, every flask placed and every stage solved.</summary>
internal sealed class FlasksTracker(Telmark telmark)
{
    /// <summary>
    /// Both callers clear or lack a stage here, so "stage" is 0; on a first start the initial
    /// currency is not yet in the balance.
    /// </summary>
    public void TrackInitiate(LoadableFlasksModel model) => telmark.LogEvent("magic_flasks_initiate", GetProperties(model).Cleanup());

    public void TrackScore(LoadableFlasksModel model, int amount)
    {
        var properties = GetProperties(model);
        // Overwrites the shared balance, because the reward is reported before it is paid: 12 held
        // and 3 won gives 15.
        properties["score_balance"] = model.GetCurrencyAmount() + amount;
        properties["amount"] = amount;
        telmark.LogEvent("magic_flasks_score", properties.Cleanup());
    }

    public void TrackFlaskPlaced(LoadableFlasksModel model, bool correct)
    {
        var properties = GetProperties(model);
        properties["correct"] = correct;
        telmark.LogEvent("magic_flasks_placed", properties.Cleanup());
    }

    /// <summary>
    /// The attempt is the stage's shelf count, so two wrong shelves and a right one give 3; the
    /// payload matches the stored reward's.
    /// </summary>
    public void TrackStageComplete(LoadableFlasksModel model, int attempt, string payload)
    {
        var properties = GetProperties(model);
        properties["attempt"] = attempt;
        properties["payload"] = payload;
        telmark.LogEvent("magic_flasks_stage", properties.Cleanup());
    }

    public void TrackEventComplete(LoadableFlasksModel model, string payload)
    {
        var properties = GetProperties(model);
        properties["payload"] = payload;
        telmark.LogEvent("magic_flasks_complete", properties.Cleanup());
    }

    /// <summary>
    /// The stage is counted from 1, with 0 for none; a countdown of 150 gives a timer of 2.
    /// </summary>
    private static OrderedDictionary<string, object?> GetProperties(LoadableFlasksModel model) => new()
    {
        ["campaign"] = model.ID,
        ["timer"] = (int)MathF.Floor(model.Countdown / 60f),
        ["stage"] = model.CurrentStageIndex + 1,
        ["score_balance"] = model.GetCurrencyAmount(),
    };
}
