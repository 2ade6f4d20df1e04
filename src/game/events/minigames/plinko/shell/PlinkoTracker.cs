/*
 * Sends analytics events to Telmark, each starting from the campaign, loop and timer fields of
 * Common. Log adds the balance and total score, then the event's own properties; TrackInitiate
 * bypasses it and sends the common fields alone.
 */
namespace Game.MiniGames.Plinko;

/// <summary>Reports what happens in a Plinko event.</summary>
internal sealed class PlinkoTracker(Telmark telmark) : IMiniGameTracker<PlinkoModel>
{
    public void TrackInitiate(PlinkoModel model) => telmark.LogEvent("plinko_initiate", Common(model).Cleanup());

    public void Track(PlinkoModel model, string @event) => Log(model, @event);

    public void TrackCurrencyHoard(PlinkoModel model, int amount, string source) =>
        Log(model, "plinko_currency_hoard", ("amount", amount), ("source", source));

    /// <summary>
    /// Spending may arrive as a negative amount; -5 is reported as 5.
    /// </summary>
    public void TrackCurrencySpend(PlinkoModel model, int amount) => Log(model, "plinko_currency_spend", ("amount", Math.Abs(amount)));

    /// <summary>
    /// The stored index counts from zero, so index 0 is reported as reward 1.
    /// </summary>
    public void TrackReward(PlinkoModel model, string payload) =>
        Log(model, "plinko_reward", ("reward_number", model.Record.RewardGrantedIndex + 1), ("payload", payload));

    public void TrackScore(PlinkoModel model, int amount, float multiplier) =>
        Log(model, "plinko_score", ("score_delta", amount), ("multiplier", (double)multiplier));

    private static OrderedDictionary<string, object?> Common(PlinkoModel model) => new()
    {
        ["campaign"] = model.ID,
        ["loop"] = model.Record.LoopIndex,
        ["timer"] = model.Countdown / 60,
    };

    private void Log(PlinkoModel model, string @event, params ReadOnlySpan<(string Key, object? Value)> properties)
    {
        var parameters = Common(model);
        parameters["currency_balance"] = model.ItemScore;
        parameters["score_total"] = model.Record.TokensAmount;
        // Written last, so a property with the same key as a common field replaces it.
        foreach (var (key, value) in properties)
            parameters[key] = value;
        telmark.LogEvent(@event, parameters.Cleanup());
    }
}
