/*
 * Turns Digger happenings into telemetry events. Apart from the initiate event, every report goes
 * through Log, which adds a common snapshot of the model and its record to the properties of the
 * event.
 */
namespace Game.MiniGames.Digger;

/// <summary>Reports what happens in a Digger event.</summary>
internal sealed class DiggerTracker(Telmark telmark) : IMiniGameTracker<DiggerModel>
{
    /// <summary>
    /// Sends only the campaign and timer, and reads nothing from the record.
    /// </summary>
    public void TrackInitiate(DiggerModel model) =>
        telmark.LogEvent("digger_initiate", new OrderedDictionary<string, object?> { ["campaign"] = model.ID, ["timer"] = model.Countdown / 60 }.Cleanup());

    public void Track(DiggerModel model, string @event) => Log(model, @event);

    public void TrackStageCompleted(DiggerModel model, string payload) => Log(model, "digger_stage_complete", ("payload", payload));

    /// <summary>
    /// Gems are reported as "hidden_object", and every other type as "bonus".
    /// </summary>
    public void TrackObjectCollected(DiggerModel model, DiggerFieldObjectType type) =>
        Log(model, "digger_object_collect", ("object_type", type == DiggerFieldObjectType.Gem ? "hidden_object" : "bonus"));

    public void TrackCurrencyHoard(DiggerModel model, int amount, string source) =>
        Log(model, "digger_currency_hoard", ("amount", amount), ("source", source));

    /// <summary>
    /// The sign is dropped, so an amount of -5 is reported as 5.
    /// </summary>
    public void TrackCurrencySpend(DiggerModel model, int amount) => Log(model, "digger_currency_spend", ("amount", Math.Abs(amount)));

    private void Log(DiggerModel model, string @event, params ReadOnlySpan<(string Key, object? Value)> properties)
    {
        var record = model.Record;
        // The snapshot is taken at the moment of the call, so it reflects changes already made to
        // the record. Stages are reported from one: StageIndex 0 gives "Stage_1".
        var parameters = new OrderedDictionary<string, object?>
        {
            ["campaign"] = model.ID,
            ["timer"] = model.Countdown / 60,
            ["loop"] = record.LoopIndex,
            ["stage"] = $"Stage_{record.StageIndex + 1}",
            ["currency_balance"] = model.ItemScore,
            ["hidden_object_collect"] = record.FieldObjects.Values.Count(data => data is { IsUnlocked: true, ObjectType: DiggerFieldObjectType.Gem }),
            ["reward_multiplier"] = record.Multiplier,
        };
        // Written after the snapshot, so a property with the same key replaces the common value.
        foreach (var (key, value) in properties)
            parameters[key] = value;
        telmark.LogEvent(@event, parameters.Cleanup());
    }
}
